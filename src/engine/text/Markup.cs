/*
 * Turns a string into a flat list of characters, each carrying the style in force where it stands.
 * Parse walks the text once and offers what lies between angle brackets to ReadTag, which changes
 * the current style, adds a sprite or refuses, and refused text goes out as ordinary characters.
 * Opening a tag stores the style before it, and Close takes one property back from that record, so
 * the result depends on reading tags in text order.
 */
using System.Globalization;
using System.Text;

namespace Lumivale.Engine;

/// <summary>
/// Reads the tags color, size (in local units or per cent), b, u, link and sprite. Anything else in angle brackets is
/// ordinary text, and a tag left open lasts to the end.
/// </summary>
sealed class Markup
{
    const int NoSprite = -1;

    readonly List<Character> characters = [];
    readonly List<(string Name, TextStyle Before)> openTags = [];
    readonly float fontSize;
    /// <summary>
    /// Scale has to start at 1: a default TextStyle has 0, and TextPainter divides by it.
    /// </summary>
    TextStyle style = new() { Scale = 1 };

    Markup(float fontSize) => this.fontSize = fontSize;

    public static List<Character> Parse(string text, float fontSize, bool readsTags)
    {
        var markup = new Markup(fontSize);
        for (ReadOnlySpan<char> rest = text; !rest.IsEmpty;)
        {
            // When ReadTag refuses, only the '<' is output and reading resumes just after it. In
            // "<<b>" the first try sees "<b" and fails, the second sees "b" and turns bold on.
            int close = readsTags && rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (close > 0 && markup.ReadTag(rest[1..close].ToString()))
            {
                rest = rest[(close + 1)..];
                continue;
            }

            // A lone surrogate decodes to the replacement character with length 1, so the loop
            // still moves forward.
            Rune.DecodeFromUtf16(rest, out Rune rune, out int length);
            markup.characters.Add(new Character(rune, markup.style, NoSprite));
            rest = rest[length..];
        }

        return markup.characters;
    }

    bool ReadTag(string tag)
    {
        if (tag.StartsWith('/'))
            return Close(tag[1..]);

        string[] parts = tag.Split('=', 2);
        string value = parts.Length > 1 ? parts[1].Trim('"', '\'') : "";
        // NumberStyles.None takes digits only, so an index can't be negative and clash with
        // NoSprite.
        if (parts[0] == "sprite" && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            characters.Add(new Character(Rune.ReplacementChar, style, index));
            return true;
        }

        TextStyle? opened = parts[0] switch
        {
            "b" => style with { IsBold = true },
            "u" => style with { IsUnderlined = true },
            "link" when value != "" => style with { Link = value },
            "color" when Color.TryParse(value, out Color color) => style with { Color = color },
            "size" when ScaleOf(value) is float scale => style with { Scale = scale },
            _ => null,
        };
        if (opened is null)
            return false;

        openTags.Add((parts[0], style));
        style = opened.Value;
        return true;
    }

    // Only the tag's own property is restored, so tags may overlap as well as nest.
    bool Close(string name)
    {
        // In "<b><u></b></u>" the u entry remembers bold as on, but closing u reads only
        // IsUnderlined from it, so bold stays off. A known closing tag with no partner changes
        // nothing, yet is still swallowed.
        int index = openTags.FindLastIndex(tag => tag.Name == name);
        TextStyle before = index < 0 ? style : openTags[index].Before;
        TextStyle? closed = name switch
        {
            "b" => style with { IsBold = before.IsBold },
            "u" => style with { IsUnderlined = before.IsUnderlined },
            "link" => style with { Link = before.Link },
            "color" => style with { Color = before.Color },
            "size" => style with { Scale = before.Scale },
            _ => null,
        };
        if (index >= 0)
            openTags.RemoveAt(index);
        style = closed ?? style;
        return closed is not null;
    }

    float? ScaleOf(string value)
    {
        bool isNumber = float.TryParse(
            value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float number);
        // At font size 20, "30" gives 1.5 and "50%" gives 0.5. A font size of 0 gives infinity or
        // NaN, which the next line rejects.
        float scale = number / (value.EndsWith('%') ? 100 : fontSize);
        return isNumber && scale > 0 && float.IsFinite(scale) ? scale : null;
    }

    /// <summary>A character, or the inline sprite with that index.</summary>
    internal readonly record struct Character(Rune Rune, TextStyle Style, int SpriteIndex)
    {
        public bool IsSprite => SpriteIndex != NoSprite;
    }
}
