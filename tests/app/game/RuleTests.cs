/*
 * Checks rules of play through their visible effects: combos, the timing and make-up of new lines,
 * difficulty, the line timer, gift boxes and continues. Tests that need a running game hand a
 * lambda to Scenario.Run, lay the board out as text (top row first, rows parted by slashes, dots
 * for empty cells), act through the Player, and wait on the game's own flags before they assert.
 * Much of the state is static, on Stackora and ContinuePopupHandler, so a test sets the values
 * that its rule depends on. Continue carries the shared steps of accepting an offer in the
 * continue popup.
 */
using System.Linq;
using static VQConst;

namespace Lumivale.Tests;

/// <summary>Rules of the game whose change would otherwise go unseen: each test fails if its rule is bent.</summary>
public class RuleTests
{
    // Stored numbers, one less than shown: none pairs with the board or with another.
    static readonly int[] DistinctLine = [10, 11, 12, 13, 14, 15];

    /// <summary>
    /// Six merges stay short of the combo, the seventh counts it, and an eighth adds nothing, so
    /// the last two rows both show 1. In the first row 5+5 makes 6, which climbs through 7, 8, 9
    /// and 10 to 11. That 11 ends beside the 11 of the second column, so a pair is left on the
    /// board.
    /// </summary>
    [Theory]
    [InlineData("5 5 / 6 15 / 7 14 / 8 13 / 9 12 / 10 11", "0")]
    [InlineData("4 4 / 5 16 / 6 15 / 7 14 / 8 13 / 9 12 / 10 11", "1")]
    [InlineData("3 3 / 4 17 / 5 16 / 6 15 / 7 14 / 8 13 / 9 12 / 10 11", "1")]
    public void The_combo_challenge_counts_combos_of_exactly_seven(string board, string shown) => Scenario.Run(player =>
    {
        // The pair at the top merges and falls on its equal below, and so on down the first column: a chain of
        // six, seven or eight merges, each one combo higher than the last.
        int top = board.Count(cell => cell == '/');
        player.StartGame(board, GAME_MODE.CHALLENGE_COMBO, level: 0);
        player.Drag((1, top), (0, top));
        // The slashes number one less than the rows, and the chain has one merge for each row:
        // five slashes, six merges.
        player.WaitUntil(() => player.Game.IsSettled && Stackora.mergeCount == top + 1);
        player.Wait(1);

        Label progress = Scene.FindAll<Label>().Single(label => label.Name == ChallengeHeader.ProgressName);
        Assert.Equal((shown, false), (progress.Text, Stackora.isGameOver));
    });

    [Fact]
    public void A_board_without_pairs_waits_half_a_second_after_the_last_line_before_the_next() =>
        Scenario.Run(player =>
        {
            player.StartGame("3 5 7");
            player.Game.CreateBlockLine(seed: DistinctLine);
            player.Wait(0.4);
            // Only 0.4 seconds have passed, so this call must not bring a line: the count stays at
            // the 3 blocks laid out plus 6. The further 0.2 seconds carry the same call past the
            // half second, and 9 becomes 15.
            player.Game.CheckCanMerge();
            player.WaitUntil(() => !Stackora.isGenerating);
            Assert.Equal(9, player.Game.blocks.Count);

            player.Wait(0.2);
            player.Game.CheckCanMerge();
            player.WaitUntil(() => !Stackora.isGenerating);
            Assert.Equal(15, player.Game.blocks.Count);
        });

    [Fact]
    public void The_highest_lone_number_below_the_drawn_range_gets_its_partner() => Scenario.Engine(_ =>
    {
        // Drawn numbers start at 4 (shown 5); 3 and 1 stand alone below them, and only the higher is helped.
        for (int seed = 0; seed < 50; seed++)
        {
            var composer = new LineComposer(new Random(seed), minShown: 5, maxShown: 9) { MaxStars = 0 };
            int[] line = composer.Compose([0, 0, 0, 0, 0, 0], [3, 1, 6, 7]);
            Assert.Single(line, 3);
            Assert.DoesNotContain(1, line);
        }
    });

