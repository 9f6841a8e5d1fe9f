public sealed partial class FreeCoin
{
    const float WiggleDegrees = 9;
    const float WigglePeriodSeconds = 4;
    const float WiggleSeconds = 0.6f;

    static readonly Color WaitingTint = new(0.55f, 0.6f, 0.8f, 0.6f);

    readonly Image coin = new Image(Sprites.Coin).Sized(56).At(0, 6);
    readonly Image AD = new Image(Icons.Play).Sized(20);
    readonly Image videoDisc = new Image(Shapes.Circle).Sized(30).At(26, 22);
    readonly Image glow = Halo.Glow(110, Palette.Gold.WithAlpha(0.5f)).At(0, 6);
    readonly Image badge = new Image(Shapes.RoundedRect(12)).Sized(66, 24).At(0, -24).Tinted(Palette.Coral);
    /// <summary>
    /// Counts down the same WaitLeft that Update tests, so the time shown and the lock on the
    /// button agree.
    /// </summary>
    readonly Label timeText = Texts.Heading("", 21).Outlined().At(0, -24).With(
        new Countdown(() => WaitLeft, hidesZeroHours: true));

    /// <summary>Builds the button, 80 wide; its <see cref="Component.Node"/> is to be put on the play screen.</summary>
    public FreeCoin() =>
        new Button(OnClickFreeCoin)
        {
            this,
            glow,
            coin,
            videoDisc.With(AD),
            badge.With(Texts.Heading("FREE", 18)),
            timeText,
        }.Named(nameof(FreeCoin)).Sized(80);

    void ShowLook(bool isReady)
    {
        // The badge and the time sit at the same spot, 24 below the middle, so just one of them
        // may show.
        glow.Active = badge.Active = isReady;
        timeText.Active = !isReady;
        coin.Color = isReady ? Color.White : WaitingTint;
        videoDisc.Color = isReady ? Palette.Blue : Palette.Disabled;

        // Now and then only: it sits beside a board that wants the player's eye.
        float phase = Time.Now % WigglePeriodSeconds / WiggleSeconds;
        // The phase goes from 0 to 1 in the first 0.6 s of each 4 s, and the coin makes two full
        // swings in it. At 0.075 s the phase is 0.125, the sine is 1 and the coin tilts 9 degrees.
        // The sine is 0 at both ends, so the coin starts and stops upright without a jump.
        coin.Rotation = isReady && phase < 1 ? WiggleDegrees * MathF.Sin(2 * MathF.Tau * phase) : 0;
    }
}
