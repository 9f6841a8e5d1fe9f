namespace CorlaModule.Utility;

/// <summary>The first generation of recorder, which cannot save or clear its store.</summary>
public interface IRecorder
{
    T Get<T>(string key, T defaultValue);

    bool Set<T>(string key, T value);

    bool HasKey(string key);

    /// <summary>True when the key existed.</summary>
    bool DeleteKey(string key);
}
