namespace Quorvel.Promotion;

/// <summary>The dark strip along the bottom of the window on which the banner lies.</summary>
sealed class BannerBackground : Canvas
{
    // Beneath the banner, which is beneath the SDK's own screens.
    const int Order = -2;
    const float Opacity = 0.7f;

    readonly Image strip = new Image(Color.Black.WithAlpha(Opacity)).Docked(Anchor.Bottom);

    public BannerBackground()
        : base(nameof(BannerBackground), SortingLayers.Sdk, Order)
    {
        Add(new Node().FillingScreen().With(strip));
        KeepAcrossScenes();
        Fit();
        Screen.Resized += Fit;
    }

    void Fit() => strip.Size = new Vector2(Screen.Width, AdManager.GetBannerHeightInPixel()) / Screen.Scale;
}
