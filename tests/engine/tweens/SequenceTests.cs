/*
 * Checks that a sequence plays its members at the right times, whether it runs frame by frame,
 * jumps to its end, loops, or is ended from inside. Callbacks write to a log or a counter, and the
 * tests compare that record and the node's final values with the timeline. The player steps 60
 * frames a second, so 30 frames are half a second.
 */
namespace Lumivale.Tests;

public class SequenceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Members_play_in_timeline_order_frame_by_frame_or_in_one_jump(bool jumps) => Scenario.Engine(player =>
    {
        var node = new Node("Mover");
        var log = new List<string>();
        // The first move and the joined scaling start at 0, the callback follows at 0.3 and the
        // interval ends at 0.5. The nested sequence adds its delay and its move, 0.1 each, which
        // makes 0.7 or 42 frames. The inserted callback is added late but belongs at 0.2, before
        // the move ends.
        Sequence sequence = new Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(node.MoveLocalBy(Vector2.UnitX, 0.3f))
            .Join(node.ScaleTo(3, 0.1f))
            .AppendCallback(() => log.Add($"moved {node.LocalPosition.X} {node.Scale}"))
            .AppendInterval(0.2f)
            .Append(new Sequence().Append(node.MoveLocalBy(Vector2.UnitX, 0.1f).WithDelay(0.1f)))
            .Append(new Sequence().OnComplete(() => log.Add("empty")))
            .InsertCallback(0.2f, () => log.Add("inserted"))
            .OnComplete(() => log.Add($"end {node.LocalPosition.X}"));
        Assert.Equal(0.7f, sequence.Duration, 0.0001f);

        if (jumps)
            sequence.Complete();
        else
            player.Step(42);

        Assert.Equal(["start", "inserted", "moved 1 3", "empty", "end 2"], log);
    });

    [Theory]
    [InlineData(false, "0 2")]
    [InlineData(true, "0 2 4 end")]
    public void A_callback_may_end_its_own_sequence(bool completes, string expected) => Scenario.Engine(player =>
    {
        var log = new List<string>();
        var sequence = new Sequence();
        sequence.AppendCallback(() => log.Add("0"))
            .AppendCallback(() =>
            {
                log.Add("2");
                sequence.Kill(completes);
            })
            .AppendCallback(() => log.Add("4"))
            .OnComplete(() => log.Add("end"));
        // All callbacks lie at time zero, so the second frame is there to show that nothing plays
        // again or late.
        player.Step(2);

        Assert.Equal(expected, string.Join(' ', log));
    });

    /// <summary>
    /// One pass lasts a second and moves the node by 2. After 75 frames the second pass is a
    /// quarter second in: a restart has come from 0 to 0.5, while a yoyo has gone back from 2 to
    /// 1.5. The yoyo counts two calls, since its backward pass does not run the callback.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 3, 2)]
    [InlineData(LoopType.Yoyo, 1.5f, 2, 2)]
    public void Loops_replay_from_the_first_start_values(LoopType type, float midway, int calls, float end) =>
        Scenario.Engine(player =>
        {
            var node = new Node("Mover");
            int count = 0;
            new Sequence()
                .Append(node.MoveLocalBy(Vector2.UnitX, 0.5f).WithEase(Ease.Linear))
                .AppendCallback(() => count++)
                .Append(node.MoveLocalBy(Vector2.UnitX, 0.5f).WithEase(Ease.Linear))
                .WithLoops(3, type);

            player.Step(75);
            Assert.Equal(midway, node.LocalPosition.X, 0.001f);
            player.Step(105);
            Assert.Equal((calls, end), (count, node.LocalPosition.X));
        });

    [Fact]
    public void A_sequence_outlives_the_target_of_one_member() => Scenario.Engine(player =>
    {
        var node = new Node("Doomed");
        // The node goes after 0.1 seconds, but the sequence still has to last the full 0.5 of its
        // member.
        Sequence sequence = new Sequence().Append(node.ScaleTo(2, 0.5f)).InsertCallback(0.1f, node.Destroy);
        player.Step(30);

        Assert.True(sequence.IsComplete);
        Assert.True(node.Scale < 2);
    });
}
