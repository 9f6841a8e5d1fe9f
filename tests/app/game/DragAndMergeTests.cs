/*
 * Checks dragging, merging, scoring and sound on small boards written as text. A test lays out a
 * board with StartGame or LayOut, moves blocks through the player, waits until the game has
 * settled and compares BoardText.Describe with the expected text. Rows are written from the top
 * down, while cells are given as column and row from the bottom left. Much of the state, such as
 * mergeCount and twentyCount, is static on Stackora.
 */
using System.Linq;

namespace Lumivale.Tests;

public class DragAndMergeTests
{
    /// <summary>
    /// A dash links neighbours in a row, ^ links a block to the one above, and a dot is empty. A
    /// merge pays the number merged, multiplied from the third in a chain on: 3, 4, 5 and 6 pay 3 +
    /// 4 + 3 * 5 + 4 * 6 = 46. The 7 this leaves beside another 7 stays, as resting neighbours do
    /// not merge.
    /// </summary>
    [Theory]
    [InlineData("5 5 . . . 3", "00 10", ". 6 . . . 3", 5)]
    [InlineData("5 . 7 . 5", "00 40", ". 5 7 . 5 .", 0)] // a block in the way stops even a fast drag
    [InlineData("5 . 7 . 5", "00 01 41", ". . 7 . 6 .", 5)] // dropped on its equal
    [InlineData("1-2 . 7", "00 40", ". 1-2 7 . .", 0)]
    [InlineData("1-2 . . 7", "00 01 31", ". . . 1-2 . / . . . . 7 .", 0)] // hangs on its partner
    [InlineData("1-2-3 . 2", "10 11 41", ". . . 1 3 3", 2)] // the merge frees both ends
    [InlineData("2 . . 3 / 4^ . . 9", "00 10", ". 2 . 3 . . / . 4^ . 9 . .", 0)]
    [InlineData("3 3 / 8 4 / 9 5 / 7 6", "03 13", "8 . . . . . / 9 . . . . . / 7 7 . . . .", 3 + 4 + 3 * 5 + 4 * 6)]
    [InlineData("1-2 . 1 2", "00 01 31", ". . . 2 3 .", 3)] // two merges in one fall
    [InlineData("* * 4", "00 10", ". . 4 . . .", 0)]
    public void A_drag_moves_merges_and_scores(string board, string path, string expected, int score) =>
        Scenario.Run(player =>
        {
            player.StartGame(board);
            // Each cell is two digits, column then row, so "41" is column 4 in the second row from
            // the bottom.
            player.Drag([.. path.Split(' ').Select(cell => (cell[0] - '0', cell[1] - '0'))]);
            player.WaitUntil(() => player.Game.IsSettled);
            Assert.Equal((expected, score), (BoardText.Describe(), player.Game.currentScore));
        });

    [Fact]
    public void A_merged_block_swells_by_a_fifth_and_is_back_at_its_size_within_a_move() => Scenario.Run(player =>
    {
        player.StartGame("5 5 . . 3 3");
        Block target = player.Game.board[1, 0].block!;
        List<float> drawnScales = [];
        // Takes the place of the usual frame, so it has to step the host itself before it samples
        // the scale.
        player.RunFrame = () =>
        {
            player.Host.Step();
            drawnScales.Add(target.Node.WorldScale.X);
        };
        player.Drag((0, 0), (1, 0));
        player.WaitUntil(() => player.Game.IsSettled);
        player.Wait(0.5);

        Assert.Equal(". 6 . . 3 3", BoardText.Describe());
        // The block that was dropped on survives and becomes the 6; the dragged one goes.
        Assert.Same(target, player.Game.board[1, 0].block);
        // The first sample comes before the merge and so gives the size at rest.
        float rest = drawnScales[0];
        int swollenFrames = drawnScales.Count(scale => MathF.Abs(scale - rest) > 1e-4f * rest);
        Assert.Equal(rest, drawnScales[^1]);
        // A frame comes within half a percent of the peak, which the swell reaches a third of the way through.
        Assert.InRange(drawnScales.Max() / rest, 1.19f, 1.2001f);
        Assert.InRange(swollenFrames * Player.FrameSeconds, VQConst.moveSpeed - 0.02, VQConst.moveSpeed);
    });

    [Fact]
    public void A_held_block_is_under_the_pointer_in_the_same_frame_and_hops_round_a_corner() => Scenario.Run(player =>
    {
        player.StartGame("1 2 . . . 1");
        Block held = player.Game.board[0, 0].block!;
        Vector2 caught = Vector2.Lerp(Player.CellCenter((0, 0)), Player.CellCenter((0, 1)), 0.5f);
        player.Press(Player.CellCenter((0, 0)));
        player.MoveTo(caught);
        Assert.Equal(0, Vector2.Distance(caught, held.Node.Position.XY()), tolerance: 1e-3);

        // Block 2 stands in the straight way along the bottom row. The pointer is half a cell up,
        // and the held block has to get over the 2 into column 3 within three frames; the small
        // rise makes each frame a real movement.
        for (int frame = 1; frame <= 3; frame++)
            player.MoveTo(new Vector2(Player.CellCenter((3, 0)).X, caught.Y + 0.01f * frame));
        Assert.Equal(3, held.x);
    });

    [Fact]
    public void A_link_cut_or_a_block_removed_during_a_drag_leaves_nothing_held() => Scenario.Run(player =>
    {
        player.StartGame("1-2 . 7 7");
        player.Hold((0, 0), (0, 3));
        // The link goes while its blocks are held, so the release must cope with a group that has
        // come apart.
        Stackora.linkers[0].GoPool(false);
        player.Release();
        Assert.Equal("1 2 . 7 7 .", player.WaitForBoard());

        BoardText.LayOut("1-2 . 7 7");
        player.Hold((0, 0), (0, 3));
        // Its partner, no longer held, has to fall back by itself without a release.
        player.Game.selectedBlock!.GoPool();
        Assert.Equal(". 2 . 7 7 .", player.WaitForBoard());
    });

