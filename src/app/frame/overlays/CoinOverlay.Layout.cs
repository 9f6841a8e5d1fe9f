public sealed partial class CoinOverlay
{
    const float Height = 58;

    // A balance of ten digits, the most the wallet holds, shrinks to this: the counter then ends clear of the glow of
    // the play screen's button for free coins. Four digits keep their size.
    const float ValueMaxWidth = 86;

    /// <summary>Above the tutorial's cards and the toast, and below flying coins.</summary>
    const int OverlayOrder = 150;

    readonly Label coinValueText = Texts.Number("0", 32).Capped(ValueMaxWidth);
    readonly Image coinImage = new Image(Sprites.Coin).Sized(46);
    readonly Image BG = new Image(Shapes.RoundedRect(Height / 2)).Stretched();
    readonly Button storeButton;
    readonly Node storeButtonRoot;

    readonly ParticleEmitter EffectCoinGet = new(Sprites.Sparkle)
    {
        Burst = 4,
        MaxParticles = 40,
        LifetimeSeconds = (0.3f, 0.5f),
        Speed = (70, 170),
        StartSize = (14, 26),
        SizeOverLife = [1, 0.3f],
        StartColor = Palette.Gold.Lighten(0.4f),
    };

    /// <summary>Builds a counter whose node, added to a canvas, sits in its top left corner.</summary>
    /// <param name="hasStoreButton">False for a counter in a popup, from which the store cannot be opened.</param>
    public CoinOverlay(bool hasStoreButton = true)
    {
        var plus = new Image(Shapes.Circle) { new Image(Icons.Plus).Sized(32) }.Tinted(Palette.Green).Sized(42);
        storeButton = Buttons.Picture(plus, OpenStore).Named("StoreButton");
        storeButtonRoot = new Node("Store") { storeButton }.Sized(42);
        var value = new Row { coinValueText }.Sized(64, 0);
        value.Padding = new Vector2(4, 0);

        var pill = new Row(gap: 6) { this, BG, coinImage.With(EffectCoinGet), value, storeButtonRoot };
        pill.Padding = new Vector2(7, 0);
        pill.Named("CoinCounter").Sized(0, Height).Anchored(Anchor.TopLeft).Pivoted(Anchor.Left).At(36, -58);
        if (!hasStoreButton)
            HideStoreButton();
        instances.Add(this);
    }

    /// <summary>The store hides this counter's button while it is open, and gives it back when it closes.</summary>
    [Template(OverlayName)]
    static Node BuildOverlay() => new Canvas(OverlayName, SortingLayers.Overlay, OverlayOrder) { new CoinOverlay().Node };
}
