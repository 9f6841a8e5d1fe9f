/// <summary>A banner with folded tails and a line of text, for good news and labels such as "BEST".</summary>
public sealed class Ribbon : Image
{
    /// <param name="color">Coral unless given.</param>
    public Ribbon(string text, float width = Dialog.ContentWidth, float height = 96, Color? color = null)
        : base(Sprites.Ribbon(color ?? Palette.Coral))
    {
        this.Named(nameof(Ribbon)).Sized(width, height);
        Label = Texts.Title(text, height * 0.48f).Fitted(width - height * 1.1f, height * 0.8f);
        Add(Label.At(0, height * 0.09f));
    }

    public Label Label { get; }
}
