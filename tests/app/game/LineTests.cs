/*
 * Checks how new lines are made up, when they rise and how they move. LineComposer is tried on its
 * own with many seeds, while the other tests run a whole game and either set the state that
 * difficulty is worked out from or let simulated time pass. The countdown starts at the first
 * touch, stands still for the timer item, an armed bomb or the card of a resumed game, and
 * otherwise ends in a line of six blocks. Expected block counts therefore grow by six for each
 * line, less one for each merge.
 */
using System.Linq;
using static VQConst;

namespace Lumivale.Tests;

public class LineTests
{
    const int Star = Stackora.StarBlockIndex;
    const float Tolerance = 1e-4f;

    /// <summary>
    /// Numbers count from zero, so the shown range 5 to 9 gives 4 to 8. The 14 and the 1 lie
    /// outside it and can only be the key block and the partner of the single 1 on the board. One
    /// star is already there, so a limit of two leaves room for one more.
    /// </summary>
    [Fact]
    public void A_line_is_varied_and_brings_the_key_block_a_lone_partner_and_no_more_stars_than_allowed() =>
        Scenario.Engine(_ =>
        {
            int[] above = [1, 5, 5, Star, 7, 4];
            for (int seed = 0; seed < 300; seed++)
            {
                var composer = new LineComposer(new Random(seed), minShown: 5, maxShown: 9)
                {
                    KeyNumber = 14,
                    StarChance = 0.5f,
                    MaxStars = 2,
                };
                int[] line = composer.Compose(above, [.. above, 0, 2, 2]);

                Assert.Single(line, 14);
                Assert.Single(line, 1);
                Assert.InRange(line.Count(number => number == Star), 0, 1);
                // A block equal to the one straight above it would merge as the line arrives.
                Assert.DoesNotContain(line.Zip(above), pair => pair.First == pair.Second);
                int[] drawn = [.. line.Where(number => number is not (14 or 1 or Star))];
                Assert.All(drawn, number => Assert.InRange(number, 4, 8));
                Assert.True(drawn.Distinct().Count() >= 2);
            }
        });

    /// <summary>
    /// Four starting lines of six give 24 blocks, and no merge may have reduced them. Level 15 puts
    /// its key block, number 14, in the top one, row 3.
    /// </summary>
    [Fact]
    public void Fresh_links_make_small_groups_of_unequal_numbers_and_starting_lines_do_not_merge_in_passing() =>
        Scenario.Run(player =>
        {
            player.StartGame(level: 15);
            int linkCount = 0;
            for (int game = 0; game < 60; game++)
            {
                player.Game.NewGame(PaidStart.Scripted("the test plays again", GAME_MODE.BASIC, 15));
                Assert.Equal((24, 0), (player.Game.blocks.Count, Stackora.mergeCount));
                Assert.Contains(player.Game.blocks, block => block is { number: 14, y: 3 });
                linkCount += Stackora.linkers.Count;
                Assert.All(Stackora.linkers, link =>
                {
                    Assert.NotEqual(link.first.number, link.second.number);
                    Assert.False(link.first.hasStar || link.second.hasStar);
                    Assert.InRange(link.first.AllLinkedBlocks().Count, 2, 4);
                    Assert.InRange(link.first.MaxHorizontalLinkCount(), 1, 3);
                });
            }

            // The link checks pass on an empty list, so this makes sure that some links were seen.
            Assert.NotEqual(0, linkCount);
        });

