/*
 * Tests the popup that offers to continue when a line comes on a full column or a challenge runs
 * out of time: which offers appear, what they cost, what they give back and how declining ends the
 * game. Most tests set the static counters of ContinuePopupHandler and the coin balance first,
 * then call Lose, which forces the loss and returns the offers that can be clicked. After a paid,
 * free or video continue, AssertLinesTaken waits for the board to settle and checks how many lines
 * went. Challenge tests shorten the timer instead of calling Lose.
 */
using System.Linq;

namespace Lumivale.Tests;

public class ContinueTests
{
    const string Popup = ContinuePopupHandler.PopupName;
    /// <summary>
    /// Eight rows that fill the first column with the numbers 8 to 1, each once. Because they all
    /// differ, the lowest number left after a continue tells how far the column was cut, which
    /// AssertLinesTaken relies on.
    /// </summary>
    const string Tower = "8 / 7 / 6 / 5 / 4 / 3 / 2 / 1 . . . 12 12";
    /// <summary>
    /// Has to be a constant because it is joined to more text inside an InlineData attribute.
    /// </summary>
    const string NearBest = "Break through the best scores\nand grow your brain. <sprite=0> ";

    /// <summary>
    /// Lose reports offers in this order, so expected strings such as "PlayOnCoin PlayOnVideo"
    /// depend on it.
    /// </summary>
    static readonly string[] Offers = ["PlayOnFree", "PlayOnCoin", "PlayOnVideo", "PlayOnLast"];

    [Fact]
    public void A_first_game_offers_the_free_continue_then_coins_and_then_the_dearer_last_one() =>
        Scenario.Run(player =>
        {
            player.StartGame(Tower);
            // Gains the difference so that the balance is exactly 500, whatever the game started
            // with. The rounds then build on one another: free leaves 500, coins take 100 and
            // leave 400, and the last one takes 200 and leaves 200.
            StorePopup.GainCoin(500 - StorePopup.coin);
            foreach ((string offered, string taken, int coinsLeft) in new[]
            {
                ("PlayOnFree", "PlayOnFree", 500),
                ("PlayOnCoin PlayOnVideo", "PlayOnCoin", 400),
                ("PlayOnLast", "PlayOnLast", 200),
            })
            {
                Assert.Equal(offered, Lose(player));
                player.ClickWhenReady(taken);
                Assert.Equal(coinsLeft, StorePopup.coin);
                AssertLinesTaken(player, 5);
            }

            // The fourth loss must go straight to the result. Lose cannot be used here, since it
            // would wait for a continue popup that does not come.
            BoardText.LayOut(Tower);
            player.Game.CreateBlockLine();
            player.WaitForPopup(ResultPopupHandler.PopupName);
        });

    /// <summary>Escape is the back key, which a player may press for the game as it ends.</summary>
    [Fact]
    public void Escape_declines_only_once_no_thanks_could_be_pressed() => Scenario.Run(player =>
    {
        player.StartGame(Tower);
        StorePopup.GainCoin(1000);
        Lose(player);
        player.WaitUntil(() => SimplePopupManager.Get<PopupBase>(Popup).IsStable);
        // The waits add up: Escape is pressed about 0, 0.5 and 2.5 seconds after the popup is
        // stable, and the check below comes some 0.3 seconds after the last press.
        foreach (double second in new[] { 0, 0.5, 2 })
        {
            player.Wait(second);
            player.PressEscape();
        }

        player.Wait(0.3);
        Assert.Equal((true, false), (SimplePopupManager.IsOpened(Popup), Stackora.isGameOver));

        player.WaitUntil(() => player.CanClick("No thanks"));
        player.PressEscape();
        player.WaitForPopup(ResultPopupHandler.PopupName);
    });

