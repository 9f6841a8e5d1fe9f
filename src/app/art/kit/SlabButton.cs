/// <summary>
/// The game's button; <see cref="Buttons"/> makes the usual ones. What it shows scales with its height and shrinks to
/// its width. Without a width it is as wide as a dialog's buttons are, or in a row takes half of that.
/// </summary>
public class SlabButton : Button
{
    public const float Height = 104;

    const float FullWidth = 464;
    const float HalfWidth = 252;
    const float SideMargin = 20;
    const float FontSize = 38;
    const float DisabledAlpha = 0.55f;

    readonly Row content;

    public SlabButton(string text, ButtonStyle style, Action? onClick = null)
        : base(onClick)
    {
        Name = text.Length > 0 ? text : nameof(Button);
        Size = new Vector2(0, Height);
        Add(Face = new Image().Named("Face").Stretched());
        Add(content = new Row(gap: 18)
        {
            (Glyph = new Image().Named("Glyph").Sized(48).Hidden()),
            (Label = Texts.Heading(text, FontSize).Shadowed()),
            (PriceTag = new Row(gap: 10)
            {
                new Image(Sprites.Coin).Sized(46),
                (PriceLabel = Texts.Number("", FontSize)),
            }.Named("Price").Hidden()),
            (VideoMark = new Image(Sprites.VideoMark).Hidden()),
        }.Named("Content"));

        Text = text;
        Style = style;
        InteractableChanged += _ => Restyle();
        this.Themed((_, _) => Restyle()).With(new Fitter(this));
    }

    public Image Face { get; }

    /// <summary>The picture before the text; hidden until <see cref="Buttons.WithGlyph"/> gives it one.</summary>
    public Image Glyph { get; }

    public Label Label { get; }

    /// <summary>The mark after the text; hidden until <see cref="Buttons.WithVideo"/> or its owner shows it.</summary>
    public Image VideoMark { get; }

    public Row PriceTag { get; }

    public Label PriceLabel { get; }

    public string Text
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            Label.Active = value.Length > 0;
        }
    }

    /// <summary>The coins it costs, shown after the text; at 0 nothing is shown.</summary>
    public int Price
    {
        get;
        set
        {
            field = value;
            PriceLabel.Text = $"{value:n0}";
            PriceTag.Active = value > 0;
        }
    }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    protected override Vector2 OwnSize => Size.X != 0 ? Size : Size.WithX(Parent is Row ? HalfWidth : FullWidth);

    void Restyle()
    {
        bool isQuiet = Style == ButtonStyle.Quiet;
        Face.Active = !isQuiet;
        Face.Sprite = Sprites.Slab((Interactable ? Style : ButtonStyle.Waiting) switch
        {
            ButtonStyle.Primary => Palette.Green,
            ButtonStyle.Secondary => Palette.Blue,
            ButtonStyle.Accent => Palette.Current.Accent,
            ButtonStyle.Danger => Palette.Coral,
            _ => Palette.Disabled,
        });
        content.Alpha = (Interactable ? 1 : DisabledAlpha) * (isQuiet ? Palette.Soft.A : 1);
    }

    void FitContent()
    {
        Vector2 room = Rect.Size;
        bool isQuiet = Style == ButtonStyle.Quiet;
        float byHeight = isQuiet ? 0.8f : room.Y / Height;
        float byWidth = (room.X - 2 * SideMargin * byHeight) / MathF.Max(content.Rect.Width, 1);
        content.Scale = MathF.Min(byHeight, byWidth);
        content.At(0, isQuiet ? 0 : room.Y * Sprites.SlabLip / 2);
    }

    sealed class Fitter(SlabButton button) : Component
    {
        protected override void OnEnable() => button.FitContent();

        protected override void LateUpdate() => button.FitContent();
    }
}
