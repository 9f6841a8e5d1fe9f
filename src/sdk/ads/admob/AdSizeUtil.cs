/*
 * Maps each AdSize to the network's banner size, with None standing for the store's default, and
 * gives null for a value it does not know.
 */
using Lumivale.StandIns;

namespace Quorvel.Promotion;

/// <summary>Turns the configuration's banner sizes into the network's.</summary>
public static class AdSizeUtil
{
    public static AdSize GetDefaultAdSize() =>
        ApplicationUtil.IsRuntimeAppleStore ? AdSize.SmartBanner : AdSize.AdaptiveBanner;

    public static BannerSize? ConvertPromotionAdSizeToGoogleAdSize(AdSize adSize)
    {
        BannerSize? size = (adSize == AdSize.None ? GetDefaultAdSize() : adSize) switch
        {
            AdSize.Banner => BannerSize.Standard,
            AdSize.MediumRectangle => BannerSize.MediumRectangle,
            AdSize.IABBanner => BannerSize.Full,
            AdSize.Leaderboard => BannerSize.Leaderboard,
            AdSize.SmartBanner => BannerSize.Smart,
            AdSize.AdaptiveBanner => BannerSize.AnchoredAdaptive(BannerSize.FullWidth),
            _ => null,
        };
        // The message names the size as it was passed in, before None was replaced. A value such
        // as 7 arrives here as null and is returned as null.
        PromotionLog.Assert(
            size != null, $"AdMobMediationHelper::GetBannerHeightInPixel _ Not support AdSize : {adSize}");
        return size;
    }
}
