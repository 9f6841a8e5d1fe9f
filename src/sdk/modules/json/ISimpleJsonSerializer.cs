namespace CorlaPlatform;

/// <summary>A JSON library as <see cref="SimpleJsonConverter"/> sees it.</summary>
public interface ISimpleJsonSerializer
{
    string Serialize(object? o);

    T? Deserialize<T>(string jsonString);
}
