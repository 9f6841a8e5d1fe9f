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

    /// <summary>
    /// Reads the text a bounded amount each frame on the main loop, for one so large that reading it at once would
    /// hold a frame; a library that cannot reads it at once.
    /// </summary>
    Task<T?> DeserializeAsync<T>(System.IO.TextReader json) =>
        Task.FromResult(Deserialize<T>(json));
}
