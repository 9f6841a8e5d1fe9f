using Newtonsoft.Json;
using Quorvel.Diagnostics;

namespace CorlaModule.Localization;

/// <summary>One record of a string-table file: a key and its text in each column.</summary>
public sealed class LocalizationStringInfo
{
    public string key = "";
    public List<string> values = [];
}

/// <summary>What a text is found by.</summary>
public readonly record struct LocalizationStringKey(SystemLanguage language, string key)
{
    public override int GetHashCode() => (key?.GetHashCode() ?? 1) ^ ((int)language * 397);

    public override string ToString() => $"[{language}, {key}]";
}

/// <summary>Texts by language and key, gathered from any number of files.</summary>
public sealed class LocalizationString
{
    const string ColumnsKey = "Language";

    readonly Dictionary<LocalizationStringKey, string> strings = [];

    /// <summary>The text in the language, else in English, else the key itself.</summary>
    public string GetString(SystemLanguage language, string key)
    {
        if (TryGetString(language, key, out string message) || TryGetString(SystemLanguage.English, key, out message))
            return message;

        Debugger.Error("LocalizationString Not Found: " + key);
        return key;
    }

    /// <summary>Looks in this language alone; when it fails, the message is the key.</summary>
    public bool TryGetString(SystemLanguage language, string key, out string message)
    {
        bool isFound = strings.TryGetValue(new LocalizationStringKey(language, key), out string? text);
        message = isFound ? text! : key;
        return isFound;
    }

    public void LoadStringInfosFromJson(string jsonText) =>
        LoadStringInfos(JsonConvert.DeserializeObject<List<LocalizationStringInfo>>(jsonText)
            ?? throw new JsonSerializationException("A string table must be an array of records."));

    public void LoadStringInfos(IEnumerable<LocalizationStringInfo> records)
    {
        var columns = new List<SystemLanguage>();
        foreach (LocalizationStringInfo record in records)
        {
            if (record.key == ColumnsKey)
            {
                columns.AddRange(record.values.ConvertAll(ParseLanguage));
                continue;
            }

            for (int i = 0; i < record.values.Count; i++)
            {
                var stringKey = new LocalizationStringKey(columns[i], record.key);
                if (!strings.TryAdd(stringKey, record.values[i]))
                    Debugger.Error($"exception: stringKey: '{stringKey}', The key has already been added., ");
            }
        }
    }

    public void ClearStringInfos() => strings.Clear();

    static SystemLanguage ParseLanguage(string name) =>
        Enum.TryParse(name, out SystemLanguage language) ? language : SystemLanguage.Unknown;
}
