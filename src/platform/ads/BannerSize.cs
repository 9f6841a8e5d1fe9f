namespace Lumivale.StandIns;

/// <summary>The size of a banner, in density-independent pixels.</summary>
public sealed record BannerSize(int WidthDp, int HeightDp)
{
    public const int FullWidth = -1;

    // The reference screen is a phone 360 of them wide.
    const int ReferencePixelsPerDp = 2;

    public static BannerSize Standard { get; } = new(320, 50);

    public static BannerSize MediumRectangle { get; } = new(300, 250);

    public static BannerSize Full { get; } = new(468, 60);

    public static BannerSize Leaderboard { get; } = new(728, 90);

    public static BannerSize Smart { get; } = new(FullWidth, 50);

    public int HeightInPixels => (int)MathF.Ceiling(ReferenceSize.Y * Screen.Scale);

    /// <summary>In reference pixels, and never wider than the reference screen.</summary>
    internal Vector2 ReferenceSize => new(
        WidthDp == FullWidth ? Screen.Reference.X : Math.Min(WidthDp * ReferencePixelsPerDp, Screen.Reference.X),
        HeightDp * ReferencePixelsPerDp);

    public static BannerSize AnchoredAdaptive(int widthDp) => new(widthDp, Screen.IsLandscape ? 50 : 56);
}
