using System.Text;

namespace Lumivale.Engine;

/// <summary>A measured character or inline sprite. Lengths are in layout units; see <see cref="TextLayout"/>.</summary>
struct Glyph
{
    public Rune Rune;
    public TextStyle Style;

    /// <summary>Null for white space and sprites.</summary>
    public FontFace? Face;

    public ushort Id;
    public Sprite? Sprite;

    /// <summary>The width, with the kerning towards the next glyph.</summary>
    public float Advance;

    /// <summary>The left edge, from the start of the line.</summary>
    public float X;

    public readonly bool IsNewLine => Rune.Value == '\n';

    /// <summary>A space at which a line may end; the no-break spaces in grouped numbers are not.</summary>
    public readonly bool IsSpace => Rune.IsWhiteSpace(Rune) && Rune.Value is not (0xa0 or 0x202f);

    /// <summary>Chinese and Japanese are written without spaces and break between any two characters.</summary>
    public readonly bool IsIdeographic => Rune.Value is (>= 0x3000 and <= 0x9fff) or (>= 0xff00 and <= 0xffef);
}