    /// <summary>
    /// Escape twice for the game as it ends, three frames apart and within a fifth of a second of the popup's push, then
    /// a play-on clicked while "No thanks" shows: the continue is taken as it was paid for, and nothing else opens.
    /// Both presses may also come in one batch of the window's events, which the engine hands out a frame apart.
    /// </summary>
    [Theory]
    [InlineData("PlayOnFree", 0, 3)]
    [InlineData("PlayOnFree", 6, 3)]
    [InlineData("PlayOnFree", 12, 3)]
    [InlineData("PlayOnCoin", 0, 3)]
    [InlineData("PlayOnCoin", 6, 3)]
    [InlineData("PlayOnCoin", 12, 3)]
    [InlineData("PlayOnFree", 0, 0)]
    [InlineData("PlayOnCoin", 6, 0)]
    public void An_early_double_Escape_leaves_the_play_on_to_the_player(
        string offer, int escapeFrame, int gapFrames) =>
        Scenario.Run(player =>
        {
            string[] others =
            [
                PausePopupHandler.PopupName, QuitPopupOnPlay.PopupName, RestartPopup.PopupName,
                ResultPopupHandler.PopupName, nameof(DailyRewardPopup),
            ];
            HashSet<string> opened = [];
            // Looks at the other popups after every frame, so one that opens and closes again
            // between two assertions is still recorded.
            player.RunFrame = () =>
            {
                player.Host.Step();
                opened.UnionWith(others.Where(SimplePopupManager.IsOpened));
            };

            // Set before the game starts: the free continue is offered only while this is false,
            // and the coin offer takes its place once it is true.
            ContinuePopupHandler.usedFreeContinue = offer != "PlayOnFree";
            player.StartGame(Tower);
            player.Equip(coins: 500);
            BoardText.LayOut(Tower);
            player.Game.CreateBlockLine();
            // Waits only until the popup counts as opened, so that escapeFrame is counted from
            // that moment.
            player.WaitUntil(() => SimplePopupManager.IsOpened(Popup));
            player.Step(escapeFrame);
            player.Host.Input.PressKey(Key.Escape);
            player.Step(gapFrames);
            player.PressEscape();

            player.WaitUntil(() => player.CanClick("No thanks"));
            player.Wait(1);
            player.Click(offer);

            AssertLinesTaken(player, 5);
            Assert.Equal(offer == "PlayOnCoin" ? 400 : 500, StorePopup.coin);
            Assert.Empty(opened);
        });

    [Fact]
    public void A_video_continues_only_if_watched_and_neither_Escape_nor_the_countdown_takes_it_away() =>
        Scenario.Run(player =>
        {
            // With the free continue used up, the popup offers coins and a video.
            ContinuePopupHandler.usedFreeContinue = true;
            player.StartGame(Tower);
            Lose(player);
            player.Click("PlayOnVideo");
            player.CancelVideo();
            player.ClickWhenReady("ok");
            // A cancelled video leaves the popup open and is not counted, so the same offer can be
            // tried again.
            Assert.Equal((true, 0), (SimplePopupManager.IsOpened(Popup), Stackora.continueByAdCount));

            // Lets the countdown reach its end before the video is started, to show that the offer
            // outlives it. The Escape after the video must not cancel the continue either, which
            // takes three lines here and not the five of the other offers.
            player.WaitUntil(() => player.Sees("0"));
            player.Wait(0.7);
            player.Click("PlayOnVideo");
            player.WatchVideo();
            player.PressEscape();
            AssertLinesTaken(player, 3);
            Assert.Equal(
                (200, 1, 1),
                (StorePopup.coin, Stackora.continueByAdCount, ContinuePopupHandler.VideoContinueCountToday));
        });

