using CorlaPlatform;
using Newtonsoft.Json;

namespace CorlaModule.Utility;

/// <summary>Reads one packaged JSON resource into an object, with a default to fall back on.</summary>
public class JsonTextAssetLoader<T>(string path, T defaultInstance)
    where T : class
{
    /// <summary>False, with the default instance, when the resource is missing or unreadable.</summary>
    public bool TryLoad(out T instance)
    {
        instance = defaultInstance;
        if (Resources.LoadText(path) is not { } json)
            return false;

        try
        {
            instance = SimpleJsonConverter.Deserialize<T>(json) ?? throw new JsonException("The text holds no object.");
            return true;
        }
        catch (JsonException)
        {
            ColoredDebug.Log("Json 전환에 실패했습니다. " + json, DebugColor.Red);
            return false;
        }
    }

    public void Save(T instance) => ColoredDebug.Log($"{path} can be saved only inside the editor.", DebugColor.Red);
}
