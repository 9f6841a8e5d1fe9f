namespace CorlaPlatform;

/// <summary>Where data records and their changing contexts are kept as JSON text.</summary>
public interface IJsonFileSystem
{
    string Read(string name);

    void Write(string name, string text);

    string LoadContext(string key);

    void SaveContext(string key, string text);
}
