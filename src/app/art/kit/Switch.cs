/// <summary>A toggle whose knob slides along a track.</summary>
public sealed class Switch : Toggle
{
    /// <summary>
    /// At 26 from the middle, the 44-wide knob's edge reaches 48 of the track's 54, leaving the
    /// same gap of 6 as above and below it.
    /// </summary>
    const float Travel = 26;
    const float SlideSeconds = 0.14f;

    readonly Image knob;

    public Switch(bool isOn = false, Action<bool>? onChange = null)
        : base(isOn, onChange)
    {
        this.Sized(108, Buttons.TouchSize).With(
            Track = new Image(Shapes.RoundedRect(28)).Sized(108, 56),
            new Image(Shapes.RoundedOutline(28, 2)).Sized(108, 56).Tinted(Color.White.WithAlpha(0.18f)),
            OnMark = new Image(Icons.Check).Sized(30).At(-Travel + 4, 0),
            OffMark = new Image(Icons.Close).Sized(28).At(Travel - 4, 0).Tinted(Color.White.WithAlpha(0.4f)),
            knob = new Image(Shapes.Circle).Named("Knob").Sized(44));
        StateShown += Show;
        // The base constructor has finished before Show is subscribed, so this call sets the first
        // colour, mark and knob position.
        Show(isOn);
    }

    public Image Track { get; }

    public Image OnMark { get; }

    public Image OffMark { get; }

    void Show(bool isOn)
    {
        Track.Color = Color.Hex(isOn ? VQConst.toggle_on_color : VQConst.toggle_off_color);
        OnMark.Active = isOn;
        OffMark.Active = !isOn;

        float x = isOn ? Travel : -Travel;
        // A slide still running from a quick earlier toggle would otherwise go on pulling the knob
        // to the other end.
        knob.KillTweens();
        if (ActiveInHierarchy)
            knob.MoveLocalXTo(x, SlideSeconds);
        else
            knob.At(x, 0);
    }
}
