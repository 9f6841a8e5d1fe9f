/*
 * Puts the SDK's widgets on sheets of their own and brings each into a state worth seeing before
 * the shot: pages swiped, a long list scrolled to its middle, a button held down, a fade half
 * done. The small factories below build the parts. LevelNumbers and ListRows are the callbacks
 * through which the level grid and the virtual list get their contents.
 */
using CorlaModule;
using CorlaModule.Core;
using CorlaModule.Utility;
using SkiaSharp;
using static Lumivale.Playtest.EngineShots;

namespace Lumivale.Playtest;

/// <summary>The SDK's widgets that no screen of the game uses, each caught in use.</summary>
static class SdkWidgetShots
{
    [Shots(Scope.Engine)]
    static void PagerAndLevelGrid(Player player)
    {
        var cards = new Node();
        for (int i = 1; i <= 5; i++)
            cards.Add(OnSlab(new Label($"Page {i}", 56), 420).Sized(420, 260));
        ScrollView pager = Pager(cards, spacing: 24).Sized(720, 360);
        ScrollView levels = Pager(new Node(), spacing: 0).Sized(640, 680);
        ScrollRectLevel grid = levels.Add(new ScrollRectLevel
        {
            EventListener = levels.With(new LevelNumbers()),
            PagePrefab = () => new Image(Shapes.RoundedRect(32)).Tinted(Color.Black.WithAlpha(0.25f)).Sized(640, 580),
            LevelPrefab = () => OnSlab(new Label("", 48), 110),
        });
        ShowSheet(pager, levels);
        // Three pages of 4 by 4 make 48 levels. The product of columns and rows must stay equal to
        // LevelsOnPage, from which the numbers are worked out.
        grid.Rebuild(pageCount: 3, colCount: 4, rowCount: 4);
        player.Step(2);

        // The pager is swiped twice and the grid once. If each swipe turns one page, the shot has
        // Page 3 above and levels 17 to 32 below.
        foreach (ScrollView view in (ScrollView[])[pager, pager, levels])
        {
            player.Swipe(view.Bounds.Center, view.Bounds.Center - Vector2.UnitX, frames: 5);
            player.Wait(0.5);
        }

        player.Shot("SdkPagerAndLevelGrid");
    }

    [Shots(Scope.Engine)]
    static void VirtualList(Player player)
    {
        ScrollView view = new ScrollView(new Node()).Sized(600, 1000);
        var rows = new ListRows();
        view.Content.Add(new VerticalAutoContent()).SetGenerator(rows);
        ShowSheet(new Label("", 40).Assign(out Label caption), view);
        player.Step();
        // The middle of the list, near row 5,000, shows that rows far from the start are filled in
        // correctly without those before them.
        view.ScrollTo(view.MaxOffset / 2);
        player.Step();
        // Written only now, because the number of nodes is known once the list has filled its view
        // at the new place.
        caption.Text = $"{ListRows.Count:n0} rows from {view.Content.Children.Count} nodes";
        player.Shot("SdkVirtualList");
    }

    [Shots(Scope.Engine)]
    static void ButtonsMeshesAndFader(Player player)
    {
        Color[] corners = [Blue, Gold, Color.Hex("#ff5d6c"), Color.White];
        ShowSheet(
            ShadowedButton("At rest"),
            ShadowedButton("Held down"),
            ShadowedButton("Disabled").Assign(out Button disabled),
            new Row(gap: 60)
            {
                MeshOf(new PlaneMeshObject { colors = corners }),
                MeshOf(new PlaneMeshObject { uv = new Rect(Vector2.Zero, new Vector2(3)) }, Dot(Gold)),
            },
            new Row(gap: 60)
            {
                MeshOf(new PlaneRoundSpotObject { colorOuterBlur = Gold }),
                MeshOf(new PlaneRoundSpotObject { innerRadius = 0.5f, outerColor = Blue }),
            });
        // The step that follows lets the sheet take its layout, on which the Bounds used for the
        // press depend.
        disabled.Interactable = false;
        player.Step();
        // Pressed and not released, so that the button is caught held down. Find relies on the
        // name that ShadowedButton gives it.
        player.Press(Scene.Find("Held down")!.Bounds.Center);
        player.Wait(0.2);
        player.Shot("SdkButtonsAndMeshes");

        GUISceneFader.Instance.FadeOut(1, 1);
        player.Wait(0.5);
        player.Shot("SdkFader");
    }