    /// <summary>
    /// The rows sit on either side of each limit: 2,500 points in a first game, 1,000 at level 10,
    /// 2,000 at level 15, and seven fails. An item's bonus lines come before the level rule, and
    /// after seven fails the game stays easy up to about 6,100 points against a best score of
    /// 10,000.
    /// </summary>
    [Fact]
    public void The_first_rule_that_applies_sets_the_difficulty() => Scenario.Run(player =>
    {
        player.StartGame();
        (int Played, int Level, int Fails, int Score, int Bonus, Difficulty Expected)[] cases =
        [
            (0, 5, 0, 2499, 0, Difficulty.Easy),
            (0, 5, 0, 2500, 0, Difficulty.Hard),
            (3, 10, 0, 999, 0, Difficulty.LV10),
            (3, 10, 0, 1000, 0, Difficulty.Hard),
            (3, 15, 0, 1999, 0, Difficulty.LV15),
            (3, 15, 0, 1999, 1, Difficulty.Easy),
            (3, 5, 6, 100, 0, Difficulty.Hard),
            (3, 5, 7, 6099, 0, Difficulty.Easy),
            (3, 5, 7, 6101, 0, Difficulty.Hard),
        ];
        player.Game.bestScore = 10_000;
        Assert.All(cases, row =>
        {
            (Stackora.playCount, ThemeManager.SelectedTheme) = (row.Played, (THEME_TYPE)row.Level);
            (Stackora.FailCount, player.Game.currentScore) = (row.Fails, row.Score);
            player.Game.itemEasyBonus = row.Bonus;
            Assert.Equal(row.Expected, player.Game.difficulty);
        });
    });

    /// <summary>
    /// The expected value is the highest number drawn over 40 lines of six, so it checks both that
    /// the limit is never passed and that it is reached: 19 - 2 = 17, and two lower in a record
    /// run.
    /// </summary>
    [Theory]
    [InlineData(false, 17)]
    [InlineData(true, 15)]
    public void A_record_run_late_in_a_hard_game_keeps_the_new_numbers_two_lower(bool isRecordRun, int highest) =>
        Scenario.Run(player =>
        {
            player.StartGame();
            (Stackora.playCount, Stackora.FailCount, player.Game.maxNumber) = (3, 0, 19);
            player.Game.didAchieveHighscore = isRecordRun;
            Assert.Equal(Difficulty.Hard, player.Game.difficulty);

            int drawn = 0;
            for (int line = 0; line < 40; line++)
            {
                // The board is emptied so that neither merges nor partners for old blocks affect
                // the numbers; the loop walks a copy because blocks may leave the list as it runs.
                foreach (Block block in player.Game.blocks.ToList())
                    block.GoPool();
                player.Game.CreateBlockLine(0);
                player.WaitUntil(() => !Stackora.isGenerating);
                drawn = Math.Max(drawn, player.Game.blocks.Where(block => !block.hasStar).Max(block => block.number));
            }

            Assert.Equal(highest, drawn);
        });

    [Fact]
    public void The_timer_waits_for_a_touch_freezes_for_its_item_and_then_raises_a_line() => Scenario.Run(player =>
    {
        player.StartGame("7 1 7");
        Timer timer = player.Game.timer;
        player.WaitUntil(() => !Timer.paused);
        player.Wait(2.9);
        Assert.False(player.Game.messageHandler.isOpened);
        player.Wait(0.2);
        Assert.True(player.Sees(Stackora.MergeHint));
        player.Wait(17);
        // Twenty seconds have passed without a touch, and the countdown still stands at its full
        // 13.
        Assert.Equal((13, true), (timer.timer, player.Game.messageHandler.isOpened));

        player.Drag((1, 0));
        player.Wait(8);
        timer.StartTimerItem();
        // Eight of the 13 seconds are used, leaving 5. With the item's 20 the line is due after
        // about 25, between this wait of 24.8 and the 0.4 that follows.
        player.Wait(24.8);
        Assert.Equal((3, false), (player.Game.blocks.Count, player.Game.messageHandler.isOpened));

        player.Wait(0.4);
        Assert.StartsWith("7", player.WaitForBoard());
        Assert.Equal((9, 1), (player.Game.blocks.Count, player.Game.TopRow));
    });

    /// <summary>A game come back to is held under its card: no line rises there, however long the player waits.</summary>
    [Fact]
    public void The_countdown_stands_still_under_the_card_of_a_game_come_back_to() => Scenario.Run(player =>
    {
        player.StartGame("7 1 7");
        Timer timer = player.Game.timer;
        player.WaitUntil(() => !Timer.paused);
        player.Drag((1, 0));
        player.Wait(2);
        player.LoseFocus();
        player.Focus();
        Assert.True(TapToContinue.isEnabled);
        float left = timer.timer;

        // Three whole intervals would bring several lines if the countdown were running.
        player.Wait(3 * Timer.IntervalFor(0, 7));
        Assert.Equal((left, 3), (timer.timer, player.Game.blocks.Count));

        player.Tap(player.Game.psh.tapToContinue.Node);
        Assert.False(TapToContinue.isEnabled);
        // The countdown goes on from where it stopped, so one line is due once the remaining time
        // is over: 3 + 6 = 9 blocks.
        player.Wait(left + 0.5);
        Assert.Equal(9, player.Game.blocks.Count);
    });

