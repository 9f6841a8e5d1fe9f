using System.Linq;

namespace CorlaModule.Utility;

/// <summary>A recorder in memory in which one name can hold a value of each declared type.</summary>
public class DictionaryRecorder : IRecorder
{
    Dictionary<(string Name, Type Type), object?> dictionary = [];

    public T Get<T>(string key, T defaultValue) =>
        dictionary.TryGetValue((key, typeof(T)), out object? stored) ? (T)stored! : defaultValue;

    public bool Set<T>(string key, T value)
    {
        dictionary[(key, typeof(T))] = value;
        return true;
    }

    public bool HasKey(string key) => dictionary.Keys.Any(entry => entry.Name == key);

    public bool DeleteKey(string key)
    {
        if (!HasKey(key))
            return false;

        dictionary = dictionary.Where(entry => entry.Key.Name != key).ToDictionary();
        return true;
    }
}
