/*
 * Keeps the choice as an index into a copied option list and builds the pop-up list anew on each
 * opening. A click runs Open, which puts a canvas of row buttons at the top of the scene. A row, a
 * click outside, Escape, new options or a change of the active state closes it by destroying that
 * canvas. Every change of choice goes through the Index setter, which also refreshes the label.
 */
namespace Lumivale.Engine;

/// <summary>Shows one of several options, and on a click a list to pick another from.</summary>
public class DropDown : Button
{
    const float RowHeight = 64;
    const float Margin = 16;
    /// <summary>
    /// The half row hints that the list scrolls: ten options give a panel 480 high, three give 192.
    /// </summary>
    const float MostRowsShown = 7.5f;

    static readonly Sprite Arrow = Shapes.Glyph("Arrow", "M6 9l6 6 6-6", strokeWidth: 2.5f);
    static readonly Color Highlight = Color.Hex("#4a8df8").WithAlpha(0.3f);

    readonly Image arrow = new(Arrow);
    Canvas? list;

    public DropDown(IEnumerable<string>? options = null, float fontSize = 28)
    {
        Size = new Vector2(400, RowHeight);
        PressedScale = 1;
        Label = OptionLabel("", fontSize, Color.Hex("#1c2230"));
        // Together with the inset from OptionLabel and the shift below, this leaves 16 free on the
        // left and 48 on the right, where the arrow sits.
        Label.Size -= new Vector2(2 * Margin, 0);
        Add(Background.Stretched());
        Add(Label.At(-Margin, 0));
        Add(arrow.Docked(Anchor.Right).Sized(2 * Margin).At(-Margin, 0));
        Options = [.. options ?? []];
        Clicked += Open;
        this.EveryFrame(() => arrow.Color = Label.Color);
    }

    /// <summary>Raised with the new <see cref="Index"/>.</summary>
    public event Action<int>? Changed;

    public Image Background { get; } = new(Shapes.RoundedRect(12)) { Name = nameof(Background) };

    /// <summary>Shows the chosen option. The list takes its size and colour.</summary>
    public Label Label { get; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            // Open rows still carry the old texts and indices.
            Close();
            // Clamps the old index to the new options and refreshes the label: index 4 with three
            // options becomes 2 and raises Changed.
            Index = Index;
        }
    }

    /// <summary>Kept within the options; 0 when there are none.</summary>
    public int Index
    {
        get;
        set
        {
            int before = field;
            // The inner Max keeps the upper bound at 0 for an empty list, since Clamp throws when
            // it is below the lower one.
            field = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            Label.Text = Selected;
            if (field != before)
                Log.Raise(Changed, field);
        }
    }

    public string? Selected => Options.Count > 0 ? Options[Index] : null;

    public bool IsOpen => list is { IsDestroyed: false };

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;

        var rows = new Column();
        float width = Bounds.Width * Camera.PixelsPerUnit;
        for (int i = 0; i < Options.Count; i++)
            rows.Add(BuildRow(i).Sized(width, RowHeight));
        var view = new ScrollView(rows);
        Image panel = new Image(Background.Sprite).Tinted(Background.Color).With(view.Stretched());
        panel.Add(new Image(Shapes.RoundedOutline(12, 2)).Tinted(Color.Grey).Stretched());

        // At the top level of the scene, so that no scroll view around the drop-down cuts the list off.
        list = new Canvas($"{Name} List", SortingLayer, SortingOrder + 1)
        {
            new Button(Close).Named("Outside").FillingScreen(),
            panel.Sized(width, RowHeight * Math.Min(Options.Count, MostRowsShown)),
        };
        // The list is no descendant of the drop-down, so it is given the same clock here.
        list.RunsOnRealTime = RunsOnRealTime;
        list.StopsEscape = true;
        Scene.Add(list.EveryFrame(CloseOnEscape));
        Place(panel);
        view.Reveal(rows.Children[Index]);
    }

    public void Close()
    {
        list?.Destroy();
        list = null;
    }

    protected override void OnActiveChanged(bool isActive)
    {
        base.OnActiveChanged(isActive);
        // Hiding the drop-down would not hide its list, which hangs from the scene.
        Close();
    }

    static Label OptionLabel(string text, float fontSize, Color color) =>
        new Label(text, fontSize) { Color = color, Align = TextAlign.Left, ReadsMarkup = false, ShrinkToFit = true }
            .Anchored(Anchor.Left, Anchor.Right).Sized(-2 * Margin, 0);

    Button BuildRow(int index) => new Button(() =>
    {
        // Closed first, so that a Changed handler finds no open list and may call Open again.
        Close();
        Index = index;
    })
    {
        new Image(Background.Sprite).Tinted(index == Index ? Highlight : Color.Clear).Stretched(Margin / 4),
        OptionLabel(Options[index], Label.FontSize, Label.Color),
    }.Named(Options[index]);

    /// <summary>Hangs the list below the drop-down, pushed up as far as it takes to stay on the screen.</summary>
    void Place(Node panel)
    {
        float halfHeight = panel.Bounds.Height / 2;
        // The panel's top, then its centre. In a view 10 high, a panel of 4 needs its top at -1 or
        // above, so under a drop-down ending at -3 it spans -1 to -5.
        float y = Math.Max(Bounds.Min.Y, 2 * halfHeight - Camera.Main.ViewSize.Y / 2) - halfHeight;
        panel.Position = new Vector3(Bounds.Center.X, y, 0);
    }

    void CloseOnEscape()
    {
        if (list != null && Input.EscapeReaches(list))
            Close();
    }
}