    /// <summary>An armed bomb dims all but the board while it waits for its block, and no line rises meanwhile.</summary>
    [Fact]
    public void The_countdown_stands_still_while_a_bomb_waits_for_its_block() => Scenario.Run(player =>
    {
        player.StartGame("7 1 7");
        player.Equip(bombs: 1);
        Timer timer = player.Game.timer;
        player.WaitUntil(() => !Timer.paused);
        player.Drag((1, 0));
        player.Wait(2);
        player.ClickItem(ITEM_TYPE.BOMB);
        Assert.True(player.Game.isUsedBombItem && HighlightCanvas.isEnabled);
        float left = timer.timer;

        // As long as several lines would take; the bomb must also still be armed, or the wait
        // would prove nothing about it.
        player.Wait(3 * Timer.IntervalFor(0, 7));
        Assert.Equal((left, 3, true), (timer.timer, player.Game.blocks.Count, player.Game.isUsedBombItem));
    });

    [Fact]
    public void A_line_rises_a_row_in_three_tenths_of_a_second_with_the_blocks_above_it() => Scenario.Run(player =>
    {
        player.StartGame("7 . 3");
        Block above = player.Game.board[0, 0].block!;
        Dictionary<Block, List<float>> heights = [];
        player.RunFrame = () =>
        {
            player.Host.Step();
            foreach (Block block in player.Game.blocks)
            {
                if (!heights.TryGetValue(block, out List<float>? seen))
                    heights[block] = seen = [];
                seen.Add(block.Node.Position.Y);
            }
        };
        player.Click("Drop");
        player.WaitUntil(() => !Stackora.isGenerating);
        player.Wait(0.5);

        Assert.Equal((1, 8), (player.Game.TopRow, player.Game.blocks.Count));
        (float start, float home) = (Player.CellCenter((0, 0)).Y, Player.CellCenter((0, 1)).Y);
        List<float> rise = heights[above];
        // The rise runs from the last frame at the old height to the first at the new one, so
        // frames spent standing before and after do not count. The tolerance of half a frame
        // allows only the nearest whole number of frames.
        int departure = rise.FindLastIndex(y => MathF.Abs(y - start) < Tolerance);
        int arrival = rise.FindIndex(y => MathF.Abs(y - home) < Tolerance);
        Assert.Equal(0.3, (arrival - departure) * Player.FrameSeconds, tolerance: Player.FrameSeconds / 2);
        Assert.Equal(home, rise[^1], Tolerance);

        // The new blocks come up from a row below the board, in step with those above them.
        float[] belowTheRise = [.. rise[(departure + 1)..].Select(y => y - (home - start))];
        Assert.All(player.Game.blocks.Where(block => block.y == 0), block =>
        {
            List<float> seen = heights[block];
            // Equal lengths mean that the new blocks appeared in the very frame in which the old
            // one began to move.
            Assert.Equal(belowTheRise.Length, seen.Count);
            Assert.Equal(0, belowTheRise.Zip(seen, (expected, y) => MathF.Abs(expected - y)).Max(), Tolerance);
        });
    });

    [Fact]
    public void A_line_comes_when_no_pair_is_left_and_the_clocks_wait_for_every_line() => Scenario.Run(player =>
    {
        player.StartGame("17 17");
        player.Drag((0, 0), (1, 0));
        player.WaitForBoard();
        // The merge leaves one block and so no pair, which brings a line without a click: 1 + 6 =
        // 7.
        Assert.Equal(7, player.Game.blocks.Count);

        player.Click("Drop");
        player.Click("Drop");
        player.WaitUntil(() => !Timer.paused);
        // Two more lines make 7 + 12 = 19. Each merge removes one block, so the merges are added
        // back, less the first, which the 7 already allows for. If the clock had started after one
        // line, the sum would be 13.
        Assert.Equal(19, player.Game.blocks.Count + Stackora.mergeCount - 1);
    });
}
