using CorlaPlatform;

namespace CorlaModule.Utility;

/// <summary>Scene objects by name, for the whole process. A listed one may have been destroyed.</summary>
public class WhiteBoard : Singleton<WhiteBoard>
{
    readonly Dictionary<string, Node> boards = [];

    public void Write(string key, Node node) => boards[key] = node;

    public void Erase(string key) => boards.Remove(key);

    public Node? Read(string key) => boards.GetValueOrDefault(key);

    public T? Read<T>(string key)
        where T : class => Read(key) is { IsDestroyed: false } node ? node.Get<T>() : null;
}
