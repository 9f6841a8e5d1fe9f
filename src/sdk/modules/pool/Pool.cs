using CorlaModule.Utility;
using Quorvel.Diagnostics;

namespace CorlaModule.QVPool;

/// <summary>The SDK's pool of scene objects by template name; an instance is its packaged settings.</summary>
public sealed class Pool
{
    public const string poolSettingsAssetName = "QVPoolSetting";
    public const string poolSettingsPath = "Resources";
    public const string poolSettingsAssetExtension = ".asset";

    /// <summary>The names of the templates that are registered as the pool starts.</summary>
    public string?[] templates = [];

    /// <summary>The folder in which any other template is looked for when it is first asked for.</summary>
    public string templatePath = "";

    static Pool? instance;

    public static CLEARFLAG clearFlag { get; set; }

    public static Pool Instance
    {
        get
        {
            if (instance is null)
                new JsonTextAssetLoader<Pool>(poolSettingsAssetName, new Pool()).TryLoad(out instance);
            return instance;
        }
    }

    static PoolManager Manager => PoolManager.Instance;

    public static bool Contains(string itemName) => Manager.Contains(itemName);

    /// <summary>Makes free objects until the template has at least that many in all.</summary>
    public static void WarmUpItem(string itemName, int count) => Manager.WarmUpItem(itemName, count);

    /// <summary>An active object of the template; null when there is no such poolable template.</summary>
    public static Node? GetItem(string itemName, Node? parent = null) => Manager.GetItem(itemName, parent);

    public static T? GetItem<T>(string itemName, Node? parent = null)
        where T : class => Manager.GetItem<T>(itemName, parent);

    /// <summary>The objects that are not free, of one template or, for null, of all.</summary>
    public static List<Node> GetUsingItems(string? itemName = null) => Manager.GetUsingItems(itemName);

    public static List<T> GetUsingItems<T>(string? itemName = null)
        where T : class => Manager.GetUsingItems<T>(itemName);

    public static bool IsOccupied(Node item)
    {
        if (item.Get<Recycler>() is { } recycler)
            return recycler.State == RECYCLE_STATE.OCCUPIED;

        Log.Error($"{item.Name} is not a pooled object");
        return false;
    }

    /// <summary>Gives the object back; it is handed out again in a later frame at the earliest.</summary>
    public static void Abandon(Node item)
    {
        if (RecyclerOf(item) is { } recycler)
            Manager.Abandon(recycler);
    }

    public static void AbandonImmediate(Node item)
    {
        if (RecyclerOf(item) is { } recycler)
            Manager.AbandonImmediate(recycler);
    }

    /// <summary>Destroys every pooled object and forgets every template.</summary>
    public static void Clear(bool force = false)
    {
        if (MayClear(force))
            Manager.Clear();
    }

    /// <summary>Destroys every pooled object and keeps the templates.</summary>
    public static void ClearPool(bool force = false)
    {
        if (MayClear(force))
            Manager.ClearPool();
    }

    static bool MayClear(bool force) => force || clearFlag != CLEARFLAG.DONTCLEAR;

    static Recycler? RecyclerOf(Node item)
    {
        Recycler? recycler = item.Get<Recycler>();
        if (recycler is null)
            Debugger.Assert(false, item.Name + " is not 'QVRecycler' item");
        return recycler;
    }
}
