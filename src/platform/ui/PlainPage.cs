namespace Lumivale.StandIns;

/// <summary>A light page over the whole window, with a title bar. Its contents go into <see cref="Body"/>.</summary>
public class PlainPage : Node
{
    const float BarHeight = 128;

    /// <param name="onClose">Without it the bar has no close button.</param>
    public PlainPage(string title, Action? onClose = null)
        : base("Page")
    {
        Size = Screen.Reference;
        Label heading = PlainText.Title(title, Size.X - 2 * BarHeight);
        heading.Size = heading.Size.WithY(BarHeight / 2);
        heading.ShrinkToFit = true;

        Node bar = new Node("TitleBar").Sized(Size.X, BarHeight).Docked(Anchor.Top).With(
            heading,
            PlainParts.Divider(Size.X - 2 * PlainTheme.Margin).Docked(Anchor.Bottom));
        if (onClose is not null)
            bar.Add(PlainButtons.Close(onClose).Docked(Anchor.Right).At(-36, 0));

        Add(new Image(PlainTheme.Page) { PointerRole = PointerRole.Control }.FillingScreen());
        Add(Body);
        Add(bar);
    }

    /// <summary>All of the page below the title bar.</summary>
    public Node Body { get; } =
        new Node("Body").Sized(Screen.Reference.X, Screen.Reference.Y - BarHeight).Docked(Anchor.Bottom);
}
