/// <summary>The backdrop of a screen. It fills the window, whatever its shape, and follows the theme.</summary>
public sealed class Sky : Image
{
    public Sky() => this.Named(nameof(Sky)).FillingScreen().Themed((sky, palette) => sky.Sprite = palette.Sky);
}