    [Fact]
    public void An_item_makes_the_next_five_lines_easy() => Scenario.Run(player =>
    {
        // A pair on the board, so that no line comes by itself.
        player.StartGame("3 3 5 7");
        (Stackora.playCount, Stackora.FailCount, player.Game.bestScore) = (3, 0, 0);
        Assert.Equal(Difficulty.Hard, player.Game.difficulty);

        player.Game.itemEasyBonus = Stackora.EasyBonusLines;
        for (int line = 0; line < 5; line++)
        {
            // The line number stands in both tuples only so that a failure tells which line it
            // was. The loop's literal 5 is kept apart from EasyBonusLines, so a change of that
            // constant fails here.
            Assert.Equal((line, Difficulty.Easy), (line, player.Game.difficulty));
            player.Game.CreateBlockLine(seed: DistinctLine);
            player.WaitUntil(() => !Stackora.isGenerating);
        }

        Assert.Equal(Difficulty.Hard, player.Game.difficulty);
    });

    /// <summary>
    /// Several rows stand in pairs on either side of a step: six 20s give 7 seconds and five give
    /// 8, while a highest number of 15 gives 10 and 14 gives 11. Rows with a highest number of 0
    /// show that the count of 20s is enough by itself.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 6)]
    [InlineData(8, 20, 7)]
    [InlineData(6, 0, 7)]
    [InlineData(5, 20, 8)]
    [InlineData(3, 0, 8)]
    [InlineData(2, 19, 9)]
    [InlineData(0, 18, 10)]
    [InlineData(0, 15, 10)]
    [InlineData(0, 14, 11)]
    [InlineData(0, 11, 11)]
    [InlineData(0, 10, 13)]
    public void Lines_come_faster_with_more_20s_made_or_a_higher_number_on_the_board(
        int twentyCount, int maxNumber, float seconds) => Assert.Equal(seconds, Timer.IntervalFor(twentyCount, maxNumber));

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Beyond_the_last_life_only_a_player_who_paid_coins_for_a_continue_is_offered_one_more(
        int coinContinues, bool isOffered) => Scenario.Run(player =>
        {
            // The first column is full at eight rows, so the next line cannot fit and the game has
            // to decide between an offer and the end. The two 12s are a pair, which keeps a line
            // from coming before the test calls one.
            player.StartGame("8 / 7 / 6 / 5 / 4 / 3 / 2 / 1 . . . 12 12");
            (player.Game.life, Stackora.continueByCoinCount) = (0, coinContinues);
            player.Game.CreateBlockLine();
            player.WaitUntil(() => SimplePopupManager.IsOpened(ContinuePopupHandler.PopupName) || Stackora.isGameOver);
            Assert.Equal(isOffered, !Stackora.isGameOver);
        });

    [Fact]
    public void A_challenge_has_one_continue_and_the_next_full_column_ends_it() => Scenario.Run(player =>
    {
        const string Tower = "8 / 7 / 6 / 5 / 4 / 3 / 2 / 1 . . . 12 12";
        // With the free continue spent beforehand, the popup has the paid offers that Continue
        // clicks.
        ContinuePopupHandler.usedFreeContinue = true;
        player.StartGame(Tower, GAME_MODE.CHALLENGE_COMBO, level: 0);
        player.Game.CreateBlockLine();
        Continue(player, "PlayOnCoin");
        player.WaitUntil(() => !Stackora.isProcessingContinue && player.Game.IsSettled);

        // The continue took rows away, so the tower is laid out anew to fill the column a second
        // time. The wait then accepts either outcome, so that a wrongly opened popup fails the
        // assert instead of running out of time.
        BoardText.LayOut(Tower);
        player.Game.CreateBlockLine();
        player.WaitUntil(() => SimplePopupManager.IsOpened(ContinuePopupHandler.PopupName) || Stackora.isGameOver);
        Assert.True(Stackora.isGameOver);
    });

