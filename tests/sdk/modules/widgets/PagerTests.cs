/*
 * Exercises a horizontal pager that snaps to its items, and the level grid that fills such a pager
 * with pages. ShowPager builds the scene, and a Listener on the scroll view records what both
 * components announce. The tests move by swipe or by call, let the glide end, and compare the
 * positions with the recorded announcements.
 */
using System.Linq;
using CorlaModule;

namespace Lumivale.Tests;

public class PagerTests
{
    /// <summary>
    /// The same half unit turns the page in 5 frames but falls back in 60, so speed decides for
    /// short swipes. Two units bring the next page nearest at any speed, and nine in either
    /// direction still stop at the first or last page.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 5, 2)]
    [InlineData(0.5f, 5, 0)]
    [InlineData(-0.5f, 60, 1)]
    [InlineData(-2f, 60, 2)]
    [InlineData(-9f, 60, 2)]
    [InlineData(9f, 60, 0)]
    public void A_flick_turns_a_page_and_a_slow_drag_settles_on_the_nearest(float distance, int frames, int page) =>
        Scenario.Engine(player =>
        {
            (HorizontalScrollRectSnap pager, ScrollView view, Listener heard) = ShowPager(player, 300, 400, 201);
            // Starting in the middle leaves room on both sides. This move is itself announced,
            // hence the leading 1 below; settling on page 1 again adds nothing.
            pager.Move(1, immediately: true);
            player.Swipe(Vector2.Zero, new Vector2(distance, 0), frames);
            player.Wait(0.5);

            // The items differ in width, so the chosen one is centred only if the pager works with
            // each item's real size.
            Assert.Equal(0, view.Content.Children[page].Position.X, 0.005f);
            Assert.Equal(page == 1 ? [1] : [1, page], heard.Changes);
        });

    [Fact]
    public void The_ends_announce_nothing_and_the_indicator_follows() => Scenario.Engine(player =>
    {
        (HorizontalScrollRectSnap pager, ScrollView view, _) = ShowPager(player, 300, 300, 300);
        var changes = new List<int>();
        pager.OnChangeItem += (index, _) => changes.Add(index);
        pager.ActiveIcon = Shapes.Glyph("On", "M0 0h9v9z", box: 20);
        pager.DeactiveIcon = Shapes.Glyph("Off", "M0 0h9v9z", box: 20);
        pager.ItemIndicatorAlign = HorizontalScrollRectSnap.ITEM_INDICATOR_ALIGN.BOTTOM;

        // Prev on the first page and the third Next on the last one do nothing and stay silent, so
        // just 1 and 2 are heard.
        pager.Prev();
        for (int i = 0; i < 3; i++)
            pager.Next();

        Assert.Equal([1, 2], changes);
        Node indicator = view.Find("Indicator")!;
        // The icons lie 20 apart, as wide as their box, and are centred as a group. The last one
        // is lit because page 2 is current.
        Assert.Equal(
            [(-20, "Off"), (0, "Off"), (20, "On")],
            indicator.GetAllInChildren<Image>().Select(icon => (icon.LocalPosition.X, icon.Sprite!.Name)));
        Assert.Equal(view.Bounds.Min.Y, indicator.Children[0].Bounds.Min.Y, 0.001f);
        // Unlike Next, a direct Move does not stop at the end but rejects an index that has no
        // item.
        Assert.Throws<ArgumentOutOfRangeException>(() => pager.Move(3));
    });

    [Fact]
    public void A_glide_that_starts_beyond_the_left_end_does_not_stick_there() => Scenario.Engine(player =>
    {
        (HorizontalScrollRectSnap pager, ScrollView view, _) = ShowPager(player, 300, 300);
        // The start lies 100 before the first page, where a limit on the offset could hold the
        // glide back. Page 1 begins at 300, one item width on.
        view.Offset = -100;
        pager.Move(1);
        player.Wait(0.5);

        Assert.Equal(300, view.Offset);
    });

