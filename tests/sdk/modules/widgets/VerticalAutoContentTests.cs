/*
 * Tests a vertical list that keeps nodes only for the rows in sight and takes them from a
 * generator. The Rows generator records which node shows which index and fails when a node is
 * returned twice or used again without being returned. Tests move the list's node, call
 * UpdateItems and compare the record with what the heights demand.
 */
using System.Linq;
using CorlaModule.Utility;

namespace Lumivale.Tests;

public class VerticalAutoContentTests
{
    const float ViewHeight = 350;

    [Fact]
    public void After_any_scroll_exactly_the_items_in_sight_are_alive_and_in_their_places()
    {
        // The fixed seed makes a failing run repeatable.
        var random = new Random(7);
        float[] heights = [.. Enumerable.Range(0, 200).Select(_ => random.Range(20f, 140f))];
        var rows = new Rows(heights);
        VerticalAutoContent list = ListOf(rows);
        float total = rows.GetTotalSize();

        for (int step = 0; step < 2000; step++)
        {
            // Every fifth step jumps anywhere, up to 500 beyond either end and more with the shift
            // below. The other steps drift from the present place, so both rebuilding and
            // row-by-row changes are met.
            float offset = step % 5 == 0 ? random.Range(-500, total + 500) : list.Node.LocalPosition.Y;
            offset += random.Range(-200f, 200f);
            list.Node.At(0, offset);
            list.UpdateItems();

            // Pulling the list down past its start shows the same rows as resting at the top, so
            // negative offsets count as 0.
            float top = Math.Max(offset, 0);
            // Rows that merely touch an edge of the view do not count as in sight. Comparing
            // sorted sequences also catches an index that is alive twice.
            Assert.Equal(
                Enumerable.Range(0, heights.Length).Where(i => TopOf(i) < top + ViewHeight && TopOf(i + 1) > top),
                rows.Live.Values.Order());
            // Positions refer to a row's middle and run downwards, hence the negative top less
            // half the height.
            foreach ((Node item, int index) in rows.Live)
                Assert.Equal(-TopOf(index) - heights[index] / 2, item.LocalPosition.Y, 0.01f);
        }

        float TopOf(int index) => heights.Take(index).Sum();
    }

    [Fact]
    public void A_new_generator_starts_at_the_top_and_the_old_one_gets_its_items_back()
    {
        var old = new Rows([.. Enumerable.Repeat(100f, 10)]);
        VerticalAutoContent list = ListOf(old);
        list.Node.At(0, 120);
        list.UpdateItems();
        // The view covers 120 to 470, which cuts rows 1 to 4 of 100 each; row 0 ends above it.
        Assert.Equal([1, 2, 3, 4], old.Live.Values.Order());

        var next = new Rows([50, 50]);
        list.SetGenerator(next);
        list.UpdateItems();

        Assert.Empty(old.Live);
        // Both rows are found although the list was scrolled by 120, beyond their total height of
        // 100, so the position must have been reset.
        Assert.Equal([0, 1], next.Live.Values.Order());
        Assert.Equal(100, list.Node.Rect.Height);
    }

    [Fact]
    public void A_faulty_generator_fails_instead_of_hanging_the_frame()
    {
        // A list without rows is valid and must not throw.
        ListOf(new Rows([])).UpdateItems();
        // A row of height 0 does not move the filled edge on from 100, and a loop waiting for
        // progress would not end.
        Assert.Equal("displayedMax Must Increase: 100", FailureOf(new Rows([100, 0, 100])));
        Assert.Equal("Cannot Instantiate: 0", FailureOf(new Rows([100]) { IsOutOfItems = true }));

        static string FailureOf(Rows rows) =>
            Assert.Throws<InvalidOperationException>(ListOf(rows).UpdateItems).Message;
    }

    /// <summary>
    /// The list takes the height of its view from the scroll view around it, so that is created
    /// even though no variable holds it.
    /// </summary>
    static VerticalAutoContent ListOf(Rows rows)
    {
        var list = new VerticalAutoContent();
        new ScrollView(new Node { list }).Sized(400, ViewHeight);
        list.SetGenerator(rows);
        return list;
    }

    sealed class Rows(float[] heights) : IAutoContentGenerator
    {
        public Dictionary<Node, int> Live { get; } = [];

        public bool IsOutOfItems { get; init; }

        /// <summary>
        /// Handing back a node that is not live here fails the test, which also catches a release
        /// to the wrong generator.
        /// </summary>
        public void OnRelease(Node item) => Assert.True(Live.Remove(item), "Not one of this generator's items.");

        public Node? OnInstantiate() => IsOutOfItems ? null : new Node();

        /// <summary>
        /// Add throws if the node is already live, so a node has to be released before it can show
        /// another row.
        /// </summary>
        public void OnUpdateItemInfo(int index, Node item) => Live.Add(item, index);

        public float GetTotalSize() => heights.Sum();

        public float GetSize(int index) => heights[index];
    }
}
