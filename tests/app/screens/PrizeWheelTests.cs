/*
 * Spins the two prize wheels, the daily one in the lobby and the one offered during a game, and
 * checks that the player is paid what the wheel shows. PrizeUnderPointer reads the prize from the
 * scene and not from the game's own result, and the tests compare it with the change in holdings.
 * The odds are checked apart from that: the lobby's by counting many draws, the game's by handing
 * chosen draws to SlotFor.
 */
using System.Linq;

namespace Lumivale.Tests;

public class PrizeWheelTests
{
    [Fact]
    public void The_lobby_wheel_pays_what_it_stops_on_and_offers_one_double_a_day() => Scenario.Run(player =>
    {
        player.EnterLobby();
        player.ClickToOpen("DailySpin", "DailySpinPopup");
        SpinAndClaim(offersDouble: true, spinsLeft: 0);

        int coins = StorePopup.coin;
        player.Click("3 SPINS");
        Assert.Equal((coins - 180, 3), (StorePopup.coin, DailySpinPopup.SpinCount));
        player.Wait(1.6);
        SpinAndClaim(offersDouble: false, spinsLeft: 2);
        SpinAndClaim(offersDouble: false, spinsLeft: 1);
        // The date turns while the popup is open with one spin left. The renewal does not add to
        // that spin, so using it leaves 0, but the double is on offer again.
        player.Clock.Skip(TimeSpan.FromDays(1));
        SpinAndClaim(offersDouble: true, spinsLeft: 0);

        // Three spins cost 180, so 179 coins must lead to the store and add no spin.
        StorePopup.UseCoin(Press.Scripted("the test sets the balance"), StorePopup.coin - 179);
        player.ClickToOpen("3 SPINS", "StorePopup");
        Assert.Equal(0, DailySpinPopup.SpinCount);

        void SpinAndClaim(bool offersDouble, int spinsLeft)
        {
            Holdings before = Player.Holdings;
            player.Click("SPIN");
            // Escape during the turn must not close the wheel or lose the prize.
            player.PressEscape();
            player.WaitForPopup("RewardPopup");
            Assert.Equal(offersDouble, player.Sees("Double it"));
            player.PressEscape();
            // The prize is already in the holdings before the reward popup is left.
            Assert.Equal((PrizeUnderPointer(), spinsLeft), (Player.Holdings - before, DailySpinPopup.SpinCount));

            player.PressEscape();
            player.WaitUntil(() => SimplePopupManager.OpenedPopupCount == 1);
            player.Wait(2);
            // Checked again once the popup has gone, as paying on the way out would give the prize
            // twice.
            Assert.Equal(PrizeUnderPointer(), Player.Holdings - before);
        }
    });

    [Fact]
    public void A_wheel_come_to_rest_after_a_spin_is_captured_as_the_window_shows_it() => Scenario.Run(player =>
    {
        // The window has seen the face turn and stop, and draws it as itself, at each size of the window.
        player.DrawEveryFrame();
        player.EnterLobby();
        player.ClickToOpen("DailySpin", "DailySpinPopup");
        player.Click("SPIN");
        player.WaitForPopup("RewardPopup");
        player.Wait(2.5);
        player.Click("Claim");
        player.WaitUntil(() => SimplePopupManager.OpenedPopupCount == 1);
        player.Wait(3);
        foreach ((int width, int height) in new[] { (720, 1280), (1024, 600) })
        {
            player.Resize(width, height);
            player.Wait(0.5);
            Assert.True(player.IsCapturedAsDrawn(isCapturedFirst: false), $"{width}×{height}");
        }
    });

    [Fact]
    public void The_game_wheel_waits_on_its_button_and_is_free_the_first_time() => Scenario.Run(player =>
    {
        player.StartGame(board: "1 2 1");
        Holdings before = Player.Holdings;
        player.Game.wheelButton.OpenSpinPopup(Vector3.Zero);
        player.Step();
        // Closing the wheel before a spin keeps the free turn, which SmallWheel then offers.
        player.PressEscape();
        Assert.True(Stackora.IsSpinPopupClosed && SimplePopupManager.IsEmpty());

        player.Wait(3);
        Assert.Equal((0, false), (Stackora.AnimateCount, SpinRewardPopup.IsActive));
        player.Click("SmallWheel");
        player.Wait(1.1);
        Assert.True(Timer.paused);
        player.Click("SPIN");
        player.Wait(2);
        // Asking for the wheel again during its turn must change nothing: one prize is paid.
        player.Game.wheelButton.OpenSpinPopup(Vector3.Zero);
        player.WaitForPopup("RewardPopup");
        Holdings prize = PrizeUnderPointer();
        player.Wait(2.3);
        player.Click("Claim");
        player.WaitForNoPopup();

        Assert.Equal(prize, Player.Holdings - before);
        Assert.False(SpinRewardPopup.IsActive);
        player.Click("SmallWheel");
        Assert.True(player.Sees("Watch a video to spin the wheel"));
    });

