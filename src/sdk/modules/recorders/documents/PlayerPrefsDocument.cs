namespace CorlaModule.Recorder;

/// <summary>A document in the settings store. The prefix names its two bookkeeping keys, not its values.</summary>
public class PlayerPrefsDocument(string prefix) : PlayerPrefsRecorder, IDocument
{
    const string keysKeySuffix = "PlayerPrefsDocument_Keys";
    const string versionKeySuffix = "PlayerPrefsDocument_Version";

    readonly string keysKey = prefix + keysKeySuffix;
    readonly string versionKey = prefix + versionKeySuffix;
    HashSet<string>? keys;

    public int Version => Get(versionKey, 0);

    HashSet<string> Keys => keys ??= Get<HashSet<string>?>(keysKey, null) ?? [];

    public IEnumerable<string> GetKeys() => Keys;

    public override bool Set<T>(string key, T value)
    {
        Keys.Add(key);
        return base.Set(key, value);
    }

    public override void SaveAll()
    {
        Set(versionKey, Version + 1);
        Set(keysKey, Keys);
        base.SaveAll();
    }

    /// <summary>Deletes the document's own keys and saves; the rest of the store stays.</summary>
    public override void DeleteAll()
    {
        foreach (string key in Keys)
            DeleteKey(key);
        DeleteKey(versionKey);
        DeleteKey(keysKey);
        base.SaveAll();
    }
}
