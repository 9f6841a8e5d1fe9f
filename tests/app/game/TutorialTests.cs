/*
 * Checks the guided first game, from the first shown move to the free step and the start of
 * ordinary play. FollowHand makes the move that the hand shows, and IsHandShown tells when the
 * next one is ready. Tests of the free step first follow nStep - 1 moves, dismiss the
 * CanYouMergeTo notice with a tap, and lay out a board of their own.
 */
namespace Lumivale.Tests;

public class TutorialTests
{
    [Fact]
    public void A_new_player_is_led_through_the_tutorial_into_a_running_game() => Scenario.Run(player =>
    {
        player.EnterPlayScreen();
        player.PlayTutorial();
        float before = player.Game.timer.timer;
        // The falling timer is the sign that the lessons have let go of the game.
        player.Wait(2);

        Assert.True(Stackora.isTutorialCleared);
        Assert.True(player.Game.timer.timer < before);
        Assert.True(player.CanClick("Drop") && player.CanClick("Pause"));
    });

    /// <summary>
    /// The guided first game is free, whatever a game at its level costs: it starts at the first launch, and again from
    /// the lobby, with no press to pay and no coin taken.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tutorial_starts_free_even_where_its_level_costs(bool isReplayed)
    {
        int coins = 0;
        Scenario.Run(
            first =>
            {
                first.EnterPlay();
                first.WaitUntil(() => first.Game.IsHandShown);
                coins = StorePopup.coin;
                // For a replay the tutorial is marked as cleared, and a direct free start then
                // throws. Going through the lobby must open it again, which is why the last check
                // finds the mark false in both cases.
                Stackora.isTutorialCleared = isReplayed;
                if (isReplayed)
                    Assert.Throws<InvalidOperationException>(PaidStart.Tutorial);
                first.CloseWindow();
            },
            second =>
            {
                // The game that the close kept would be resumed: the lobby is where the tutorial is played again.
                second.Launch();
                Stackora.hasInstanceData = false;
                // The cost is set after the launch and before play is entered, so that the start
                // has a price which it could wrongly charge.
                CostLevelFive();
                second.EnterPlay();
                if (isReplayed)
                {
                    second.WaitForScene(TitleSceneHandler.SceneName);
                    Scene.FindFirst<TitleSceneHandler>()!.OnClickTutorial();
                }

                second.WaitForScene(PlaySceneHandler.SceneName);
                second.WaitUntil(() => second.Game.IsHandShown);
                Assert.Equal((false, coins), (Stackora.isTutorialCleared, StorePopup.coin));
                Assert.False(SimplePopupManager.IsOpened("StorePopup"));
            });
    }

    [Fact]
    public void Only_the_shown_block_moves_and_a_miss_is_put_back() => Scenario.Run(player =>
    {
        player.EnterPlayScreen();
        player.FollowHand();
        player.WaitUntil(() => player.Game.IsHandShown);
        // The first drag takes a block that the hand does not show; the second takes the right
        // one, the 4, to a wrong column. Both must leave the board and the step number as they
        // were.
        player.Drag((1, 0), (0, 0));
        player.Drag((5, 1), (0, 1));
        player.WaitUntil(() => player.Game.IsHandShown);
        Assert.Equal((". . . . . 4 / . 5 3 . 6 3", 1), (BoardText.Describe(), player.Game.tutorialProcess));

        player.FollowHand();
        player.WaitUntil(() => player.Game.IsHandShown);
        // The 4 now rests in column 3, where its move put it. It is no longer the shown block, so
        // it must not be lifted off again.
        player.Drag((3, 0), (3, 1), (0, 1));
        Assert.Equal(". 5 3 4 6 3", player.WaitForBoard());
    });

    [Fact]
    public void The_free_step_hints_after_a_while_and_ends_when_no_pair_is_left() => Scenario.Run(player =>
    {
        player.EnterPlayScreen();
        for (int step = 0; step < Stackora.nStep - 1; step++)
            player.FollowHand();
        player.WaitUntil(() => CanYouMergeTo.isEnabled);
        player.Click(Vector2.Zero);
        BoardText.LayOut("9 / 3 7 3");

        // The hand must be absent after 4.5 seconds without a move and present after 5.5, so the
        // delay lies between the two.
        player.Wait(4.5);
        Assert.False(player.Game.IsHandShown);
        player.Wait(1);
        Assert.True(player.Game.IsHandShown);
        // The 9 covers one of the two 3s, so the first hint moves it out of the way to the last
        // column. The next hint merges the 3s, and with no pair left the tutorial ends.
        player.FollowHand();
        Assert.Equal("3 7 3 . . 9", player.WaitForBoard());
        player.FollowHand();
        player.WaitUntil(() => TutorialOverCanvas.isEnabled, seconds: 3);
    });

    [Fact]
    public void The_free_step_hints_only_moves_that_the_whole_linked_group_can_make() => Scenario.Run(player =>
    {
        player.EnterPlayScreen();
        for (int step = 0; step < Stackora.nStep - 1; step++)
            player.FollowHand();
        player.WaitUntil(() => CanYouMergeTo.isEnabled);
        player.Click(Vector2.Zero);

        // The 3 on the left cannot be lifted, since the 4 stands on the 5 that it is linked to.
        BoardText.LayOut(". 4 / 3-5 . . . 3");
        // The first hint therefore moves the 4 away to column 4. The second brings the right-hand
        // 3 onto the left one, which makes a 4 at column 0 and leaves the 5 unlinked.
        player.FollowHand();
        Assert.Equal("3-5 . . 4 3", player.WaitForBoard());
        player.FollowHand();
        Assert.Equal("4 5 . . 4 .", player.WaitForBoard());
    });

    static void CostLevelFive()
    {
        // The cast gives write access to the theme table, and the copy made by the with expression
        // differs from the old entry only in its cost.
        var themes = (IDictionary<THEME_TYPE, Theme>)ThemeManager.ThemeDict;
        themes[THEME_TYPE.LV5] = themes[THEME_TYPE.LV5] with { startCost = 3 };
    }
}
