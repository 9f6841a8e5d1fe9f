/*
 * Finds the methods marked with CheatAttribute on each registered object by reflection, and gives
 * them to CheatView as one list in order of registration. The registry keeps a reference to each
 * caller, so an owner has to call RemoveCheatButtons when it goes away.
 */
using System.Linq;
using System.Reflection;
using CorlaPlatform;

namespace CorlaModule.CheatPad;

/// <summary>Knows the objects whose cheat methods the "Cheat" tab offers.</summary>
public sealed class CheatManager : Singleton<CheatManager>
{
    /// <summary>
    /// FlattenHierarchy adds the public static methods of base classes, which reflection otherwise
    /// leaves out.
    /// </summary>
    const BindingFlags EveryPublicMethod =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    readonly OrderedDictionary<object, List<CheatInfo>> cheatInfos = [];

    public static void AddCheatButtons(object caller)
    {
        List<CheatInfo> infos = [];
        // Registering the same object again changes nothing, so its buttons do not appear twice.
        if (!Instance.cheatInfos.TryAdd(caller, infos))
            return;
        foreach (MethodInfo method in caller.GetType().GetMethods(EveryPublicMethod))
        {
            if (method.GetCustomAttribute<CheatAttribute>() is not { } attribute)
                continue;
            Log.Info("attribute: " + attribute.ButtonName);
            infos.Add(new CheatInfo(caller, method, attribute));
        }
    }

    public static void RemoveCheatButtons(object caller) => Instance.cheatInfos.Remove(caller);

    public static List<CheatInfo> GetCheatInfos() => [.. Instance.cheatInfos.Values.SelectMany(infos => infos)];
}
