/*
 * Edits the coin and star probabilities of the loaded balance data in place, through two sliders
 * with a label each. The first opening runs Initialize, which takes hold of the data and
 * subscribes the handlers. From then on each slider change goes straight into the data and its
 * label.
 */
using CorlaPlatform;

/// <summary>Tunes two probabilities of the loaded balance data. Nothing is stored.</summary>
public sealed class DevelopPopup : PopupBase
{
    public readonly Slider coinSlider = new Slider().Named("CoinSlider");
    public readonly Slider starSlider = new Slider().Named("StarSlider");
    public readonly Label coinText = Texts.Heading("");
    public readonly Label starText = Texts.Heading("");

    bool initialized;

    /// <summary>
    /// Null until Initialize has run, so the two change handlers must not be called before it.
    /// </summary>
    public Data.Root data { get; private set; } = null!;

    public override void OnWillEnter(object? param) => Initialize();

    public void Initialize()
    {
        // Later openings stop here; otherwise each would subscribe the handlers again.
        if (initialized)
            return;
        initialized = true;
        data = DataContainer<Data.Root>.Data ?? throw new InvalidOperationException("No balance data is loaded.");
        coinSlider.Changed += OnCoinChanged;
        // Called directly to fill the label; it writes back the value just read.
        OnCoinChanged(data.probability.coin);
        starSlider.Changed += OnStarChanged;
        OnStarChanged(data.probability.star);
    }

    public void OnCoinChanged(float f)
    {
        data.probability.coin = f;
        // Only the label is rounded: 0.0256 shows as 0.026, while the data keeps the full value.
        coinText.Text = $"{f:0.000}";
    }

    public void OnStarChanged(float f)
    {
        data.probability.star = f;
        starText.Text = $"{f:0.00}";
    }

    /// <summary>Does nothing: the popup closes as any other does.</summary>
    public void OnClickClose(bool flag)
    {
    }

    [Template(nameof(DevelopPopup))]
    static Node Build() => new DevelopPopup().Layout();

    static Panel Dial(string caption, Label value, Slider slider) => new Panel(gap: 4)
    {
        Texts.Caption(caption),
        value,
        slider.Sized(460, Buttons.TouchSize),
    }.Sized(Dialog.ContentWidth, 0);

    Node Layout() => Dimmed(new Dialog("Probabilities", Guarded(() => Close()))
    {
        Dial("Coin", coinText, coinSlider),
        Dial("Star block", starText, starSlider),
    });
}
