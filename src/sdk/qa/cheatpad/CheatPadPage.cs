using CorlaModule.QVPool;
using Lumivale.StandIns;

namespace CorlaModule.CheatPad;

/// <summary>The frame that the pad's own views share: a poolable white sheet whose rows scroll.</summary>
static class CheatPadPage
{
    public const float Width = 592;
    public const float HalfWidth = (Width - Gap) / 2;
    public const float Gap = 16;

    public static Node Build(Component view, params Node[] rows) => new Node
    {
        PlainParts.Backing(PlainTheme.Paper),
        new ScrollView(new Column(Gap) { Padding = new Vector2(0, Gap) }.With(rows)).Stretched(8),
        view,
        new QVRecycler(),
    };

    public static Label Note(string text) => PlainText.Caption(text, Width, TextAlign.Left);

    public static TextField Field(string name, float width = HalfWidth) =>
        PlainParts.Field("", width, height: 64).Named(name);

    /// <summary>A control under a caption that gives its name.</summary>
    public static Node Captioned(Node control) =>
        new Column(4) { PlainText.Caption(control.Name, control.Size.X, TextAlign.Left), control };

    public static Node Pair(Node left, Node right) => new Row(Gap) { left, right };
}
