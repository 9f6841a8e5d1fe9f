using System.Text;

namespace CorlaPlatform.Diagnostics;

/// <summary>
/// What a log line quotes of a text that may be large, such as a service's reply: its head and, where that is not
/// all of it, its length. A reply of many megabytes quoted whole is a line of as many characters, built even where
/// the level leaves it unwritten, and kept by every listener that keeps lines.
/// </summary>
public static class LogExcerpt
{
    /// <summary>Enough for any reply that is read by eye, and for the head of one that is not.</summary>
    public const int HeadLength = 1024;

    public static string Of(string? text)
    {
        if (text is not { Length: > HeadLength })
            return text ?? "";

        int cut = char.IsHighSurrogate(text[HeadLength - 1]) ? HeadLength - 1 : HeadLength;
        return $"{text[..cut]}... ({text.Length} characters)";
    }

    /// <summary>UTF-8 text as it came, decoded only as far as the head.</summary>
    public static string Of(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length <= HeadLength)
            return Encoding.UTF8.GetString(utf8);

        // Back to the start of a character, so that the head does not end in half of one.
        int cut = HeadLength;
        while (cut > 0 && (utf8[cut] & 0xC0) == 0x80)
            cut--;
        return $"{Encoding.UTF8.GetString(utf8[..cut])}... ({utf8.Length} bytes)";
    }
}