    [Fact]
    public void A_block_pays_once_and_may_be_taken_from_the_middle_of_a_merge() => Scenario.Run(player =>
    {
        player.StartGame("5 / 4 5 . 7 7");
        Block twice = player.Game.board[0, 0].block!;
        twice.GoPool(addScore: true);
        // The second call must add nothing: the block is a 4 and the score stays at 4.
        twice.GoPool(addScore: true);
        Assert.Equal(4, player.Game.currentScore);

        foreach (bool takeVictim in new[] { true, false })
        {
            BoardText.LayOut("5 / . / 5 . . 7 7");
            player.Step(2);
            // Two steps in, the falling 5 is merging with the lower one. Without the victim the
            // survivor still becomes a 6; without the survivor the column ends up empty. Single
            // also fails if the merge has not begun or more than one block fits.
            player.Game.blocks.Single(block => block.IsMerging && block.IsMergeVictim == takeVictim).GoPool();
            Assert.Equal(takeVictim ? "6 . . 7 7 ." : ". . . 7 7 .", player.WaitForBoard());
        }
    });

    [Fact]
    public void A_twenty_flies_to_the_counter_out_of_reach_of_the_pointer() => Scenario.Run(player =>
    {
        player.StartGame("19 19 . 7 7");
        player.Game.isFirstMerge_20 = false;
        player.Drag((0, 0), (1, 0));
        player.Wait(1);
        // Sweeps down the first columns while the 20 is in flight. It has already left the board
        // but is not yet counted, and the timer stands still until it lands.
        player.Swipe(new Vector2(0, Player.CellCenter((0, 5)).Y), Player.CellCenter((0, 0)));
        Assert.Equal((". . . 7 7 .", 0, true), (BoardText.Describe(), Stackora.twentyCount, Timer.paused));

        player.Wait(2);
        // The highest number stays 19, since the 20 does not remain on the board.
        Assert.Equal((1, 1, 19), (Stackora.twentyCount, Stackora.gainCoin, player.Game.maxNumber));
        Assert.False(Timer.paused);
    });

    [Fact]
    public void Plain_merges_climb_the_scale_and_a_combo_plays_its_own_note() => Scenario.Run(player =>
    {
        // The dropped 3 sets off a chain down the first column, combos 1 to 8; then a plain merge at the bottom right.
        player.StartGame("3 3 / 4 17 / 5 16 / 6 15 / 7 14 / 8 13 / 9 12 / 10 11 . . 1 1");
        List<string> started = [];
        Dictionary<SoundPlayer, int> startsHeard = [];
        void Listen()
        {
            foreach (SoundPlayer sound in SimpleSound.sfxAudios)
            {
                // Players are reused, so a changed StartCount, not the clip name, marks a new
                // start. Listen has to run on each check, or two starts of one player in between
                // would count as one.
                if (sound.StartCount != startsHeard.GetValueOrDefault(sound) && sound.ClipName!.StartsWith("combo0"))
                    started.Add(sound.ClipName);
                startsHeard[sound] = sound.StartCount;
            }
        }

        player.Drag((1, 7), (0, 7));
        player.WaitUntil(() => { Listen(); return player.Game.IsSettled && Stackora.mergeCount == 8; });
        player.Drag((4, 0), (5, 0));
        player.WaitUntil(() => { Listen(); return player.Game.IsSettled && Stackora.mergeCount == 9; });

        // Combos 1 to 6 climb from combo00 to combo05, 7 and 8 stay on the top note, and the plain
        // merge begins again at combo00.
        Assert.Equal(
            ["combo00", "combo01", "combo02", "combo03", "combo04", "combo05", "combo05", "combo05", "combo00"], started);
    });

    [Fact]
    public void Each_record_is_announced_once_and_the_best_only_after_todays() => Scenario.Run(player =>
    {
        player.StartGame();
        (player.Game.bestScore, Stackora.TodayBestScore, Stackora.FailCount) = (50, 20, 3);
        List<string> announced = [];
        Stackora.onAchieveTodayHighScore += () => announced.Add($"today {player.Game.currentScore}");
        Stackora.onAchieveHighScore += () => announced.Add($"best {player.Game.currentScore}");
        for (int i = 0; i < 7; i++)
            player.Game.AddScore(10);

        // Equalling a record is not enough: 20 passes in silence and 30 is announced, then 50
        // passes and 60 is announced. Later points raise both records without another call.
        Assert.Equal(["today 30", "best 60"], announced);
        Assert.Equal((70, 70, 0), (player.Game.bestScore, Stackora.TodayBestScore, Stackora.FailCount));
    });

    [Fact]
    public void Playing_and_dragging_allocate_nothing() => Scenario.Run(player =>
    {
        player.StartGame("1-2 . . 7 / 3^ 9 . 4 7");
        Vector2 from = Player.CellCenter((0, 4));
        Vector2 to = Player.CellCenter((3, 6));
        player.Hold((0, 1), (0, 4));
        // Lets the work of the first frames finish, so that only steady dragging is measured.
        player.Wait(5);

        int allocatingFrames = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // The factor runs from 1 down to 0 and back over 40 frames, so the pointer swings
            // between the two cells without a jump.
            player.MoveTo(Vector2.Lerp(from, to, MathF.Abs(frame % 40 - 20) / 20f));
            allocatingFrames += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        // The SDK's once-a-second timers and its event queue account for a few.
        Assert.InRange(allocatingFrames, 0, 20);
    });
}
