using System.Text;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>The packaged fonts, each loaded when first needed. The system's own fonts are never used.</summary>
public static class Fonts
{
    static readonly Lazy<FontFace>[] Weights =
        [Face("Nunito-Regular"), Face("Nunito-Bold"), Face("Nunito-Black")];

    static readonly Lazy<FontFace> Chinese = Face("NotoSansSC");
    static readonly Lazy<FontFace> Japanese = Face("NotoSansJP");
    static readonly Lazy<FontFace> Korean = Face("NotoSansKR");
    static readonly Lazy<FontFace>[] ChineseFirst = [Chinese, Japanese, Korean];
    static readonly Lazy<FontFace>[] JapaneseFirst = [Japanese, Chinese, Korean];

    /// <summary>For art that draws letters as outlines.</summary>
    public static SKTypeface TypefaceOf(FontWeight weight) => Weights[(int)weight].Value.Font.Typeface;

    /// <summary>Whether every character has a glyph. If not, run tools/fonts/subset.sh.</summary>
    public static bool CanDraw(string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            bool needsGlyph = !IsInvisible(rune) && !Rune.IsWhiteSpace(rune) && Emoji.Find(rune) == null;
            Rune shown = Drawable(rune, FontWeight.Regular, isJapanese: false);
            if (needsGlyph && FaceFor(shown, FontWeight.Regular, isJapanese: false).GlyphOf(shown.Value).Id == 0)
                return false;
        }

        return true;
    }

    /// <summary>Control characters and direction marks, which number formats of some cultures contain.</summary>
    internal static bool IsInvisible(Rune rune) =>
        Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format;

    /// <summary>Chinese and Japanese share characters but draw many differently; kana tell the two apart.</summary>
    internal static bool IsJapanese(string text) => text.AsSpan().ContainsAnyInRange('\u3040', '\u30ff');

    /// <summary>
    /// The rune itself when a font has it, else a look-alike that one has. Numbers formatted for the device's culture
    /// bring digits and signs of other scripts, such as the Arabic thousands separator, which the fonts leave out.
    /// </summary>
    internal static Rune Drawable(Rune rune, FontWeight weight, bool isJapanese)
    {
        if (rune.IsAscii || FaceFor(rune, weight, isJapanese).GlyphOf(rune.Value).Id != 0)
            return rune;

        Rune? likeness = Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.DecimalDigitNumber
            ? new Rune('0' + (int)Rune.GetNumericValue(rune))
            : LookAlikeOf(rune.Value);
        return likeness is { } other && FaceFor(other, weight, isJapanese).GlyphOf(other.Value).Id != 0 ? other : rune;
    }

    static Rune? LookAlikeOf(int codePoint) => codePoint switch
    {
        0x066c or 0x060c or 0x201a => new Rune(','), // Arabic thousands separator, Arabic comma, low quote
        0x2e41 => new Rune(','), // the reversed comma that Adlam numbers group their thousands with
        0x066b => new Rune('.'), // Arabic decimal separator
        0x066a => new Rune('%'),
        0x061b => new Rune(';'),
        0x061f => new Rune('?'),
        0x2010 or 0x2011 or 0x2012 or 0x2013 or 0x2212 => new Rune('-'),
        0x2018 or 0x2019 or 0x02bc => new Rune('\''),
        0x201c or 0x201d => new Rune('"'),
        _ => null,
    };

    internal static FontFace FaceFor(Rune rune, FontWeight weight, bool isJapanese)
    {
        FontFace main = Weights[(int)weight].Value;
        if (main.GlyphOf(rune.Value).Id != 0)
            return main;

        foreach (Lazy<FontFace> fallback in isJapanese ? JapaneseFirst : ChineseFirst)
        {
            if (fallback.Value.GlyphOf(rune.Value).Id != 0)
                return fallback.Value;
        }

        return main;
    }

    static Lazy<FontFace> Face(string name) => new(() => new FontFace(name));
}
