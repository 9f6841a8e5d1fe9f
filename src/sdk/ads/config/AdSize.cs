namespace Quorvel.Promotion;

/// <summary>The banner sizes, as the ad configuration names them.</summary>
public enum AdSize
{
    None = 0,
    Banner = 1,
    MediumRectangle = 2,
    IABBanner = 3,
    Leaderboard = 4,
    SmartBanner = 5,
    AdaptiveBanner = 6,
}