    [Fact]
    public void The_countdown_stands_under_the_store_and_ends_the_game_when_it_runs_out() => Scenario.Run(player =>
    {
        ContinuePopupHandler.usedFreeContinue = true;
        player.StartGame(Tower);
        // Leaves 99 coins, one short of the price of 100, so the coin offer opens the store
        // instead of paying.
        StorePopup.UseCoin(Press.Scripted("the test sets the balance"), StorePopup.coin - 99);
        Lose(player);
        Assert.False(player.Sees("No thanks"));
        player.ClickToOpen("PlayOnCoin", StorePopup.PopupName);
        // Time spent under the store must not use up the countdown: after 15 seconds beneath it
        // and 9 more once it is closed, the popup is still there to be declined. Only then is it
        // left to run out.
        player.Wait(15);
        player.PressEscape();
        player.Wait(9);
        Assert.True(player.CanClick("No thanks"));

        player.WaitForPopup(ResultPopupHandler.PopupName);
        Assert.Equal(99, StorePopup.coin);
    });

    [Theory]
    [InlineData(true, 3, 360)]
    [InlineData(false, 1, 15)]
    public void A_poor_player_who_declines_is_offered_a_bundle_that_grows_or_shrinks(
        bool buys, int nextLevel, int restMinutes) =>
        Scenario.Run(player =>
        {
            player.StartGame(Tower);
            player.Equip(coins: 399);
            // Starts from the middle level so that both directions can be seen: buying raises it
            // to 3 and rests the offer for 360 minutes, while declining lowers it to 1 and rests
            // it for 15.
            ContinuePopupHandler.bundleLevel = 2;
            Lose(player);
            player.WaitUntil(() => player.Sees("No thanks"));
            player.PressEscape();
            player.WaitForPopup(RecordBreakingPopup.PopupName);
            if (buys)
                player.Buy("Buy");
            else
                player.PressEscape();
            player.WaitUntil(() => ContinuePopupHandler.bundleLevel == nextLevel);

            // The clock runs on between the popup's answer and this check, hence the two seconds
            // of leeway.
            Assert.Equal(
                Clock.Now.AddMinutes(restMinutes),
                ContinuePopupHandler.NextRecordBreakingAvailableTime,
                TimeSpan.FromSeconds(2));
            // Buying brings the continue popup back with more coins in hand; declining does
            // neither.
            Assert.Equal((buys, buys), (SimplePopupManager.IsOpened(Popup), StorePopup.coin > 399));
        });

    [Fact]
    public void A_player_with_400_coins_who_declines_is_offered_no_bundle() => Scenario.Run(player =>
    {
        player.StartGame(Tower);
        // One coin more than the balance of 399 at which the bundle is still offered, so the pair
        // of tests fixes the limit.
        player.Equip(coins: 400);
        Lose(player);
        player.PressEscape();
        player.WaitUntil(() => !SimplePopupManager.IsOpened(Popup));
        Assert.False(SimplePopupManager.IsOpened(RecordBreakingPopup.PopupName));
        player.WaitForPopup(ResultPopupHandler.PopupName);
    });

    [Fact]
    public void A_challenge_that_runs_out_of_time_buys_half_of_it_back() => Scenario.Run(player =>
    {
        player.StartGame("3 3", GAME_MODE.CHALLENGE_SCORE, level: 1);
        player.Click(player.Game.blocks[0].Node);
        player.Game.SetChallengeTimer(0.1f);
        player.WaitForPopup(Popup);
        player.ClickWhenReady("PlayOnCoin");
        player.WaitUntil(() => !Stackora.isProcessingContinue && SimplePopupManager.IsEmpty());

        // The price at level 1 is 50 out of the starting 200 coins.
        Assert.Equal(150, StorePopup.coin);
        Assert.Equal(player.Game.challengeInfo.seconds / 2f, Prefs.GetFloat("ChallengeTimer"), tolerance: 2);
    });

