/*
 * These tests check small helpers: queries, a curve, a shuffle, two object pools and debug
 * drawing. Plain helpers are called directly, while those that need the engine run inside
 * Scenario.Engine. Several expectations differ from what System.Linq would give, so its methods
 * cannot simply take the place of these.
 */
using System.Runtime.CompilerServices;
using Ombrel;
using OptLinq;
using VQUtil;

namespace Lumivale.Tests;

public class HelperTests
{
    [Fact]
    public void Queries_over_nothing_give_their_starting_values()
    {
        List<int> none = [];

        // System.Linq would throw on an empty list; here the default value comes back.
        Assert.Equal((0, 0), (none.First(), none.Last()));
        Assert.Equal((int.MinValue, int.MaxValue), (none.Max(n => n), none.Min(n => n)));
        // Neither NaN nor negative infinity is greater than float.MinValue, so the starting value
        // survives.
        Assert.Equal(float.MinValue, new[] { float.NaN, float.NegativeInfinity }.Max(n => n));
        // The running value starts at 0 and not at the first element: 0 * 3 * 4 is 0, where
        // System.Linq would give 12.
        Assert.Equal(0, new[] { 3, 4 }.Aggregate((product, n) => product * n));
        // "bb" and "cc" tie at length 2, and the first one wins.
        Assert.Equal("bb", new[] { "a", "bb", "cc" }.FindMax(text => text.Length));
    }

    [Fact]
    public void Set_queries_go_by_identity_and_keep_duplicates()
    {
        // twin equals a by value but is another object, so it exposes any comparison by value.
        Version a = new(1, 0), twin = new(1, 0), b = new(2, 0);
        List<Version> others = [twin];
        IEnumerable<Version> shared = new[] { a, b, a }.Intersect(others);

        Assert.Empty(shared);
        // shared is evaluated lazily, so the same query now finds a, and finds it twice.
        others.Add(a);
        Assert.Equal([a, a], shared);
        Assert.Equal([a, a], new[] { a, b, a }.Except([b, twin]));
        Assert.Equal([3, 1, 2], new[] { 3, 1, 3, 2, 1 }.Distinct());
    }

    [Fact]
    public void A_bezier_path_runs_from_the_first_point_to_the_last_at_the_depth_of_the_first()
    {
        Vector3[] arch = [new(0, 0, 7), new(2, 4, 0), new(4, 0, 0)];

        // The middle sample is at one half: x = 0.5 * 2 + 0.25 * 4 = 2 and y = 0.5 * 4 = 2. The
        // depth stays 7 although the later points have 0.
        Assert.Equal([new(0, 0, 7), new(2, 2, 7), new(4, 0, 7)], PathMaker.GetBezierPath(arch, 3)!);
        // Eleven points are refused with null.
        Assert.Null(PathMaker.GetBezierPath(new Vector3[11], 3));
    }

    [Fact]
    public void A_shuffle_reaches_every_order_about_equally() => Scenario.Engine(_ =>
    {
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 6000; i++)
        {
            // Each round starts from the same order, so a bias of the shuffle is not blurred by
            // earlier rounds.
            char[] letters = ['a', 'b', 'c'];
            letters.Shuffle();
            counts[new string(letters)] = counts.GetValueOrDefault(new string(letters)) + 1;
        }

        Assert.Equal(6, counts.Count);
        // Each of the six orders is expected 6000 / 6 = 1000 times, give or take 90.
        Assert.All(counts.Values, count => Assert.InRange(count, 910, 1090));
    });

    [Fact]
    public void A_pooled_object_comes_back_once_whether_disposed_twice_or_forgotten()
    {
        Token first = PoolHelper.Get<Token>();
        first.Dispose();
        // Had this pooled the object twice, Forget would be handed first again. That one is still
        // referenced and is not finalized, so the last Get would yield an unmarked object.
        first.Dispose();
        Assert.Same(first, PoolHelper.Get<Token>());

        Forget();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.True(PoolHelper.Get<Token>().WasForgotten);
        // Keeps first reachable up to here, so that the collection cannot send it back to the pool
        // as well.
        GC.KeepAlive(first);

        // Inlining could leave a reference in the test's own frame and keep the object from being
        // collected.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Forget() => PoolHelper.Get<Token>().WasForgotten = true;
    }

    [Fact]
    public void Scene_objects_are_reused_oldest_first_and_never_handed_out_twice() => Scenario.Engine(player =>
    {
        player.Launch();
        Templates.Register("Chip", () => new Node());
        Node first = SimplePool.GetItem("Chip", pos: new Vector3(1, 2, 0))!;
        Node second = SimplePool.GetItem("Chip")!;
        Node lost = SimplePool.GetItem("Chip")!;
        // first is given back twice and lost is destroyed while pooled. The pool must then yield
        // first, second and a new node.
        foreach (Node used in new[] { first, lost, second, first })
            SimplePool.Abandon(used);
        lost.Destroy();
        Assert.False(first.Active);

        // A position of zero leaves the node where it was, at (1, 2, 0).
        Assert.Same(first, SimplePool.GetItem("Chip", pos: Vector3.Zero));
        Assert.Equal(("Chip", true, new Vector3(1, 2, 0)), (first.Name, first.ActiveInHierarchy, first.Position));
        Assert.Same(second, SimplePool.GetItem("Chip"));
        Assert.NotSame(first, SimplePool.GetItem("Chip"));

        Assert.Null(SimplePool.GetItem("Nothing"));
        Assert.True(player.HasLogged("찾는 오브젝트가 딕셔너리에 없음: Nothing"));
    });

    [Fact]
    public void A_debug_box_has_twelve_edges_and_is_gone_a_frame_later() => Scenario.Engine(player =>
    {
        player.Launch();
        ExtDebug.IsOn = true;
        ExtDebug.DrawBox(Vector3.One, new Vector3(1, 2, 3), Quaternion.Identity, Color.White);
        // The half sizes 1 and 2 give four edges of length 2 and four of length 4. The four along
        // z point into the screen and add nothing.
        Assert.Equal(4 * (2 + 4), Scene.FindAll<Image>().Sum(edge => (int)edge.Size.X));
        Assert.Equal(12, Scene.FindAll<Image>().Count);

        player.Step(2);
        Assert.Empty(Scene.FindAll<Image>());
    });

    sealed class Token : Poolable
    {
        public bool WasForgotten { get; set; }
    }
}