    [Fact]
    public void The_wheel_button_goes_after_half_a_minute_or_with_its_game() => Scenario.Run(player =>
    {
        player.StartGame(board: "1 2 1");
        player.Game.wheelButton.SetButtonTimer(Vector3.Zero, 0.2f);
        player.Wait(0.5);
        // A second call starts the time afresh. The checks come 30.8 and 31.2 seconds after it; a
        // time running from the first call would end half a second sooner, before the first check.
        player.Game.wheelButton.SetButtonTimer(Vector3.Zero, 0.2f);
        player.Wait(1.1);
        Assert.Equal(0, Stackora.AnimateCount);
        // A running animation does not hold up the button's time.
        Stackora.AnimateCount = 1;
        player.Wait(29.7);
        Assert.True(player.Sees("SmallWheel"));
        player.Wait(0.4);
        Assert.False(player.Sees("SmallWheel"));

        player.Game.wheelButton.SetButtonTimer(Vector3.Zero, 0.2f);
        player.Game.wheelButton.OpenSpinPopup(Vector3.Zero);
        // The restart comes in the same frame as the opened wheel and while a button is still on
        // its way, so both must be cancelled.
        PlaySceneHandler.Instance.RestartGame(PaidStart.Choose(press: null)!);
        player.WaitForBoard();
        Assert.False(player.Sees("SmallWheel") || player.Sees("SpinRewardPopup") || SpinRewardPopup.IsActive);
        Assert.Equal(0, Stackora.AnimateCount);
    });

    [Fact]
    public void The_lobby_wheel_stops_on_each_slice_as_often_as_its_weight_in_percent() => Scenario.Engine(_ =>
    {
        // The weights add up to 100. In 50,000 spins a slice of 18 should come up about 9,000
        // times, and the tolerance allows 250 either way.
        int[] percents = [7, 2, 8, 8, 5, 11, 3, 11, 18, 9, 8, 10];
        const int Spins = 50_000;
        int[] stops = new int[percents.Length];
        for (int spin = 0; spin < Spins; spin++)
            stops[DailySpinPopup.DrawSlice()]++;

        Assert.All(Enumerable.Range(0, percents.Length), slice =>
            Assert.Equal(percents[slice] / 100.0, (double)stops[slice] / Spins, tolerance: 0.005));
    });

    /// <summary>
    /// A band includes its lower edge: 0.0699 still pays a bomb and 0.07 already a timer. A draw a
    /// little over 1 stays in the last band.
    /// </summary>
    [Theory]
    [InlineData(0, ITEM_TYPE.BOMB, 1)]
    [InlineData(0.0699f, ITEM_TYPE.BOMB, 1)]
    [InlineData(0.07f, ITEM_TYPE.TIMER, 1)]
    [InlineData(0.1949f, ITEM_TYPE.TIMER, 1)]
    [InlineData(0.195f, ITEM_TYPE.CUT, 1)]
    [InlineData(0.3499f, ITEM_TYPE.CUT, 1)]
    [InlineData(0.35f, ITEM_TYPE.COIN, 40)]
    [InlineData(0.3999f, ITEM_TYPE.COIN, 40)]
    [InlineData(0.4f, ITEM_TYPE.COIN, 30)]
    [InlineData(0.4999f, ITEM_TYPE.COIN, 30)]
    [InlineData(0.5f, ITEM_TYPE.COIN, 24)]
    [InlineData(1.002f, ITEM_TYPE.COIN, 24)]
    public void The_game_wheel_pays_by_the_band_of_its_draw(float draw, ITEM_TYPE type, int count)
    {
        RewardData prize = SpinRewardPopup.Slots[SpinRewardPopup.SlotFor(draw)];
        Assert.Equal((type, count), (prize.type, prize.count));
    }

    /// <summary>Reads the picture and the number that stand highest on the wheel, as a player would.</summary>
    internal static Holdings PrizeUnderPointer()
    {
        // Single throws unless exactly one wheel stands at full scale, so this needs an open
        // wheel.
        Node disc = Scene.FindAll<PrizeWheel>().Single(wheel => wheel.Scale == 1).Disc;
        Node top = disc.Children.Where(child => child.Name.StartsWith("Prize"))
            .OrderBy(prize => prize.Position.Y).Last();
        // A picture not named here counts as coins. The label read below must be a bare number, or
        // int.Parse throws.
        ITEM_TYPE type = top.GetInChildren<Image>()!.Sprite!.Name switch
        {
            "icon_timestop" => ITEM_TYPE.TIMER,
            "icon_scissors" => ITEM_TYPE.CUT,
            "icon_bomb" => ITEM_TYPE.BOMB,
            _ => ITEM_TYPE.COIN,
        };
        return Holdings.Of(type, int.Parse(top.GetInChildren<Label>()!.Text));
    }
}