    /// <summary>
    /// Four videos today still allow the fifth, and five allow no more. A coin continue today
    /// removes the video offer even when no video has been used.
    /// </summary>
    [Theory]
    [InlineData(4, false, "PlayOnCoin PlayOnVideo")]
    [InlineData(5, false, "PlayOnCoin")]
    [InlineData(0, true, "PlayOnCoin")]
    public void A_video_continue_is_offered_five_times_a_day_and_not_after_a_coin_one_and_No_thanks_after_three_seconds(
        int videosToday, bool coinsToday, string offered) => Scenario.Run(player =>
    {
        ContinuePopupHandler.usedFreeContinue = true;
        ContinuePopupHandler.VideoContinueCountToday = videosToday;
        ContinuePopupHandler.UsedCoinContinueToday = coinsToday;
        player.StartGame(Tower);
        Assert.Equal(offered, Lose(player));
        // The two waits stand on either side of three seconds: hidden at 2.9, clickable at about
        // 3.1.
        player.Wait(2.9);
        Assert.False(player.Sees("No thanks"));
        player.Wait(0.2);
        Assert.True(player.CanClick("No thanks"));
    });

    /// <summary>
    /// With a best of 1000, a score of 860 is above 85 percent and 850 is exactly on it, which is
    /// not enough. A score equal to the best gets a headline of its own.
    /// </summary>
    [Theory]
    [InlineData(860, 1000, NearBest + "<color=yellow>Best 1000</color>")]
    [InlineData(850, 1000, "<size=60>Continue</size>")]
    [InlineData(1000, 1000, "The brain is growing. Keep going!")]
    public void The_headline_spurs_on_a_score_above_85_percent_of_the_best(int score, int best, string headline) =>
        Scenario.Run(player =>
        {
            player.StartGame(Tower);
            (player.Game.currentScore, player.Game.bestScore) = (score, best);
            Lose(player);
            Assert.True(player.Sees(headline));
        });

    [Theory]
    [InlineData(GAME_MODE.CHALLENGE_SCORE, 0, 25, 55, 90)]
    [InlineData(GAME_MODE.CHALLENGE_SCORE, 2, 60, 55, 90)]
    [InlineData(GAME_MODE.CHALLENGE_MERGE_STAR, 0, 25, 28, 45)]
    [InlineData(GAME_MODE.CHALLENGE_MERGE_STAR, 2, 60, 24, 40)]
    public void A_challenge_continue_is_priced_by_its_level_and_offers_seconds_out_of_its_limit(
        GAME_MODE mode, int level, int cost, int videoSeconds, int coinSeconds) => Scenario.Run(player =>
    {
        player.StartGame("3 3", mode, level);
        player.Click(player.Game.blocks[0].Node);
        player.Game.SetChallengeTimer(0.1f);
        player.WaitForPopup(Popup);
        Assert.True(player.Sees($"<size=60>+{videoSeconds}s</size>\nTIME") && player.Sees("PlayOnVideo"));
        Assert.True(player.Sees($"<size=60>+{coinSeconds}s</size>\nTIME"));

        player.Wait(0.6);
        player.Click("PlayOnCoin");
        player.WaitUntil(() => !Stackora.isProcessingContinue && SimplePopupManager.IsEmpty());
        Assert.Equal(200 - cost, StorePopup.coin);
    });

    /// <summary>Has a line come on a full column, and names the ways to continue.</summary>
    static string Lose(Player player)
    {
        // Lays the tower out afresh, so a loss can be forced again after an earlier continue has
        // taken lines away.
        BoardText.LayOut(Tower);
        player.Game.CreateBlockLine();
        player.WaitForPopup(Popup);
        return string.Join(' ', Offers.Where(player.CanClick));
    }

    /// <summary>
    /// Waits for a continue to finish and checks its extent by the lowest number left from Tower.
    /// After five lines that is 5, so 1 to 4 are gone; after three lines it is 3, so 1 and 2 are
    /// gone. The closing waits return control only when the continue is over and the board is
    /// ready, so a caller may force the next loss at once.
    /// </summary>
    static void AssertLinesTaken(Player player, int lines)
    {
        player.WaitUntil(() => !player.Game.blocks.Exists(block => block.number == 11));
        Assert.False(Stackora.isGameOver);
        player.WaitUntil(() => player.Game.blocks.Count <= Board.height - lines);
        Assert.Equal(lines, player.Game.blocks.Min(block => block.number));
        player.WaitUntil(() => !Stackora.isProcessingContinue);
        player.WaitForBoard();
    }
}
