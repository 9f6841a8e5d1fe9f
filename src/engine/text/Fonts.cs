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
            if (needsGlyph && FaceFor(rune, FontWeight.Regular, isJapanese: false).GlyphOf(rune.Value).Id == 0)
                return false;
        }

        return true;
    }

    /// <summary>Control characters and direction marks, which number formats of some cultures contain.</summary>
    internal static bool IsInvisible(Rune rune) =>
        Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format;

    /// <summary>Chinese and Japanese share characters but draw many differently; kana tell the two apart.</summary>
    internal static bool IsJapanese(string text) => text.AsSpan().ContainsAnyInRange('\u3040', '\u30ff');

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
