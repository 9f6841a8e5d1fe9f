using System.Linq;
using Quorvel.Diagnostics;

namespace CorlaModule.ResourceCacheSystem;

/// <summary>Indexes by name the objects that cache assets list. A name may occur only once.</summary>
/// <param name="kind">What the log calls a missing object.</param>
public abstract class NamedCache<TAsset, TItem>(string kind)
    where TAsset : class
    where TItem : class
{
    protected Dictionary<string, TItem> Items { get; } = [];

    public virtual void Add(TAsset asset)
    {
        foreach (TItem item in ItemsOf(asset))
            Items.Add(NameOf(item), item);
    }

    public virtual void Remove(TAsset asset)
    {
        foreach (TItem item in ItemsOf(asset))
            Items.Remove(NameOf(item));
    }

    public TItem? Get(string name) => Items.GetValueOrDefault(name) ?? OnMissing(name);

    /// <summary>A new cache of the assets; null when there is not one among them.</summary>
    internal static TCache? Build<TCache>(IEnumerable<TAsset?> assets) where TCache : NamedCache<TAsset, TItem>, new()
    {
        TCache? cache = null;
        foreach (TAsset asset in assets.OfType<TAsset>())
            (cache ??= new TCache()).Add(asset);
        return cache;
    }

    /// <summary>Looks in a cache that may never have been set up.</summary>
    internal static TItem? Find(NamedCache<TAsset, TItem>? cache, string name)
    {
        if (cache is null)
            Debugger.Error($"{typeof(TAsset).Name} 에셋이 없습니다. 에셋을 만들어 {nameof(PackagedAssets)}에 등록해 주세요.");
        return cache?.Get(name);
    }

    protected abstract IEnumerable<TItem> ItemsOf(TAsset asset);

    protected abstract string NameOf(TItem item);

    protected virtual TItem? OnMissing(string name)
    {
        Debugger.Error($"<color=red>CANNOT FIND {kind}: {name}</color>");
        return null;
    }
}
