/*
 * Shape runs the text through Markup and gives every resulting character one glyph, measured as a
 * sprite, an emoji or a letter. A second pass then kerns neighbours, which needs the ids and faces
 * the first pass has set. Advances come out multiplied by the style's scale, as TextLayout adds
 * them up directly and TextPainter divides the scale out again. X is left for TextLayout to fill
 * in.
 */
using System.Text;

namespace Lumivale.Engine;

/// <summary>Turns characters into measured glyphs.</summary>
static class TextShaper
{
    /// <summary>The room on either side of an inline sprite.</summary>
    public const float SpriteGap = 0.08f * FontFace.Em;

    const float SpriteHeight = 1.05f * FontFace.Em;
    const int SpacesInTab = 4;

    public static Glyph[] Shape(
        string text, float fontSize, FontWeight weight, bool isJapanese, bool readsTags,
        IReadOnlyDictionary<int, Sprite> sprites)
    {
        // Decided once for the whole text, so one Japanese passage affects the choice of face for
        // all its letters.
        isJapanese |= Fonts.IsJapanese(text);
        var glyphs = new List<Glyph>(text.Length);
        foreach (Markup.Character character in Markup.Parse(text, fontSize, readsTags))
        {
            var glyph = new Glyph { Rune = character.Rune, Style = character.Style };
            // An index missing from the dictionary yields null: the glyph keeps its place in the
            // array but gets no sprite and no width.
            if (character.IsSprite)
                MeasureSprite(ref glyph, sprites.GetValueOrDefault(character.SpriteIndex));
            else if (Emoji.Find(glyph.Rune) is { } emoji)
                MeasureSprite(ref glyph, emoji);
            else if (glyph.Rune.Value == '\t' || !Fonts.IsInvisible(glyph.Rune))
                MeasureLetter(ref glyph, glyph.Style.IsBold ? Bolder(weight) : weight, isJapanese);
            glyphs.Add(glyph);
        }

        Glyph[] shaped = [.. glyphs];
        for (int i = 1; i < shaped.Length; i++)
        {
            // Blanks and sprites have no Face, so nothing is kerned against them. The correction
            // goes to the left glyph's advance, which moves the right one.
            if (shaped[i].Face is { } face && shaped[i - 1].Face == face)
                shaped[i - 1].Advance += face.KerningOf(shaped[i - 1].Id, shaped[i].Id) * shaped[i].Style.Scale;
        }

        return shaped;
    }

    /// <summary>
    /// Height is fixed and width follows the picture's shape: 64 by 32 becomes 2.1 by 1.05 em. A
    /// sprite of zero height counts as square, which avoids dividing by zero.
    /// </summary>
    public static Vector2 SizeOf(Sprite sprite) =>
        new Vector2(sprite.Size.Y > 0 ? sprite.Size.X / sprite.Size.Y : 1, 1) * SpriteHeight;

    static FontWeight Bolder(FontWeight weight) =>
        weight == FontWeight.Regular ? FontWeight.Bold : FontWeight.Black;

    static void MeasureSprite(ref Glyph glyph, Sprite? sprite)
    {
        glyph.Sprite = sprite;
        if (sprite != null)
            glyph.Advance = (SizeOf(sprite).X + 2 * SpriteGap) * glyph.Style.Scale;
    }

    static void MeasureLetter(ref Glyph glyph, FontWeight weight, bool isJapanese)
    {
        // Blanks are measured as a plain space, a tab as four, and lose their Face so that the
        // painter draws no letter for them.
        bool isBlank = Rune.IsWhiteSpace(glyph.Rune);
        Rune shown = isBlank ? new Rune(' ') : Fonts.Drawable(glyph.Rune, weight, isJapanese);
        FontFace face = Fonts.FaceFor(shown, weight, isJapanese);
        (glyph.Id, float advance) = face.GlyphOf(shown.Value);
        glyph.Advance = advance * glyph.Style.Scale * (glyph.Rune.Value == '\t' ? SpacesInTab : 1);
        glyph.Face = isBlank ? null : face;
    }
}
