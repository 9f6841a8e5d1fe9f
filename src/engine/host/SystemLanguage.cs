/*
 * Maps a language code such as "en-GB" to an enumeration value by its index in a table, so both
 * lists must keep the same order.
 */
namespace Lumivale.Engine;

/// <summary>The device's language. The numbers are stored in settings.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// Numbers follow position, so a name inserted here would change the meaning of stored ones.
    /// </summary>
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch,
    English, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic,
    Indonesian, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian,
    Russian, SerboCroatian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
    /// <summary>
    /// These lie past the end of Codes, so Hindi needs its own case in FromCode.
    /// </summary>
    ChineseSimplified, ChineseTraditional, Hindi, Unknown,
}

static class SystemLanguages
{
    // In the order of the enumeration. Every Chinese system is reported as plain Chinese.
    static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl",
        "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is",
        "id", "it", "ja", "ko", "lv", "lt", "nb", "pl", "pt", "ro",
        "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
    ];

    /// <summary>
    /// "zh_TW" is cut to "zh", index 6, Chinese; an empty or unlisted code gives Unknown.
    /// </summary>
    public static SystemLanguage FromCode(string code) => code.Split('-', '_')[0].ToLowerInvariant() switch
    {
        "hi" => SystemLanguage.Hindi,
        var language when Array.IndexOf(Codes, language) is >= 0 and int index => (SystemLanguage)index,
        _ => SystemLanguage.Unknown,
    };
}
