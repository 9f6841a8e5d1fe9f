/*
 * Gives a banner's height in pixels from the size itself on the Google store, and a fixed height
 * everywhere else.
 */
using Lumivale.StandIns;

namespace Quorvel.Promotion;

/// <summary>Measures a banner through the plug-in, where the build has one.</summary>
public static class Native
{
    const int UnmeasuredHeight = 60;

    public static int GetBannerHeightInPixel(BannerSize? size)
    {
        if (Application.IsEditor)
        {
            PromotionLog.Verbose("PromotionAdMob::Native Editor");
        }
        else if (ApplicationUtil.IsRuntimeGoogleStore)
        {
            PromotionLog.Verbose("PromotionAdMob::Native Google");
            // Null comes from a size that could not be converted; it gives 60, the same as in the
            // editor and on other platforms.
            return size?.HeightInPixels ?? UnmeasuredHeight;
        }
        else if (ApplicationUtil.IsRuntimeAppleStore)
        {
            PromotionLog.Error("PromotionAdMob::Native The platform does not match");
        }
        else
        {
            PromotionLog.Verbose("PromotionAdMob::Native Unknown Supported Platform");
        }

        return UnmeasuredHeight;
    }
}
