/*
 * Checks how a game ends, continues and restarts. The tests fill a column with Tower, force the
 * end through new lines or a direct life check, and then look at lives, score, popups and the
 * static state on Stackora. That state outlives a single game, so the restart test dirties it on
 * purpose before it calls RestartGame. Continues and restarts take time, so results are read only
 * after waiting.
 */
using System.Linq;

namespace Lumivale.Tests;

public class GameCourseTests
{
    /// <summary>
    /// Eight rows, with the first column filled to the top, so that one more line from below is too
    /// much.
    /// </summary>
    const string Tower = "8 / 7 / 6 / 5 / 4 / 3-9 / 2 11 / 1 12";

    [Fact]
    public void A_full_column_without_lives_ends_the_game_once() => Scenario.Run(player =>
    {
        player.StartGame(Tower);
        player.Game.life = 0;
        player.Game.AddScore(70);
        player.Game.SaveBoardStatus();
        player.Click("Drop");
        player.WaitUntil(() => Stackora.isGameOver);
        // The game is over already: neither this call nor the life check may count a second play
        // or reopen the continue.
        player.Game.EndGame(false);
        player.Game.ProcessLifeCheck(GAMEOVER_TYPE.LINE);
        player.Wait(1);

        Assert.Equal((1, 70, false), (Stackora.playCount, player.Game.lastScore, Stackora.hasInstanceData));
        Assert.False(Stackora.isProcessingContinue);
    });

    /// <summary>
    /// Continuing with 3 removes the three lowest rows, 3-9, 2 11 and 1 12, without paying for
    /// them. With life at -1, four stars also fill the gaps beside the 4.
    /// </summary>
    [Theory]
    [InlineData(1, "8 . . . . . / 7 . . . . . / 6 . . . . . / 5 . . . . . / 4 . . . . .")]
    [InlineData(-1, "8 . . . . . / 7 . . . . . / 6 . . . . . / 5 . . . . . / 4 * * * * .")]
    public void A_continue_clears_the_bottom_rows_and_beyond_the_last_life_drops_stars(int life, string expected) =>
        Scenario.Run(player =>
        {
            player.StartGame(Tower);
            player.Game.life = life;
            Routine grant = player.Game.GainRewardContinue(3);
            player.WaitUntil(() => grant.IsDone);
            player.WaitUntil(() => player.Game.IsSettled);

            Assert.Equal(expected, BoardText.Describe());
            Assert.Equal((0, 0), (player.Game.currentScore, Stackora.AnimateCount));
        });

    [Fact]
    public void A_second_life_check_does_not_end_a_game_just_continued() => Scenario.Run(player =>
    {
        player.StartGame(Tower);
        player.Game.CreateBlockLine();
        // The second line brings another life check while the first is still being handled; only
        // one life may go and no second popup may follow.
        player.Game.CreateBlockLine();
        player.WaitForPopup(ContinuePopupHandler.PopupName);
        player.Click("PlayOnFree");
        player.WaitUntil(() => !Stackora.isProcessingContinue);
        player.Wait(3);

        Assert.Equal((1, false, true), (player.Game.life, Stackora.isGameOver, SimplePopupManager.IsEmpty()));
    });

    [Fact]
    public void Nothing_of_a_restarted_game_reaches_the_next() => Scenario.Run(player =>
    {
        player.StartGame("19 19 . 7 7");
        Stackora game = player.Game;
        game.isFirstMerge_20 = false;
        player.Drag((0, 0), (1, 0));
        player.Wait(1);
        player.Drag((3, 0), (4, 0));
        game.CreateBlockLine();
        game.timer.StartTimerItem();
        game.HighlightBoard(true, "Tap The Block!");
        (game.isUsedBombItem, game.isUsedStarGauge, Stackora.checkBelow) = (true, true, false);
        // Restarts with as much unfinished as possible: a 20 in flight, a running timer item, a
        // highlight, used items and a pending life check.
        game.ProcessLifeCheck(GAMEOVER_TYPE.LINE);

        game.psh.RestartGame(PaidStart.Choose(press: null)!);
        player.WaitForBoard();
        // Long enough for leftovers such as the flying 20 to arrive, if they had survived the
        // restart.
        player.Wait(4);
        Assert.Equal((0, 0, 2), (Stackora.twentyCount, Stackora.gainCoin, game.life));
        Assert.False(Timer.paused || game.isUsedBombItem || game.isUsedStarGauge || game.timer.isUsedTimerItem);
        Assert.True(Stackora.checkBelow);
        // A block left in the scene but missing from the list would make the counts differ.
        Assert.Equal(game.blocks.Count, Scene.FindAll<Block>().Count());
    });

    /// <summary>
    /// Zero lies at 800 of 1000, below the best itself, and five times the best gives 100. With no
    /// best yet the result is 0, although there is no ratio to form.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, -28)]
    [InlineData(800, 1000, 0)]
    [InlineData(5000, 1000, 100)]
    [InlineData(0, 0, 0)]
    public void Level_quality_measures_the_distance_from_the_best(int score, int best, int expected) =>
        Assert.Equal(expected, Stackora.LevelQuality(score, best));
}
