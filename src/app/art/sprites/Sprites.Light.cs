using static Figure;
using static Painting;

public static partial class Sprites
{
    /// <summary>A soft white ball of light.</summary>
    public static Sprite Glow { get; } = Picture("glow", 256, canvas => canvas.Glow(50, 50, 50, Color.White));

    /// <summary>White beams from the middle, to turn behind a prize.</summary>
    public static Sprite Rays { get; } = Picture("rays", 420, canvas =>
    {
        const int Beams = 12;
        for (int i = 0; i < Beams; i++)
            canvas.FillGlowing(Wedge(50, 50, 50, 15).Turned(360f * i / Beams), new Vector2(50), 50, Color.White);
        canvas.Glow(50, 50, 32, Color.White.WithAlpha(0.6f));
    });

    /// <summary>A white four-pointed glint.</summary>
    public static Sprite Sparkle { get; } = Picture("sparkle", 48, canvas =>
    {
        canvas.Glow(50, 50, 34, Color.White.WithAlpha(0.6f));
        canvas.Fill(Glint(50, 50, 50), Color.White);
    });

    /// <summary>A white ring that is sharp outside and fades inwards.</summary>
    public static Sprite Shockwave { get; } = Picture("shockwave", 128, canvas =>
    {
        canvas.FillBlurred(Ring(50, 50, 41, 6), Color.White.WithAlpha(0.5f), 2.5f);
        canvas.Fill(Ring(50, 50, 46, 4), Color.White);
    });

    /// <summary>A small white rounded square: a chip of a block or a piece of confetti.</summary>
    public static Sprite Chip { get; } = Picture("chip", 24, canvas =>
        canvas.Fill(Box(8, 8, 84, 84, 24), Color.White));

    /// <summary>A white spark with a tail, flying right.</summary>
    public static Sprite Spark { get; } = Picture("spark", 64, canvas =>
    {
        canvas.FillGlowing(Svg("M0 50L84 43V57Z"), new Vector2(84, 50), 120, Color.White);
        canvas.Glow(84, 50, 16, Color.White);
        canvas.Fill(Circle(84, 50, 7), Color.White);
    });

    /// <summary>A white strip of paper.</summary>
    public static Sprite Streamer { get; } = Picture("streamer", 24, canvas =>
        canvas.Fill(Box(26, 2, 48, 96, 8), Color.White));

    /// <summary>A white band of any size whose edges fade, to light up rows or the rim of the board.</summary>
    public static Sprite SoftBand { get; } = Sprite.Flexible("soft_band", (canvas, size) =>
    {
        // Painted on a grid of its own, as the band may be measured in world units.
        float unit = MathF.Min(size.X, size.Y) / Grid;
        canvas.Scale(unit);
        canvas.FillBlurred(Box(10, 10, size.X / unit - 20, size.Y / unit - 20, 10), Color.White, 4);
    }, paintsAnywhere: true);
}
