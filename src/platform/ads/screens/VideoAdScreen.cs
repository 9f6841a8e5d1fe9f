/*
 * Shows a countdown that turns into a reward button. Build places the nodes held in the fields,
 * and ShowProgress, run once there and then every frame, updates them from SecondsShown. The same
 * clock decides IsRewardEarned, so what is on screen and the result of closing agree.
 */
namespace Lumivale.StandIns;

/// <summary>The sample video: it counts down, then waits to be closed. Closing early earns nothing.</summary>
public sealed class VideoAdScreen() : AdScreen("VideoAd")
{
    public const float LengthSeconds = 5;

    const float DialSize = 64;
    const float BarHeight = 12;

    readonly Label number = new("", 30) { Weight = FontWeight.Black, Color = Color.White };
    readonly Image ring = new(Shapes.Ring(6)) { Color = Gold, FillMode = FillMode.Radial };
    readonly Image tick = new(PlainIcons.Check) { Color = Gold, Active = false };
    readonly Image bar = new(Shapes.RoundedRect(BarHeight)) { Color = Gold, Fill = 0 };
    readonly Node waiting = new("Waiting");
    readonly Node done = new("Done") { Active = false };
    /// <summary>
    /// No real count is negative, so -1 makes the first ShowProgress write the number and set what
    /// is visible.
    /// </summary>
    int secondsLeft = -1;

    public override bool IsRewardEarned => SecondsShown >= LengthSeconds;

    protected override Node Build()
    {
        Color track = Color.White.WithAlpha(0.14f);
        ShowProgress();
        return Page(
            SampleScene.Balloons(),
            "Larkrise Balloons",
            "See the morning from above.\nBreakfast is served at cloud level.",
            new Node("Countdown").Sized(DialSize).At(CardWidth / 2 - 120, HeaderY).With(
                new Image(Shapes.Ring(6)).Tinted(track).Stretched(), ring.Stretched(), number, tick.Sized(34)),
            waiting.At(0, FooterY).With(
                new Image(Shapes.RoundedRect(BarHeight)).Tinted(track).Sized(CardWidth, BarHeight).At(0, 36),
                bar.Sized(CardWidth, BarHeight).At(0, 36),
                PlainText.Body("Watch to the end to get your reward", CardWidth).Tinted(Mist).At(0, -16)),
            done.At(0, FooterY).With(PlainButtons.Primary("Collect reward", Close, CardWidth)));
    }

    protected override void OnFrame() => ShowProgress();

    void ShowProgress()
    {
        // The bar comes first because the ring is its complement. After 2 of 5 seconds the bar is
        // at 0.4 and the ring at 0.6; at the end the ring is full again, around the tick.
        bar.Fill = Math.Min(SecondsShown / LengthSeconds, 1);
        ring.Fill = IsRewardEarned ? 1 : 1 - bar.Fill;
        // Rounded up, so 2.4 seconds shown reads 3, and 0 appears only once the reward is earned.
        // The early return below therefore cannot miss the switch to the done state.
        int left = Math.Max((int)MathF.Ceiling(LengthSeconds - SecondsShown), 0);
        if (left == secondsLeft)
            return;

        secondsLeft = left;
        number.Text = $"{left}";
        number.Active = waiting.Active = !IsRewardEarned;
        tick.Active = done.Active = IsRewardEarned;
        // Reached once on arriving at 0, since later frames return above; otherwise the pop would
        // restart every frame.
        if (IsRewardEarned)
            done.Scaled(0.85f).ScaleTo(1, 0.3f).WithEase(Ease.OutBack).OnRealTime();
    }
}