    [Theory]
    [InlineData("4 / 3 / 2 / 1", false)]
    [InlineData("5 / 4 / 3 / 2 / 1", true)]
    public void A_gift_box_comes_only_once_the_blocks_stand_five_rows_high(string board, bool comes) =>
        Scenario.Run(player =>
        {
            player.StartGame(board);
            Stackora.playCount = 1;
            Assert.Equal(comes, player.Game.TryClaimGiftBox());
        });

    [Fact]
    public void The_line_timer_stands_still_under_the_card_that_ends_the_lessons() => Scenario.Run(player =>
    {
        // Merging the 3s leaves the two 5s as a pair, so no new line comes to refill the timer
        // while it is being watched.
        player.StartGame("3 3 5 5 7 9");
        player.Drag((0, 0), (1, 0));
        player.WaitUntil(() => player.Game.IsSettled);
        Timer timer = player.Game.timer;
        PlaySceneHandler.Instance.tutorialOverCanvas.Node.Active = true;
        float before = timer.timer;
        player.Wait(3);
        Assert.Equal(before, timer.timer);

        player.Click("Let's play");
        player.Wait(3);
        // Three seconds are waited but only more than two are asked for, which leaves room for the
        // card to close.
        Assert.True(timer.timer < before - 2, $"{timer.timer}");
    });

    [Fact]
    public void A_line_fills_the_line_timer_again_except_while_the_timer_item_holds_it() => Scenario.Run(player =>
    {
        player.StartGame("3 3 5 7");
        Timer timer = player.Game.timer;
        // The pass with the item comes first and must leave the timer at 4; the pass without it
        // must fill it. EndTimerItem closes the pass, or the hold would carry over into the
        // second. The interval is read once, before either line comes.
        foreach ((bool withItem, float expected) in new[] { (true, 4f), (false, timer.interval) })
        {
            timer.timer = 4;
            if (withItem)
                timer.StartTimerItem();
            player.Game.CreateBlockLine(seed: DistinctLine);
            player.WaitUntil(() => !Stackora.isGenerating);
            Assert.Equal((withItem, expected), (withItem, timer.timer));
            timer.EndTimerItem();
        }
    });

    [Theory]
    [InlineData("PlayOnCoin", 3, 0.5f)]
    [InlineData("PlayOnVideo", 2, 0.3f)]
    public void A_challenge_continue_gives_back_fewer_rows_or_a_share_of_the_time(string offer, int rows, float share) =>
        Scenario.Run(player =>
        {
            const string Tower = "8 / 7 / 6 / 5 / 4 / 3 / 2 / 1 . . . 12 12";
            ContinuePopupHandler.usedFreeContinue = true;
            player.StartGame(Tower, GAME_MODE.CHALLENGE_COMBO, level: 2);
            player.Game.CreateBlockLine();
            Continue(player, offer);
            player.WaitUntil(() => !Stackora.isProcessingContinue && player.Game.IsSettled);
            // Rows go from the bottom. The coin offer takes three, with 1, 2, 3 and both 12s in
            // them, and leaves 4 to 8: five blocks, the lowest stored as 3. The video offer takes
            // two and leaves six blocks, the lowest stored as 2.
            Assert.Equal((8 - rows, rows), (player.Game.blocks.Count, player.Game.blocks.Min(block => block.number)));

            // The first continue has been used, so a life is put back by hand before the same game
            // is made to run out of time.
            player.Game.life = 1;
            player.Game.ProcessLifeCheck(GAMEOVER_TYPE.TIME);
            Continue(player, offer);
            player.WaitUntil(() => !Stackora.isProcessingContinue);
            // The clock may already have run a little when it is read, so the share may fall short
            // by 0.02 but not exceed its value.
            Assert.InRange(player.Game.ChallengeTimer / player.Game.challengeInfo.seconds, share - 0.02f, share);
        });

    /// <summary>
    /// Returns once the offer is accepted, not when its effect is complete: callers wait for
    /// Stackora.isProcessingContinue to clear. Only the video offer has something to sit through
    /// first.
    /// </summary>
    static void Continue(Player player, string offer)
    {
        player.WaitForPopup(ContinuePopupHandler.PopupName);
        player.ClickWhenReady(offer);
        if (offer == "PlayOnVideo")
            player.WatchVideo();
    }
}
