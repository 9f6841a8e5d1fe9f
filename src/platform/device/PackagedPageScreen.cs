using System.Linq;

namespace Lumivale.StandIns;

/// <summary>
/// Stands where a browser would show one of the maker's pages. A page is a text under assets/pages, at the path of its
/// address: a title, then one paragraph or "# " heading to a line.
/// </summary>
sealed class PackagedPageScreen(string[] lines) : SystemScreen<bool>("PackagedPage", coversGame: true)
{
    const string HeadingMark = "# ";
    const float TextWidth = 632;

    /// <summary>Null when no page is packaged for the link.</summary>
    public static PackagedPageScreen? For(Link link) =>
        link.Kind == LinkKind.Placeholder
        && Resources.LoadText($"pages{new Uri(link.Address).AbsolutePath}") is { } text
            ? new PackagedPageScreen(text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
            : null;

    protected override void OnEscape() => Finish(true);

    protected override Node Build()
    {
        var page = new PlainPage(lines[0], () => Finish(true));
        Column text = new Column(gap: 10) { Padding = new Vector2(PlainTheme.Gap, PlainTheme.Gap / 2) }
            .With(lines.Skip(1).Select(Paragraph));
        page.Body.Add(PlainParts.Scroll(text, page.Body.Size.Y).Docked(Anchor.Top));
        return page;
    }

    static Node Paragraph(string line) => line.StartsWith(HeadingMark, StringComparison.Ordinal)
        ? new Node("Heading").Sized(TextWidth, 60)
            .With(PlainText.Heading(line[HeadingMark.Length..], TextWidth).Docked(Anchor.Bottom))
        : PlainText.Body(line, TextWidth, TextAlign.Left);
}
