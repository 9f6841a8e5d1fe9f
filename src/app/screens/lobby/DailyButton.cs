/// <summary>A lobby button for something that comes round: badged when ready, else dimmed over a countdown.</summary>
public sealed class DailyButton : SlabButton
{
    const float Side = 128;
    const float WaitingAlpha = 0.6f;

    readonly Badge badge = new();
    readonly Label timerText = Texts.Caption("");
    readonly Label readyText;

    public DailyButton(Sprite glyph, string caption, Func<TimeSpan> timeLeft, Action onClick)
        : base("", ButtonStyle.Accent, onClick)
    {
        // The base gets an empty text because this button carries two captions of its own, of
        // which IsReady shows one at a time.
        readyText = Texts.Caption(caption);
        this.Sized(Side).WithGlyph(glyph).With(badge)
            .WithCaption(readyText).WithCaption(timerText.With(new Countdown(timeLeft)));
        Glyph.Sized(Icons.NaturalSize);
        badge.Add(new Animator().WithState("beat", Beat));
    }

    /// <summary>
    /// The badge's visibility is itself the stored state. The countdown does not change it here, so
    /// the owner must set it when the time is up.
    /// </summary>
    public bool IsReady
    {
        get => badge.Active;
        set
        {
            badge.Active = readyText.Active = value;
            timerText.Active = !value;
            Glyph.Alpha = value ? 1 : WaitingAlpha;
        }
    }

    /// <summary>
    /// Resets the scale first, so a beat restarted mid-punch begins at full size. Each round lasts
    /// 2 seconds: a punch of 0.5 and a pause of 1.5.
    /// </summary>
    Tween Beat() => new Sequence()
        .Append(badge.Scaled(1).PunchScale(0.3f, 0.5f, vibrato: 2, elasticity: 1))
        .AppendInterval(1.5f)
        .WithLoops(Tween.Endless);
}
