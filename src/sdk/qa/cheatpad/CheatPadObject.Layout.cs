/*
 * Builds the pad's node tree for the template: a hidden canvas with title, close button, tab strip
 * and view area, beside the pad component and its gesture detectors. Either detector opens the pad
 * through OnGestureAccepted, and the close button goes back through CheatPadManager.
 */
using Lumivale.StandIns;

namespace CorlaModule.CheatPad;

public sealed partial class CheatPadObject
{
    const float Margin = 36;
    const float BarRoom = 12;
    const float TitleHeight = 112;
    const float HeaderHeight = TitleHeight + CheatPadTabView.Height + PlainTheme.Gap;

    readonly Canvas canvas = new("Canvas", SortingLayers.Editor) { StopsEscape = true };
    readonly ToggleGroup toggleGroup = new();
    readonly Node viewParent = new("Views");
    readonly CanvasScaler canvasScaler = new();

    protected override void OnCreate() => Node.KeepAcrossScenes();

    [Template(nameof(CheatPadObject))]
    static Node Build() => new CheatPadObject().Layout();

    Node Layout()
    {
        // The tab strip is 64 + 2 * 12 = 88 high and starts at 112 - 12 = 100 from the top. The
        // view area's size and offset together leave HeaderHeight free above it and Margin below.
        canvas.With(canvasScaler).Hidden().With(
            PlainParts.Curtain().Tinted(PlainTheme.Page),
            PlainText.Title("Cheat pad", width: 0).Docked(Anchor.TopLeft).At(Margin, -32),
            PlainButtons.Close(CheatPadManager.CloseCheatPad).Docked(Anchor.TopRight).At(8 - Margin, -18),
            new ScrollView(toggleGroup, ScrollAxis.Horizontal).Anchored(Anchor.TopLeft, Anchor.TopRight)
                .Pivoted(Anchor.Top).Sized(-2 * Margin, CheatPadTabView.Height + 2 * BarRoom)
                .At(0, BarRoom - TitleHeight),
            viewParent.Stretched().Sized(-2 * Margin, -HeaderHeight - Margin).At(0, (Margin - HeaderHeight) / 2));

        // The pad and the detectors are siblings of the canvas, so hiding the canvas does not hide
        // them too.
        var root = new Node { canvas, this };
        foreach (BaseGestureDetector detector in
            (BaseGestureDetector[])[new MultiTouchGestureDetector(), new RightClickGestureDetector()])
        {
            detector.onGestureAccepted += OnGestureAccepted;
            root.Add(detector);
        }

        return root;
    }
}
