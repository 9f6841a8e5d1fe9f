using System.IO;
using CorlaModule.Core;

/// <summary>The locales of the older text table.</summary>
public enum LocaleType
{
    EN,
    SE,
    DK,
    NO,
    DE,

    /// <summary>Not chosen yet.</summary>
    MAX_LOCALE,
}

/// <summary>The older text table: comma-separated files with a row for each locale, read once.</summary>
public static class Locale
{
    static readonly Dictionary<string, string> stringTable = [];
    static LocaleType _current = LocaleType.MAX_LOCALE;

    static Locale()
    {
        LoadStringTable("platformCommonText");
        LoadStringTable("StringTable");
    }

    public static LocaleType current => _current != LocaleType.MAX_LOCALE ? _current : _current = DeviceLocale;

    public static string name => current.ToString();

    static LocaleType DeviceLocale => Application.SystemLanguage switch
    {
        SystemLanguage.Swedish => LocaleType.SE,
        SystemLanguage.Danish => LocaleType.DK,
        SystemLanguage.Norwegian => LocaleType.NO,
        SystemLanguage.German => LocaleType.DE,
        _ => LocaleType.EN,
    };

    /// <summary>False when there is no such resource.</summary>
    public static bool LoadStringTable(string resName)
    {
        if (Resources.LoadBytes(resName) is not { } table)
        {
            Log.Warning($"stringTable [{resName}] not found");
            return false;
        }

        AddTable(table);
        return true;
    }

    /// <summary>The key itself when the table lacks it.</summary>
    public static string GetString(this string key) =>
        string.IsNullOrEmpty(key) ? key : stringTable.GetValueOrDefault(key, key);

    /// <summary>Does nothing: the locale holds for the whole process.</summary>
    public static void ReloadLocale()
    {
    }

    internal static void AddTable(byte[] table)
    {
        using var reader = new CsvFileReader(new MemoryStream(table));
        var header = new CsvRow();
        reader.ReadRow(header);

        // Without a row for this locale, the last one serves.
        CsvRow row = header;
        for (var next = new CsvRow(); reader.ReadRow(next); next = [])
        {
            row = next;
            if (row[0] == name)
                break;
        }

        for (int i = 1; i < Math.Min(row.Count, header.Count); i++)
            stringTable[header[i]] = row[i];
        if (row.Count < header.Count)
            Log.Error("Miss match Locale String Table : " + header[row.Count]);
    }
}
