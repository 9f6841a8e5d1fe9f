using CorlaPlatform.Store;

namespace Lumivale.Tests;

/// <summary>
/// A game left in the middle of an effect that has been paid for, or that pays: the next launch has the item or its
/// effect, and each reward once. Each effect is left by closing the window, and by a kill after the game has gone
/// into the background, which is the last chance it has to save.
/// </summary>
public class InterruptedEffectTests
{
    // Two 7s keep a new line away.
    const string Linked = "7 7 / 3 6 / 2-8 / 1 4^-5";
    const string Cut = "7 7 . . . . / 3 6 . . . . / 2 8 . . . . / 1 4 5 . . .";
    const string Bombed = "7 7 . . . .";

    [Theory]
    [InlineData(ITEM_TYPE.BOMB, 0.1, true)]
    [InlineData(ITEM_TYPE.BOMB, 0.3, false)]
    [InlineData(ITEM_TYPE.BOMB, 1.0, true)]
    [InlineData(ITEM_TYPE.BOMB, 1.0, false)]
    [InlineData(ITEM_TYPE.CUT, 0.05, true)]
    [InlineData(ITEM_TYPE.CUT, 0.05, false)]
    [InlineData(ITEM_TYPE.CUT, 0.25, true)]
    [InlineData(ITEM_TYPE.CUT, 0.4, false)] // one of the two links cut
    public void An_item_used_as_the_game_is_left_comes_back_as_its_effect(ITEM_TYPE type, double after, bool closes) =>
        Scenario.Run(
            first =>
            {
                first.StartGame(board: Linked);
                bool isBomb = type == ITEM_TYPE.BOMB;
                first.Equip(cuts: isBomb ? 0 : 1, bombs: isBomb ? 1 : 0);
                first.ClickItem(type);
                if (isBomb)
                    first.Drag((0, 0));
                first.Wait(after);
                Leave(first, closes);
            },
            second =>
            {
                Assert.Equal(type == ITEM_TYPE.BOMB ? Bombed : Cut, second.WaitForBoard());
                Assert.Equal((0, 0), (Player.Belongings.cuts, Player.Belongings.bombs));
            });

    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(10, 0.1, false)]
    [InlineData(15, 0.1, true)]
    [InlineData(15, 0, false)]
    [InlineData(20, 0, true)]
    [InlineData(20, 0.1, false)]
    public void A_block_merged_as_the_game_is_left_counts_as_made(int shown, double after, bool closes) => Scenario.Run(
        first =>
        {
            first.StartGame(board: $"{shown - 1} {shown - 1} . 7 7");
            first.Equip();
            first.Drag((0, 0), (1, 0));
            first.Wait(after);
            Assert.Contains(first.Game.blocks, block => block is { IsMerging: true, IsMergeVictim: false });
            Leave(first, closes);
        },
        second =>
        {
            Assert.Equal(shown == 20 ? ". . . 7 7 ." : $". {shown} . 7 7 .", second.WaitForBoard());
            Stackora game = second.Game;
            var (made, total, isFirstToCome, unlocked) = shown switch
            {
                10 => (Stackora.tenCount, Stackora.totalTenCount, game.isFirstMerge_10, Stackora.didAchieveLv10),
                15 => (Stackora.fifteenCount, Stackora.totalFifteenCount, game.isFirstMerge_15, Stackora.didAchieveLv15),
                _ => (Stackora.twentyCount, Stackora.totalTwentyCount, game.isFirstMerge_20, true),
            };
            Assert.Equal((1, 1, false, true), (made, total, isFirstToCome, unlocked));
            Assert.Equal(shown == 20 ? 1 : 0, StorePopup.coin);
        });

    [Theory]
    [InlineData(false, 1.0, true)] // in the air, before its coin
    [InlineData(false, 1.0, false)]
    [InlineData(false, 2.0, false)] // its coin paid, in the air still
    [InlineData(true, 1.0, true)] // the first, its congratulations open
    [InlineData(true, 1.0, false)]
    public void A_twenty_left_before_it_has_landed_pays_its_coin_once(bool isFirst, double after, bool closes) =>
        Scenario.Run(
            first =>
            {
                first.StartGame(board: "19 19 . 7 7");
                first.Equip();
                first.Game.isFirstMerge_20 = isFirst;
                first.Drag((0, 0), (1, 0));
                first.Wait(after);
                Assert.Equal(isFirst, SimplePopupManager.IsOpened(CongratulationsPopup.PopupName));
                Leave(first, closes);
            },
            ExpectOneTwentyAndItsCoin,
            ExpectOneTwentyAndItsCoin);

    /// <summary>
    /// Writing the board settles the 20 under way, whose coin changes the wallet: whatever order the two are written
    /// in, the save that leaves the 20 off the board holds its coin, and a kill before the next one loses neither.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(1.0)]
    public void A_save_in_the_middle_of_a_twenty_merge_holds_its_coin(double after) => Scenario.Run(
        first =>
        {
            first.StartGame(board: "19 19 . 7 7");
            first.Equip();
            first.Drag((0, 0), (1, 0));
            first.Wait(after);
            Assert.Equal(SaveResult.Written, Prefs.Save());
        },
        second => Assert.Equal(
            (". . . 7 7 .", 1, 1), (second.WaitForBoard(), Stackora.twentyCount, StorePopup.coin)));

    /// <summary>A prize stores the wallet without the bomb; the disk must not keep the board from before it.</summary>
    [Fact]
    public void An_item_used_since_the_last_pause_keeps_its_effect_when_a_prize_stores_the_wallet()
    {
        Holdings before = default;
        Scenario.Run(
            first =>
            {
                first.StartGame(board: Linked);
                first.Equip(bombs: 1);
                first.LoseFocus();
                first.Focus();
                first.WaitForBoard();
                first.ClickItem(ITEM_TYPE.BOMB);
                first.Drag((0, 0));
                first.WaitForEffects();
                before = Player.Holdings;
                first.Game.wheelButton.OpenSpinPopup(Vector3.Zero);
                first.Wait(1.1);
                first.Click("SPIN");
                first.Wait(1);
            },
            second =>
            {
                Assert.Equal(Bombed, second.WaitForBoard());
                Assert.Contains(Player.Holdings - before, InterruptedRewardTests.WheelSlots);
            });
    }

    static void ExpectOneTwentyAndItsCoin(Player player)
    {
        Assert.Equal((". . . 7 7 .", 1, 1), (player.WaitForBoard(), Stackora.twentyCount, StorePopup.coin));
        player.CloseWindow();
    }

    static void Leave(Player player, bool closes)
    {
        if (closes)
            player.CloseWindow();
        else
            player.LoseFocus();
    }
}
