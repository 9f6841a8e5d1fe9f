/// <summary>The window of a popup: a title over a column of whatever is added. It grows to fit.</summary>
public sealed class Dialog : Column
{
    public const float Width = 608;

    /// <summary>How wide the things inside a dialog may be.</summary>
    public const float ContentWidth = 528;

    const float TitleWidth = 460;
    const float TitleHeight = 72;

    /// <param name="title">Null for a dialog that starts with a picture or a ribbon.</param>
    /// <param name="onClose">When given, the dialog has a close button in its corner.</param>
    public Dialog(string? title = null, Action? onClose = null)
        : base(gap: 24)
    {
        // The popup stack punches the child of this name.
        Name = "Window";
        Size = new Vector2(Width, 0);
        Padding = new Vector2((Width - ContentWidth) / 2, 44);
        PointerRole = PointerRole.Control;

        Add(new Image().Named("Ground").Stretched().At(0, -4)
            .Themed((ground, palette) => ground.Sprite = Sprites.Window(palette.Window)));
        Add(Title = Texts.Title(title ?? "").Named("Title").Fitted(TitleWidth, TitleHeight));
        Add(CloseButton = Buttons.Close(onClose).Anchored(Anchor.TopRight).At(-26, -28));
        Title.Active = title != null;
        CloseButton.Active = onClose != null;
    }

    public Label Title { get; }

    /// <summary>Hidden unless the dialog was given something to do on closing.</summary>
    public SlabButton CloseButton { get; }
}
