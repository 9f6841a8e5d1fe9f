/*
 * Checks the star booster from earning to use: stars fill a gauge, the sixth makes a booster, and
 * an armed booster clears the row and column of the tapped block. Tests set the gauge and the
 * number of boosters with Setup, or take boosters through HoldBoosters, then press BoosterButton
 * and tap a block by a drag of one point. The later tests cover a game about to be lost, where an
 * unused booster can replace the continue offer. Waits between the steps let merges, flights and
 * popups finish.
 */
using System.Linq;

namespace Lumivale.Tests;

public class StarBoosterTests
{
    /// <summary>
    /// Three full rows with one star, at column 2, row 1: the first case below taps the star
    /// itself, the second a corner whose row and column both miss it.
    /// </summary>
    const string Square = "1 2 3 4 5 6 / 7 8 * 10 11 12 / 13 14 15 16 17 13";

    [Theory]
    [InlineData(2, 1, 4, 1, "1 2 . 4 5 6 / 13 14 . 16 17 13")]
    [InlineData(0, 0, 2, 0, ". 2 3 4 5 6 / . 8 * 10 11 12")]
    public void The_booster_clears_a_row_and_a_column_and_a_star_in_them_pays_once(
        int x, int y, int arrows, int stars, string left) => Scenario.Run(player =>
    {
        player.StartGame(Square);
        player.Equip();
        player.HoldBoosters(2);
        player.Game.board[x, y].block!.coin.Active = true;
        player.Click("BoosterButton");
        // A second press while the booster is armed must not spend another: of the two held, one
        // is left at the end.
        player.Game.starBooster.OnClickButton();
        Assert.True(player.Sees("Tap The Block!"));
        player.Drag((x, y));
        // An arrow goes out for each side on which the board continues: four from the inner block,
        // two from the corner.
        Assert.Equal(arrows, Scene.FindAll<BoosterArrow>().Count());

        player.Wait(1.3);
        // At this point the top row still stands at its old height; the blocks above the gap come
        // down only after checkBelow is set.
        Assert.Equal(2, player.Game.TopRow);
        player.WaitUntil(() => Stackora.checkBelow);
        player.Wait(1.5);
        Assert.StartsWith(left, BoardText.Describe());
        Assert.Equal((stars, 1, 0), (player.Game.starBooster.gaugeCount, StorePopup.coin, player.Game.currentScore));
        Assert.Equal((1, 1), (player.Game.starBooster.CurrentBoosterCount, Stackora.LifetimeUsedBoosterCount));
    });

    [Fact]
    public void The_sixth_star_makes_a_booster_which_is_kept_with_the_saved_game() => Scenario.Run(
        first =>
        {
            first.StartGame("* * 1 1 * *");
            // Five stars are already in the gauge, so the first merge brings the sixth: one
            // booster, and the gauge starts again at 0. The second merge makes it 1. The lifetime
            // count is 2, since the five given here were not earned by play. The pair of 1s stays
            // to keep new lines away.
            first.Game.starBooster.Setup(5, 0);
            first.Drag((0, 0), (1, 0));
            first.Wait(2.5);
            Assert.True(first.Sees("?"));
            first.Drag((5, 0), (4, 0));
            first.Wait(2.5);
            first.CloseWindow();
        },
        second =>
        {
            second.WaitForBoard();
            StarBooster booster = second.Game.starBooster;
            Assert.Equal((1, 1, 1), (booster.gaugeCount, booster.CurrentBoosterCount, Stackora.GainedBoosterCount));
            Assert.Equal(2, StarBooster.LifetimeGainStarCount);
        });

    [Fact]
    public void The_star_challenge_is_cleared_by_the_star_that_reaches_its_goal() => Scenario.Run(player =>
    {
        player.StartGame("* * 1 1 * *", GAME_MODE.CHALLENGE_MERGE_STAR);
        // The goal is two stars in 90 seconds. The first must report 1 of 2, half fill the ring
        // and leave the game running; only the second ends it.
        player.Game.challengeInfo = (2, 90);
        player.Game.SetChallengeTimer(90);
        List<(int, int)> heard = [];
        Stackora.onChallengeProgressed += (current, goal) => heard.Add((current, goal));
        ProgressRing trophyRing = Scene.FindFirst<ChallengeHeader>()!.GetInChildren<ProgressRing>()!;
        player.Drag((0, 0), (1, 0));
        player.Wait(2.5);
        Assert.False(Stackora.isGameOver);
        Assert.Equal([(1, 2)], heard);
        Assert.Equal(0.5f, trophyRing.Fill, 0.01f);

        player.Drag((5, 0), (4, 0));
        player.WaitUntil(() => player.Sees("SUCCESS!"));
        Assert.Equal([(1, 2), (2, 2)], heard);
    });

