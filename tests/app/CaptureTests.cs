using SkiaSharp;

namespace Lumivale.Tests;

public class CaptureTests
{
    /// <summary>
    /// Things that bounce, grow, fly, fade or turn, which the window draws rough or from a picture of their own while
    /// they move: a capture in any frame of them is the window's picture of that frame.
    /// </summary>
    [Theory]
    [InlineData("a plain sprite scaled frame by frame")]
    [InlineData("the prize popup's Claim growing in")]
    [InlineData("coins flying at a claim")]
    [InlineData("the wheel popup closing")]
    [InlineData("a cleared challenge's box opening")]
    public void A_capture_in_every_frame_of_a_motion_is_the_window_s_picture_of_that_frame(string motion)
    {
        if (motion == "a plain sprite scaled frame by frame")
        {
            Scenario.Engine(player =>
            {
                var sprite = new Sprite("Ramp", 100, 100, canvas =>
                {
                    using var ramp = SKShader.CreateLinearGradient(
                        new SKPoint(0, 0), new SKPoint(100, 30), [SKColors.White, SKColors.Teal],
                        SKShaderTileMode.Clamp);
                    canvas.DrawRoundRect(4, 4, 92, 92, 20, 20, new SKPaint { Shader = ramp, IsAntialias = true });
                });
                Image art = new Image(sprite).Sized(100);
                Scene.Add(new Canvas { new Image(Color.Grey).Stretched(), art.EveryFrame(() => art.Scale += 0.013f) });
                using (CompareEveryFrame(player))
                    player.Step(30);
            });
            return;
        }

        Scenario.Run(player =>
        {
            if (motion == "a cleared challenge's box opening")
            {
                player.EnterLobby(withChallenges: true);
                player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
                player.Click("Start");
                player.FinishChallenge(isCleared: true);
                player.WaitUntil(() => player.CanClick("Open"));
                using (CompareEveryFrame(player))
                {
                    player.Click("Open");
                    player.Wait(2);
                }

                return;
            }

            player.EnterLobby();
            player.ClickToOpen("DailySpin", "DailySpinPopup");
            player.Click("SPIN");
            player.WaitUntil(() => SimplePopupManager.IsOpened("RewardPopup"));
            using (motion == "the prize popup's Claim growing in" ? CompareEveryFrame(player) : null)
                player.Wait(2.5);

            // The wheel's seed stops it on coins.
            int coins = StorePopup.coin;
            using (motion == "coins flying at a claim" ? CompareEveryFrame(player) : null)
            {
                player.Click("Claim");
                player.WaitUntil(() => SimplePopupManager.OpenedPopupCount == 1);
                player.Wait(1);
            }

            Assert.True(StorePopup.coin > coins);

            using (motion == "the wheel popup closing" ? CompareEveryFrame(player) : null)
            {
                player.PressEscape();
                player.WaitForNoPopup();
                player.Wait(0.5);
            }
        });
    }

    /// <summary>
    /// Has every frame, until disposed, drawn by the window and captured twice, the captures taken before the window
    /// draws the frame in one frame and after it in the next, and fails if any of the three pictures differ.
    /// </summary>
    static IDisposable CompareEveryFrame(Player player)
    {
        bool isCapturedFirst = false;
        player.RunFrame = () =>
        {
            player.Host.Step();
            isCapturedFirst = !isCapturedFirst;
            Assert.True(
                player.IsCapturedAsDrawn(isCapturedFirst),
                $"frame {Time.Frame}, captured {(isCapturedFirst ? "before" : "after")} the window drew it");
        };
        return new Stop(player);
    }

    sealed class Stop(Player player) : IDisposable
    {
        public void Dispose() => player.RunFrame = player.Host.Step;
    }
}
