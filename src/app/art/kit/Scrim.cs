/// <summary>Dims the whole window behind a popup and keeps the pointer from what lies beneath.</summary>
public sealed class Scrim : Image
{
    /// <param name="onTap">What a tap outside the dialog does.</param>
    public Scrim(Action? onTap = null)
    {
        this.Named(nameof(Scrim)).FillingScreen().Tinted(palette => palette.Dim);
        PointerRole = PointerRole.Control;
        PointerClick += _ => onTap?.Invoke();
    }
}
