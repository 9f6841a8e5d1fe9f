/*
 * Checks what a save keeps of a game and what the next launch makes of it. Scenario.Run takes one
 * lambda for each launch: the first plays and leaves in some way, and a later one reads the
 * resumed board with WaitForBoard. Tests with a single lambda look at stored values and flags
 * within one launch. In the board text a hyphen links a block to its right neighbour, and a caret
 * to the block above.
 */
using CorlaPlatform.Store;

namespace Lumivale.Tests;

public class SavedGameTests
{
    [Fact]
    public void A_game_left_open_resumes_after_a_relaunch() => Scenario.Run(
        first =>
        {
            first.StartGame(board: ". . . 8 8 / 5 5 . 2^-7 *");
            // No block on the board is near 17, so the value can come back only from the save and
            // not from a fresh look at the blocks. The window then closes right after the drag, so
            // the save must already hold the 6 that the two 5s make.
            first.Game.maxNumber = 17;
            first.Drag((0, 0), (1, 0));
            first.CloseWindow();
        },
        second =>
        {
            Assert.Equal(". . . 8 8 . / . 6 . 2^-7 *", second.WaitForBoard());
            Assert.Equal((5, 17), (second.Game.currentScore, second.Game.maxNumber));
            Assert.True(second.Game.isKeyBlockCreated);
        });

    [Fact]
    public void A_game_killed_in_the_background_in_mid_fall_keeps_the_merge_and_not_its_victim() => Scenario.Run(
        first =>
        {
            first.StartGame(board: "5 / . / . / 5 7 7");
            // Two frames in, the upper 5 is still on its way to the lower one. The save made on
            // losing focus must hold a single 6, without the 5 that was used up. No window is
            // closed, so nothing later could put a bad save right.
            first.Step(2);
            first.LoseFocus();
            Assert.True(TapToContinue.isEnabled);
        },
        second => Assert.Equal("6 7 7 . . .", second.WaitForBoard()));

    /// <summary>The board is the play screen's to put in every save, whatever becomes of the wallet.</summary>
    [Fact]
    public void Every_save_holds_the_board_even_with_a_wallet_that_is_not_loaded()
    {
        string board = "";
        Scenario.Run(
            first =>
            {
                first.StartGame(board: "5 5 . . . 3");
                Wallet.current = new WalletInstance(TessalyInstance.Instance);
                first.Drag((0, 0), (1, 0));
                board = first.WaitForBoard();
                // No pair is left after the merge, so a line of drawn numbers may come in below.
                // Only the top row is known in advance; the whole text is kept for the comparison
                // after the relaunch.
                Assert.StartsWith(". 6 . . . 3", board);
                Assert.Equal(SaveResult.Written, Prefs.Save());
            },
            second => Assert.Equal(board, second.WaitForBoard()));
    }

    /// <summary>
    /// A pause asks for a save from the play screen, the store and the engine: they are one write, and the board is
    /// built for it once.
    /// </summary>
    [Fact]
    public void A_pause_is_one_write_that_builds_the_board_once()
    {
        string board = "";
        Scenario.Run(
            first =>
            {
                first.StartGame(board: "5 5 . . . 3");
                first.Drag((0, 0), (1, 0));
                first.WaitForEffects();
                board = first.WaitForBoard();
                // The counting begins only after play and effects have settled, so that saves made
                // along the way are not counted with the pause's own.
                int writes = 0;
                Alongside.Join(() => writes++);
                List<string> saves = [];
                using (first.RecordSaves(saves))
                    first.Host.SetFocus(false);

                Assert.Equal(1, writes);
                Assert.Contains("\"hasInstanceData\": 1", Assert.Single(saves));
            },
            second => Assert.Equal(board, second.WaitForBoard()));
    }

    [Fact]
    public void A_continue_is_kept_when_the_window_closes_before_its_rows_have_gone() => Scenario.Run(
        first =>
        {
            first.StartGame(board: "8 / 7-6 / 6 9 / 5 10 / 4 11 / 3 12 / 2 13 / 1 14");
            first.Game.CreateBlockLine();
            first.WaitForPopup(ContinuePopupHandler.PopupName);
            first.Click("PlayOnFree");
            // The life drops from 2 to 1 as soon as the continue is accepted, while the rows are
            // still there. The resumed board must nevertheless lack the bottom five of the eight
            // rows, and the link between 7 and 6 is gone as well.
            first.WaitUntil(() => first.Game.life == 1);
            first.CloseWindow();
        },
        second =>
        {
            Assert.Equal("8 . . . . . / 7 6 . . . . / 6 9 . . . .", second.WaitForBoard());
            Assert.Equal(1, second.Game.life);
        });

