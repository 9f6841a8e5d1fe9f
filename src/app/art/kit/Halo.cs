/// <summary>Slowly turning rays around a prize. Its rectangle is the prize's; the light spills beyond it.</summary>
public sealed class Halo : Node
{
    const float DegreesPerSecond = -18;
    const float Spill = 2.3f;

    /// <param name="color">Gold unless given.</param>
    public Halo(float size, Color? color = null)
    {
        var rays = new Image(Sprites.Rays).Sized(size * Spill).Tinted(color ?? Palette.Gold.Lighten(0.3f));
        this.Sized(size).With(rays).EveryFrame(() => rays.Rotation = Time.Now * DegreesPerSecond % 360);
    }

    /// <summary>A still, soft light to put behind something.</summary>
    public static Image Glow(float size, Color color) => new Image(Sprites.Glow).Sized(size).Tinted(color);
}
