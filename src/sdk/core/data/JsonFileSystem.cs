namespace CorlaPlatform;

/// <summary>Forwards to the one registered <see cref="IJsonFileSystem"/>.</summary>
public static class JsonFileSystem
{
    static IJsonFileSystem? fsInterface;

    static IJsonFileSystem Registered =>
        fsInterface ?? throw new InvalidOperationException("No JSON file system is registered.");

    public static bool HasVaileFileSystem() => fsInterface is not null;

    public static void SetFileSystem(IJsonFileSystem fs) => fsInterface = fs;

    public static string Read(string name) => Registered.Read(name);

    public static void Write(string name, string text) => Registered.Write(name, text);

    public static string LoadContext(string key) => Registered.LoadContext(key);

    public static void SaveContext(string key, string text) => Registered.SaveContext(key, text);
}
