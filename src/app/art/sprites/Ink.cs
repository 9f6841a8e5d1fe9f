/// <summary>What a figure is filled with: one colour, or a blend from its top to its bottom.</summary>
public readonly record struct Ink(Color Top, Color Bottom)
{
    public Ink(string top, string bottom)
        : this(Color.Hex(top), Color.Hex(bottom))
    {
    }

    public static Ink Gold => new("#ffe879", "#ffb818");

    public static Ink DeepGold => new("#f5a816", "#d47f08");

    public static implicit operator Ink(Color color) => new(color, color);

    public static implicit operator Ink(string hex) => Color.Hex(hex);

    /// <summary>A colour as it looks when lit from above.</summary>
    public static Ink Lit(Color color) => new(color.Lighten(0.25f), color);

    public static Ink Light(float alpha) => Color.White.WithAlpha(alpha);

    public static Ink Shade(float alpha) => Color.Black.WithAlpha(alpha);
}
