/*
 * Plays short scenarios in which a key press, a drag, a store visit or a clock change lands
 * between two states of the game, and asserts that nothing is reopened, moved or granted by it.
 * Each test brings the game to that moment by waiting on a visible state, so the input comes at
 * the same point on every run.
 */
namespace Lumivale.Tests;

/// <summary>Input that arrives at just the wrong time. The soak found each of these.</summary>
public class UnluckyMomentTests
{
    [Fact]
    public void Escape_while_the_record_offer_fades_does_not_bring_it_back() => Scenario.Run(player =>
    {
        player.StartGame("1 2");
        player.Equip();
        player.Game.ProcessLifeCheck(GAMEOVER_TYPE.LINE);
        player.WaitForPopup(ContinuePopupHandler.PopupName);
        player.WaitUntil(() => player.Sees("No thanks"));
        player.PressEscape();
        player.WaitForPopup(RecordBreakingPopup.PopupName);

        // The first press starts to close the offer; the second arrives while it is still fading.
        player.PressEscape();
        player.PressEscape();

        player.WaitForPopup(ResultPopupHandler.PopupName);
        Assert.False(SimplePopupManager.IsOpened(RecordBreakingPopup.PopupName));
    });

    [Fact]
    public void Free_coins_are_not_offered_on_top_of_their_own_offer_or_claim() => Scenario.Run(player =>
    {
        player.StartGame("1 2", level: 10);
        player.Equip();
        player.ClickToOpen("Pause", PausePopupHandler.PopupName);
        player.ClickToOpen("Restart", RestartPopup.PopupName);
        // Without a video ready there would be no free-coin offer to test.
        player.WaitUntil(() => Stackora.CanShowRewardAd(FreeCoinPopup.Placement));
        player.ClickToOpen("Restart", StorePopup.PopupName);
        player.PressEscape();
        player.WaitForPopup(FreeCoinPopup.PopupName);
        VisitTheStore();

        player.Click("Watch");
        player.WatchVideo();
        player.WaitForPopup(AdRewardPopup.PopupName);
        // Waits until another video could be offered, as otherwise the offer would stay away for
        // want of one and the assertion would prove nothing.
        player.WaitUntil(() => Stackora.CanShowRewardAd(FreeCoinPopup.Placement));
        VisitTheStore();

        Assert.False(SimplePopupManager.IsOpened(FreeCoinPopup.PopupName));
        Assert.False(player.HasLogged("Popup is already opened"));

        // Opens and leaves the store, then allows half a second for an unwanted offer to turn up.
        void VisitTheStore()
        {
            player.ClickToOpen("StoreButton", StorePopup.PopupName);
            player.PressEscape();
            player.Wait(0.5);
        }
    });

    [Fact]
    public void The_block_that_the_tutorial_has_had_moved_stays_put_between_two_steps() => Scenario.Run(player =>
    {
        player.EnterPlay();
        player.FollowHand();
        player.FollowHand();
        player.WaitUntil(() => player.Game.tutorialProcess == 2);

        player.Drag((3, 0), (3, 1), (0, 1), (0, 0));

        // The tutorial can be played to its end only if the drag above left the block in place.
        player.PlayTutorial();
    });

    [Fact]
    public void The_calendar_can_be_left_after_the_date_has_gone_back_to_a_claimed_day() => Scenario.Run(player =>
    {
        player.EnterLobby();
        DailyRewardPopup.DidGainedTodayReward = true;
        player.Clock.SetLocalTime(Clock.Now.AddDays(1));
        player.OpenPopup(nameof(DailyRewardPopup));
        Assert.True(player.CanClick("Get"));
        Holdings before = Player.Holdings;

        // The calendar was opened on the next day, with a reward to get; now the date falls back
        // to the claimed day while it is open.
        player.Clock.SetLocalTime(Clock.Now.AddDays(-1));
        player.PressEscape();

        player.WaitForNoPopup();
        Assert.Equal(before, Player.Holdings);
    });

    [Fact]
    public void A_first_launch_logs_no_error() => Scenario.Run(player =>
    {
        player.EnterPlay();
        player.Wait(10);
        Assert.DoesNotContain(player.Logs, line => line.Type is LogType.Error or LogType.Assert);
    });
}
