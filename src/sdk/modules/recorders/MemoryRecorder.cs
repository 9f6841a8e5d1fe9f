using System.Globalization;
using CorlaPlatform.Diagnostics;

namespace CorlaModule.Recorder;

/// <summary>A recorder that keeps the values themselves, for the life of the object.</summary>
public class MemoryRecorder : IRecorder
{
    protected readonly Dictionary<string, object?> records = [];

    public virtual T Get<T>(string key, T defaultValue)
    {
        if (!records.TryGetValue(key, out object? stored))
            return defaultValue;

        try
        {
            // Numbers that came from JSON are wider than the ones callers ask for.
            return defaultValue is int or float
                ? (T)Convert.ChangeType(stored, typeof(T), CultureInfo.InvariantCulture)!
                : (T)stored!;
        }
        catch (Exception e)
        {
            Debugger.Verbose($"MemoryRecorder.Get: Invalid Type: {key}, {e.Message}");
            return defaultValue;
        }
    }

    public virtual bool Set<T>(string key, T value)
    {
        records[key] = value;
        return true;
    }

    public virtual bool HasKey(string key) => records.ContainsKey(key);

    public virtual void DeleteKey(string key) => records.Remove(key);

    public virtual void SaveAll()
    {
    }

    public virtual void DeleteAll() => records.Clear();
}