    [Fact]
    public void A_smaller_level_grid_reuses_the_larger_one_and_hides_the_rest() => Scenario.Engine(player =>
    {
        (_, ScrollView view, Listener heard) = ShowPager(player);
        // Counts the calls of the prefab, which tells reused levels from new ones.
        int made = 0;
        ScrollRectLevel grid = view.Add(new ScrollRectLevel { EventListener = view });
        grid.LevelPrefab = () => new Node($"Button {made++}");

        // The arguments are pages, columns and rows: 3 pages of 4 * 5 = 20 levels make 60.
        grid.Rebuild(3, 4, 5);
        Assert.Equal(Enumerable.Range(0, 60).Select(i => (i / 20, i % 20)), heard.Levels);
        Assert.Equal([0, 1, 2], heard.Items);

        heard.Levels.Clear();
        grid.Rebuild(2, 3, 2);
        Assert.Equal(60, made);
        // The reused rows still have four columns, and the one about to be hidden is announced as
        // well. The index is row * 3 + column, so the first row gives 0 to 3 and the second starts
        // again at 3.
        Assert.Equal([0, 1, 2, 3, 3, 4, 5, 6], heard.Levels.Take(8).Select(level => level.Index));
        // 2 pages of 3 columns and 2 rows leave 12 levels in sight; the other 48 are hidden, not
        // destroyed.
        Assert.Equal(12, Scene.FindAll<Node>().Count(node => node.Name == "Level"));
        Vector2 corner = view.ToLocal(view.Content.Find("Page 0/Row 1/Col 2/Level")!.Position.XY());
        // In a 600 by 400 view, 3 columns and 2 rows make cells of 200 by 200. The centre of the
        // last cell is therefore 200 right of the middle and 100 below it.
        Assert.True(Vector2.Distance(new Vector2(200, -100), corner) < 0.01f, $"The last level is at {corner}.");

        heard.Items.Clear();
        // A negative column count is accepted as an empty grid: all pages are hidden and none is
        // announced.
        grid.Rebuild(2, -1, 2);
        Assert.Empty(heard.Items);
        Assert.DoesNotContain(view.Content.Children, page => page.Active);

        // A preview follows each setting at once, with new pages, and tells nobody.
        heard.Levels.Clear();
        grid.IsPreview = true;
        // Setting the width is enough to rebuild in preview mode. Nothing is reused, so 2 pages of
        // 1 * 2 levels raise the count from 60 to 64.
        grid.Width = 1;
        Assert.Equal((64, 2), (made, view.Content.Children.Count));
        Assert.Empty(heard.Levels);
    });

    /// <summary>
    /// The pager sends its events to the view, and the listener hears them because it is a
    /// component of that view. Two frames pass before the tests touch the result.
    /// </summary>
    static (HorizontalScrollRectSnap, ScrollView, Listener) ShowPager(Player player, params float[] itemWidths)
    {
        Node content = new Node().With(itemWidths.Select(width => new Node().Sized(width, 300)));
        ScrollView view = new ScrollView(content, ScrollAxis.Horizontal).Sized(600, 400);
        HorizontalScrollRectSnap pager = view.Add(new HorizontalScrollRectSnap { EventListener = view });
        Listener listener = view.Add(new Listener());
        Scene.Add(new Canvas { view });
        player.Step(2);
        return (pager, view, listener);
    }

    sealed class Listener : Component, IScrollRectSnap, IScrollRectLevel
    {
        public List<int> Changes { get; } = [];
        public List<int> Items { get; } = [];
        public List<(int Page, int Index)> Levels { get; } = [];

        public void OnChangeItem(int itemIndex, Node item) => Changes.Add(itemIndex);

        public void OnUpdateItem(int itemIndex, Node item) => Items.Add(itemIndex);

        /// <summary>
        /// Asserting inside the callback checks that a page already has its name when it is
        /// announced.
        /// </summary>
        public void OnUpdatePage(int pageIndex, Node page) => Assert.Equal($"Page {pageIndex}", page.Name);

        public void OnUpdateLevel(int pageIndex, int levelIndex, Node level) => Levels.Add((pageIndex, levelIndex));
    }
}