    /// <summary>
    /// A horizontal scroll view that snaps to its items, with a gold dot for the current one and
    /// grey dots for the rest. The level grid passes an empty node and gets its pages later, from
    /// Rebuild.
    /// </summary>
    static ScrollView Pager(Node content, float spacing) => new(content, ScrollAxis.Horizontal)
    {
        new HorizontalScrollRectSnap
        {
            Spacing = spacing,
            ActiveIcon = Dot(Gold),
            DeactiveIcon = Dot(Color.Grey),
            ItemIndicatorAlign = HorizontalScrollRectSnap.ITEM_INDICATOR_ALIGN.BOTTOM,
        },
    };

    /// <summary>
    /// A circle of radius 9 in the middle of 32 by 32, which leaves 7 clear on each side and so
    /// keeps neighbouring dots apart.
    /// </summary>
    static Sprite Dot(Color color) => new("Dot", 32, 32, canvas =>
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawCircle(16, 16, 9, paint);
    });

    /// <summary>
    /// Both the text and the face get a shadow, so that SelectableEffectShadow has something to
    /// change between the states of the button.
    /// </summary>
    static Button ShadowedButton(string text)
    {
        Image face = OnSlab(new Label(text, 48) { Shadow = new(Blue.Darken(0.5f), new Vector2(3, -3)) }, 460);
        face.Shadow = new Shadow(Color.Black.WithAlpha(0.5f), new Vector2(8, -8));
        return new ButtonGraphics(face) { new SelectableEffectShadow() }.Named(text);
    }

    static Node MeshOf(ProceduralMesh mesh, Sprite? texture = null) =>
        new Node { new MeshView { Texture = texture }.With(mesh).Scaled(100) }.Sized(200, 240);

    sealed class LevelNumbers : Component, IScrollRectLevel
    {
        /// <summary>
        /// Must match the columns times rows given to Rebuild; otherwise numbers would repeat or be
        /// skipped from one page to the next.
        /// </summary>
        const int LevelsOnPage = 16;

        public void OnUpdatePage(int pageIndex, Node page) { }

        /// <summary>
        /// Both indices count from 0: page 1, level 0 gives 1 * 16 + 0 + 1 = 17.
        /// </summary>
        public void OnUpdateLevel(int pageIndex, int levelIndex, Node level) =>
            level.GetInChildren<Label>()!.Text = $"{pageIndex * LevelsOnPage + levelIndex + 1}";
    }

    /// <summary>
    /// Feeds the list from a small stock of nodes: a row that is released goes onto a stack, and a
    /// new one is built only when that stack is empty.
    /// </summary>
    sealed class ListRows : IAutoContentGenerator
    {
        public const int Count = 10_000;
        const float RowPitch = 120;

        readonly Stack<Node> spare = [];

        public void OnRelease(Node item) => spare.Push(item.Hidden());

        /// <summary>
        /// A reused row still carries the text of its last index until OnUpdateItemInfo writes the
        /// new one.
        /// </summary>
        public Node OnInstantiate() => spare.TryPop(out Node? item) ? item : OnSlab(new Label("", 40), 560);

        public void OnUpdateItemInfo(int index, Node item) => item.GetInChildren<Label>()!.Text = $"Row {index + 1:n0}";

        /// <summary>
        /// Must agree with GetSize summed over all rows: 10,000 * 120 = 1,200,000.
        /// </summary>
        public float GetTotalSize() => Count * RowPitch;

        public float GetSize(int index) => RowPitch;
    }
}