    [Theory]
    [InlineData("Try now", true)]
    [InlineData("Close", false)]
    [InlineData(null, false)]
    public void The_first_press_explains_the_booster_and_arms_it_only_if_asked(string? answer, bool isArmed) =>
        Scenario.Run(player =>
        {
            player.StartGame(Square);
            StarBooster booster = player.Game.starBooster;
            booster.Setup(0, 1);
            player.Click("BoosterButton");
            player.WaitForPopup("TutorialPopup");
            if (answer == null)
                player.PressEscape();
            else
                player.Click(answer);
            player.WaitForNoPopup();

            // Arming takes the booster at once, so the count goes from 1 to 0 only after "Try
            // now". The lesson counts as seen whatever the answer, Escape included.
            Assert.Equal((isArmed, isArmed ? 0 : 1), (player.Game.isUsedStarGauge, booster.CurrentBoosterCount));
            Assert.True(booster.isStarTutorialCleared);
            Assert.False(player.Sees("?"));
        });

    [Fact]
    public void A_game_being_lost_with_an_unused_booster_goes_on_only_through_the_booster() => Scenario.Run(player =>
    {
        player.StartGame("8 / 7 / 6 / 5 / 4 / 3 / 2 9 / 1 10 9");
        player.Game.starBooster.Setup(0, 1);
        player.Click("Drop");
        player.WaitForPopup("StarBoosterTutorialPopup");
        // Neither Escape nor dragging the top block away may get round the lesson: the popup stays
        // and the block keeps its place in row 7.
        player.PressEscape();
        player.Drag((0, 7), (3, 7));
        player.Wait(1);
        Assert.True(SimplePopupManager.IsOpened("StarBoosterTutorialPopup"));
        Assert.Equal(7, player.Game.board.GetTopBlock(0)!.y);

        player.Click("BoosterButton");
        player.WaitForNoPopup();
        player.Wait(Press.DeliberateSeconds);
        player.Drag((0, 7));
        // Tapping the top of the full column clears that column, and row 7 holds nothing else. The
        // line that could not fit costs no life, and the 9s and the 10 stay as they were.
        Assert.Equal(". 9 . . . . / . 10 9 . . .", player.WaitForEffects());
        Assert.Equal((2, false, false), (player.Game.life, Stackora.isGameOver, Timer.paused));
        Assert.Equal(SortingLayers.Default, player.Game.starBooster.Node.SortingLayer);
    });

    [Fact]
    public void A_game_lost_by_one_who_has_used_a_booster_before_offers_the_continue() => Scenario.Run(player =>
    {
        // One use in the past is enough to skip the lesson, even though a booster is held.
        Stackora.LifetimeUsedBoosterCount = 1;
        player.StartGame("8 / 7 / 6 / 5 / 4 / 3 / 2 9 / 1 10 9");
        player.Game.starBooster.Setup(0, 1);
        player.Click("Drop");
        player.WaitForPopup(ContinuePopupHandler.PopupName);
        Assert.False(SimplePopupManager.IsOpened("StarBoosterTutorialPopup"));
    });

    [Fact]
    public void The_lesson_of_a_lost_game_can_be_ended_when_a_booster_is_armed_already() => Scenario.Run(player =>
    {
        player.StartGame("8 / 7 / 6 / 5 / 4 / 3 / 2 9 / 1 10 9");
        player.HoldBoosters(2);
        player.Click("BoosterButton");

        // As when a merge that was still under way leaves no pair, and so calls the next line.
        player.Game.CreateBlockLine();
        player.WaitForPopup("StarBoosterTutorialPopup");
        // This press answers the lesson and must take no second booster: arming took one of the
        // two, so one remains at the end.
        player.Click("BoosterButton");
        player.WaitForNoPopup();
        player.Wait(Press.DeliberateSeconds);
        player.Drag((0, 7));

        Assert.Equal(". 9 . . . . / . 10 9 . . .", player.WaitForEffects());
        Assert.Equal(1, player.Game.starBooster.CurrentBoosterCount);
    });
}
