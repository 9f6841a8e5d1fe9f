/*
 * Plays up to 300 seeded random clicks and drags against one running game, stopping early if a
 * popup opens, then lets the effects settle and checks locks, tiles and blocks, and the wallet
 * against the game's own use counters. The seed fixes the sequence of random draws, so a failing
 * case can be played again.
 */
using System.Linq;

namespace Lumivale.Tests;

public class ItemPropertyTests
{
    static readonly string[] Controls = ["ItemTIMER", "ItemCUT", "ItemBOMB", "BoosterButton", "Drop", "Drop"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Items_boosters_lines_and_drags_in_any_order_leave_a_playable_board_and_a_true_balance(int seed) =>
        Scenario.Run(new Setup { Seed = seed }, player =>
        {
            var random = new Random(seed);
            player.StartGame("1-2 * 4 5-6 / 7 8 9-1 * 2 / 3^ 4 5 6^ 7 8");
            // Even 300 bombs at 80 coins come to 24,000, so 50,000 coins outlast the loop.
            player.Equip(1, 1, 1, coins: 50_000);
            player.HoldBoosters(99);
            for (int move = 0; move < 300 && SimplePopupManager.IsEmpty(); move++)
            {
                string control = Controls[random.Next(Controls.Length)];
                bool hasRoom = control != "Drop" || (player.Game.TopRow < 5 && !Stackora.isGenerating);
                if (random.Next(3) == 0 && hasRoom && player.CanClick(control))
                    player.Click(control);
                else
                    player.Drag((random.Next(6), random.Next(3)), (random.Next(6), random.Next(5)));
                player.Step(random.Next(20));
            }

            player.WaitForEffects();
            player.Wait(2);
            Stackora game = player.Game;
            Assert.True(Stackora.checkBelow && !game.lockBlocks);
            Assert.Equal(0, Stackora.AnimateCount);
            Assert.Equal(game.blocks.Count, game.board.tiles.Count(tile => tile.BlockCount == 1));
            // Equip gave one of each item, so the first use of each is free: three bombs used cost
            // 80 * 2 = 160 coins.
            int spent = 30 * (Stackora.UsedTimerItemCount - 1) + 40 * (Stackora.UsedScissorItemCount - 1)
                + 80 * (Stackora.UsedBombItemCount - 1);
            Assert.Equal((0, 0, 0, 50_000 - spent + Stackora.gainCoin), Player.Belongings);
        });
}
