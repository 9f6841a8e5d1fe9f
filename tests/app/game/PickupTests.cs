/*
 * Plays short scripted games to check what picked-up coins and gift boxes do. Boards are laid out
 * from text, and a pickup is switched on by hand on a chosen block, so that chance plays no part
 * in the merge that collects it. The waits carry meaning: some asserts fall midway through an
 * effect and others after its end.
 */
namespace Lumivale.Tests;

public class PickupTests
{
    [Fact]
    public void A_coin_is_credited_at_once_and_its_landing_shows_the_balance_of_that_moment() => Scenario.Run(player =>
    {
        player.StartGame("3 3 1-5 1");
        player.Equip(coins: 100);
        player.Game.board[0, 0].block!.coin.Active = true;
        player.Drag((0, 0), (1, 0));
        player.Wait(0.3);
        // The balance is 100 + 1 already, 0.3 seconds in, while the coin's landing is still to be
        // shown.
        Assert.Equal((101, 1), (StorePopup.coin, Stackora.gainCoin));

        player.ClickItem(ITEM_TYPE.CUT);
        player.Wait(1.5);
        // The cut costs 40 while the coin is under way, so the landing must read the balance
        // afresh: 101 - 40 = 61.
        Assert.True(player.Sees("61") && !player.Sees("101"));
    });

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void New_blocks_bring_coins_only_while_fewer_than_the_themes_limit_show_one(int shown, bool comes) =>
        Scenario.Run(player =>
        {
            // Level 5 allows two coins on the board, each new block having a small chance of one.
            player.StartGame("3 5 7", level: 5);
            for (int x = 0; x < shown; x++)
                player.Game.board[x, 0].block!.coin.Active = true;

            int coins = 0;
            // Chance decides for each block: 300 tries make a coin all but certain where one is
            // allowed, and a single one fails the other case.
            for (int i = 0; i < 300; i++)
            {
                Block block = Block.Create(5, 7, 2);
                coins += block.coin.Active ? 1 : 0;
                block.GoPool();
            }

            Assert.Equal(comes, coins > 0);
        });

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_gift_box_on_either_block_of_a_merge_opens_the_wheel_unless_that_was_turned_down_today(
        int column, bool wasTurnedDown) => Scenario.Run(player =>
    {
        player.StartGame("3 3 1 5 1");
        Stackora.IsSpinPopupClosed = wasTurnedDown;
        player.Game.board[column, 0].block!.rewardLabel.Active = true;
        player.Drag((0, 0), (1, 0));
        player.Wait(1);
        Assert.True(Timer.paused && player.Sees("HappyBox"));

        player.Wait(2);
        // A wheel turned down today leaves the game running again; otherwise the pause lasts on
        // under the open wheel.
        Assert.Equal((!wasTurnedDown, !wasTurnedDown), (SpinRewardPopup.IsActive, Timer.paused));
        Assert.False(player.Sees("HappyBox") || player.Game.board[1, 0].block!.rewardLabel.Active);
    });

    [Fact]
    public void No_wheel_opens_for_a_game_that_has_ended_meanwhile() => Scenario.Run(player =>
    {
        player.StartGame("3 3");
        player.Game.GiftBoxOpenText();
        player.Game.EndGame(false);
        // The box must have gone before the assert, or the wheel's moment might still lie ahead.
        player.WaitUntil(() => !player.Sees("HappyBox"));
        Assert.False(SpinRewardPopup.IsActive);
    });
}