    [Theory]
    [InlineData(0.1)] // the bomb burns
    [InlineData(1.5)] // the board is empty, and the line that it calls for has yet to come
    public void A_board_that_a_bomb_has_emptied_gets_a_line_when_it_resumes(double seconds) => Scenario.Run(
        first =>
        {
            first.StartGame(board: "1 2 3 4 5 6 / 7 8 9 10 11 12");
            first.Equip(bombs: 1);
            first.ClickItem(ITEM_TYPE.BOMB);
            first.Drag((0, 0));
            first.Wait(seconds);
            first.CloseWindow();
        },
        second =>
        {
            second.WaitForBoard();
            // The numbers of the new line are drawn, so only its shape is checked: one full row,
            // at the bottom.
            Assert.Equal(Board.width, second.Game.blocks.Count);
            Assert.True(second.Game.blocks.TrueForAll(block => block.y == 0));
        });

    [Theory]
    [InlineData(0.05, 0)] // still merging
    [InlineData(1, 0)] // in the air
    [InlineData(1, 3)] // saved in the air, and counted before the kill
    public void A_twenty_is_counted_exactly_once_however_the_game_is_left(double savedAfter, double playedOn) =>
        Scenario.Run(
            first =>
            {
                first.StartGame(board: "19 19 . 7 7");
                first.Game.isFirstMerge_20 = false;
                first.Drag((0, 0), (1, 0));
                first.Wait(savedAfter);
                // The board is saved at the chosen moment of the 20's flight, and the game may
                // then play on before the last write. If the count and the flying 20 were not kept
                // in step, the resume would count it twice or not at all.
                first.Game.SaveBoardStatus();
                first.Wait(playedOn);
                Prefs.Save();
            },
            ExpectOneTwenty,
            ExpectOneTwenty);

    [Fact]
    public void A_challenge_neither_resumes_a_saved_board_nor_saves_its_own() => Scenario.Run(player =>
    {
        // 18 is a number that a fresh challenge board does not show, so finding it in the text
        // would mean that the saved board had been resumed.
        player.StartGame(board: "18 3 18");
        player.Game.SaveBoardStatus();
        player.Game.psh.OnWillEnter(PaidStart.Challenge(GAME_MODE.CHALLENGE_MAKE20, 0));
        Assert.DoesNotContain("18", player.WaitForBoard());

        player.LoseFocus();
        Assert.False(Stackora.hasInstanceData);
    });

    /// <summary>
    /// A value stored under one spelling is not found under another, so the keys are written out
    /// here letter by letter. Indexes are column first, then row: the 8 at column 3, row 1 is
    /// board[3][1]. The link from 1 to 2 is stored at the 1, and the link from 2 up to 8 at the 2.
    /// </summary>
    [Fact]
    public void Stored_keys_keep_their_spelling() => Scenario.Run(player =>
    {
        player.StartGame(board: ". . . 8 / . . 1-2^");
        Stackora.TodayRewardBlockCreatedCount = 4;
        player.Game.SaveBoardStatus();

        Assert.Equal(4, Prefs.GetInt("Rewar4BlockCreaAe4CounA_2026/03/04"));
        Assert.Equal(99_999, Prefs.GetInt("TodayBestScore3/4/2026 12:00:00 AM"));
        Assert.Equal(8, Prefs.GetInt("board[3][1]"));
        Assert.Equal((1, 1), (Prefs.GetInt("linkMapCol[2][0]"), Prefs.GetInt("linkMapRaw[3][0]")));
        Assert.Equal("000_NORMAL/000_BASIC/0@funtional", player.Game.authorInfo);
    });

    [Fact]
    public void Items_of_an_old_version_move_into_the_wallet_once() => Scenario.Run(player =>
    {
        Stackora.LastSyncVersion = "20.0624.00";
        Prefs.SetInt("nItemBomb", 40);
        player.StartGame();
        int bombs = Wallet.GetItemCount("bomb");
        player.StartGame();
        // The range leaves room for a few bombs that do not come from the old count. A second move
        // would add another 40, which the equality below would show.
        Assert.InRange(bombs, 40, 45);
        Assert.Equal((bombs, Application.Version), (Wallet.GetItemCount("bomb"), Stackora.LastSyncVersion));
    });

    /// <summary>
    /// Runs in two launches in a row. The save at its end hands the settled count on, so that a 20
    /// added again at each resume would show as 2 in the second.
    /// </summary>
    static void ExpectOneTwenty(Player player)
    {
        Assert.Equal((". . . 7 7 .", 1), (player.WaitForBoard(), Stackora.twentyCount));
        Prefs.Save();
    }
}
