namespace CorlaModule.Recorder;

/// <summary>Stores values of any type under text keys. Reading and writing never throw.</summary>
public interface IRecorder
{
    T Get<T>(string key, T defaultValue);

    /// <summary>True when the value was stored.</summary>
    bool Set<T>(string key, T value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void SaveAll();

    void DeleteAll();
}
