/*
 * Holds a colour as four floats and carries it to and from text and into Skia's byte form. Text
 * comes in through TryParse, which swaps a name for its hex form and then reads the digits channel
 * by channel. ToString and the Skia conversion both go out through ToByte. Blending and
 * multiplying do not clamp, so a channel can leave 0 to 1 until ToByte brings it back.
 */
using System.Globalization;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Clear = new(0, 0, 0, 0);

    static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#ffffff",
        ["black"] = "#000000",
        ["grey"] = "#808080",
        ["gray"] = "#808080",
        ["red"] = "#ff0000",
        ["green"] = "#008000",
        ["lime"] = "#00ff00",
        ["blue"] = "#0000ff",
        ["yellow"] = "#ffff00",
        ["orange"] = "#ffa500",
        ["purple"] = "#800080",
        ["cyan"] = "#00ffff",
        ["magenta"] = "#ff00ff",
    };

    public static Color Hex(string text) =>
        TryParse(text, out Color color) ? color : throw new FormatException($"Not a colour: {text}");

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a common colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (text != null && Named.TryGetValue(text, out string? hex))
            text = hex;
        // The pattern also rejects null and empty text. Lengths count the '#', so 4 and 5 mean one
        // digit a channel, 7 and 9 two.
        if (text is not ['#', ..] || text.Length is not (4 or 5 or 7 or 9))
            return false;

        int digits = text.Length <= 5 ? 1 : 2;
        // Alpha starts at 1, so the forms without it come out opaque.
        Span<float> channels = [0, 0, 0, 1];
        for (int i = 0; 1 + i * digits < text.Length; i++)
        {
            ReadOnlySpan<char> channel = text.AsSpan(1 + i * digits, digits);
            if (!byte.TryParse(channel, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value))
                return false;
            // Dividing by 15 makes a single digit equal to its doubled form: 8/15 and 0x88 =
            // 136/255 are both 0.533.
            channels[i] = value / (digits == 1 ? 15f : 255f);
        }

        color = new Color(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t),
        float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha, so the blend leaves transparency as it was.
    /// </summary>
    public Color Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The colour as "#rrggbbaa", the form that text markup takes.</summary>
    public override string ToString() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}";

    /// <summary>
    /// The cast truncates, so adding a half rounds to the nearest: 0.5 gives 128, or 80 in hex.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
