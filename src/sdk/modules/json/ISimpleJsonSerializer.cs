namespace CorlaPlatform;

/// <summary>A JSON library as <see cref="SimpleJsonConverter"/> sees it.</summary>
public interface ISimpleJsonSerializer
{
    string Serialize(object? o);

    T? Deserialize<T>(string jsonString);

    /// <summary>
    /// Reads the text as it goes, for one too large to hold twice; a library that cannot reads it whole.
    /// </summary>
    T? Deserialize<T>(System.IO.TextReader json) => Deserialize<T>(json.ReadToEnd());
}
