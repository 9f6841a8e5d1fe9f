/// <summary>
/// The looks of a prize wheel, 548 across: turn <see cref="Disc"/>. Slices and lamps run clockwise from the top.
/// </summary>
public sealed class PrizeWheel : Node
{
    const float PrizeRadius = 150;
    const float LampRadius = 245;

    readonly float sliceDegrees;
    readonly float firstSliceDegrees;

    /// <param name="firstSliceDegrees">How far clockwise of the pointer the middle of slice 0 lies at rest.</param>
    public PrizeWheel(int slices, int lamps, float firstSliceDegrees = 0)
    {
        sliceDegrees = 360f / slices;
        this.firstSliceDegrees = firstSliceDegrees;
        Size = Sprites.WheelRim.Size;
        this.With(
            Disc = new Node("Disc") { new Image(Sprites.WheelFace(slices)).Rotated(-firstSliceDegrees) },
            new Image(Sprites.WheelRim),
            LampRing = new Node("Lamps"),
            new Image(Sprites.WheelHub),
            Pointer = new Image(Sprites.WheelPointer).Pivoted(new Vector2(0.5f, 0.66f)).At(0, 262));

        // The face and its prizes turn as one picture, not each piece filtered again in every frame of a spin.
        Disc.DrawsAsLayer = true;

        var all = new Image[lamps];
        for (int i = 0; i < lamps; i++)
        {
            all[i] = new Image(i % 2 == 0 ? Sprites.LampLit : Sprites.LampDark);
            LampRing.Add(Placed(all[i], 360f * i / lamps, LampRadius));
        }

        Lamps = all;
    }

    public Node Disc { get; }

    public Image Pointer { get; }

    public Node LampRing { get; }

    /// <summary>Give them <see cref="Sprites.LampLit"/> and <see cref="Sprites.LampDark"/> in turn to blink.</summary>
    public IReadOnlyList<Image> Lamps { get; }

    /// <summary>Draws a prize on a slice, at a size that fits it.</summary>
    public Node AddPrize(int slice, Sprite? icon, string amount)
    {
        float degrees = firstSliceDegrees + slice * sliceDegrees;
        float size = MathF.Min(sliceDegrees * 2.3f, 96);
        var prize = new Node($"Prize{slice}")
        {
            new Image(icon).Sized(size).At(0, 66 - size / 2),
            Texts.Heading(amount, size * 0.38f).Outlined().At(0, 62 - size * 1.22f),
        };
        Disc.Add(Placed(prize, degrees, PrizeRadius).Rotated(-degrees));
        return prize;
    }

    static Node Placed(Node node, float degrees, float radius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return node.At(sin * radius, cos * radius);
    }
}
