/*
 * Lends scene objects out by template name and takes them back for reuse. Init registers the
 * templates listed in the settings and starts the per-frame recycle routine; an unlisted template
 * is registered when WarmUpItem or GetItem first asks for it. Each template has a PoolInfo listing
 * its objects, and each object's Recycler carries its state: GetItem makes it OCCUPIED, Abandon
 * queues it as ABANDONED, and the routine makes it PREPARED again. AbandonImmediate takes an
 * object back to PREPARED in one call, without the queue.
 */
using System.Linq;
using CorlaPlatform;
using Quorvel.Diagnostics;

namespace CorlaModule.QVPool;

/// <summary>Owns the objects of <see cref="Pool"/> and keeps the free ones under its own node.</summary>
public sealed class PoolManager : SceneSingleton<PoolManager>
{
    /// <summary>
    /// Keyed by the last part of the template path, ignoring case, so Coin and coin are one entry.
    /// </summary>
    readonly Dictionary<string, PoolInfo> poolInfos = new(StringComparer.OrdinalIgnoreCase);
    readonly Queue<Recycler> prepareQueue = new();

    public override void Init()
    {
        foreach (string? template in Pool.Instance.templates)
        {
            if (!string.IsNullOrEmpty(template))
                Register(template);
        }

        StartRoutine(RecycleEveryFrame());
    }

    public bool Contains(string itemName) => poolInfos.ContainsKey(itemName);

    public void WarmUpItem(string itemName, int count)
    {
        if (FindOrRegister(itemName) is not { } info)
            return;

        // Objects in use count too: asking for 5 with 3 alive makes 2, and a count already reached
        // makes none.
        int missing = count - info.Alive.Count();
        for (int i = 0; i < missing; i++)
        {
            Recycler recycler = info.Create(Node);
            recycler.Node.Name = $"{itemName}_{i}";
            recycler.Release();
        }
    }

    public Node? GetItem(string itemName, Node? parent = null)
    {
        if (FindOrRegister(itemName) is not { } info)
            return null;

        Recycler recycler = info.Alive.FirstOrDefault(candidate => candidate.IsPrepared) ?? info.Create(parent);
        // Without a parent, a reused object stays under whatever node holds it now.
        if (parent is not null)
            recycler.Node.SetParent(parent, keepWorld: false);
        recycler.Reset();
        recycler.State = RECYCLE_STATE.OCCUPIED;
        return recycler.Node;
    }

    public T? GetItem<T>(string itemName, Node? parent = null)
        where T : class => GetItem(itemName, parent)?.Get<T>();

    /// <summary>
    /// Lists whatever is not prepared, so an abandoned object still waiting for the recycle pass is
    /// included. An unknown name gives an empty list and registers nothing.
    /// </summary>
    public List<Node> GetUsingItems(string? itemName = null)
    {
        IEnumerable<Recycler> candidates = itemName is null
            ? poolInfos.Values.SelectMany(info => info.Alive)
            : poolInfos.GetValueOrDefault(itemName)?.Alive ?? [];
        return [.. candidates.Where(recycler => !recycler.IsPrepared).Select(recycler => recycler.Node)];
    }

    public List<T> GetUsingItems<T>(string? itemName = null)
        where T : class => [.. GetUsingItems(itemName).Select(item => item.Get<T>()).OfType<T>()];

    public void Abandon(Recycler recycler)
    {
        recycler.State = RECYCLE_STATE.ABANDONED;
        // The object keeps its current parent until the recycle pass, so it can still be destroyed
        // along with that parent while it waits.
        prepareQueue.Enqueue(recycler);
        recycler.Release();
    }

    public void AbandonImmediate(Recycler recycler)
    {
        recycler.State = RECYCLE_STATE.ABANDONED;
        recycler.Node.SetParent(Node, keepWorld: false);
        recycler.Release();
        recycler.State = RECYCLE_STATE.PREPARED;
    }

    public void Clear()
    {
        // Must come before the entries are dropped, because they hold the only lists of the
        // objects to destroy.
        ClearPool();
        poolInfos.Clear();
    }

    public void ClearPool()
    {
        foreach (PoolInfo info in poolInfos.Values)
            info.DestroyAll();
    }

    IEnumerator RecycleEveryFrame()
    {
        while (true)
        {
            yield return null;
            // An object abandoned twice is queued twice; the first entry makes it PREPARED and the
            // second is then skipped.
            while (prepareQueue.TryDequeue(out Recycler? recycler))
            {
                // Since it was queued the object may have been destroyed, or freed at once and handed out again.
                if (recycler.IsDestroyed || recycler.State != RECYCLE_STATE.ABANDONED)
                    continue;

                recycler.State = RECYCLE_STATE.PREPARED;
                recycler.Node.SetParent(Node, keepWorld: false);
            }
        }
    }

    PoolInfo? FindOrRegister(string itemName)
    {
        if (!Contains(itemName))
        {
            // The item name must be bare, because Register keys the entry by what follows the last
            // slash: folder UI and item Coin give the path UI/Coin and the key Coin.
            string folder = Pool.Instance.templatePath;
            Register(string.IsNullOrEmpty(folder) ? itemName : $"{folder}/{itemName}");
        }

        if (!poolInfos.TryGetValue(itemName, out PoolInfo? info))
            Debugger.Assert(false, "Can't find item - " + itemName);
        return info;
    }

    void Register(string path)
    {
        // The sample never enters the scene, so none of its components starts.
        Node? sample = Templates.Build(path);
        string name = path[(path.LastIndexOf('/') + 1)..];
        if (sample is null)
            Debugger.Assert(false, path + " is not located");
        else if (sample.Get<Recycler>() is null)
            Debugger.Assert(false, name + " has not 'QVRecycler'");
        else if (!poolInfos.TryAdd(name, new PoolInfo(path)))
            Debugger.Assert(false, name + " is already registered");
    }

    /// <summary>A template and every object made from it, in the order they were made.</summary>
    sealed class PoolInfo(string template)
    {
        readonly List<Recycler> pooledObjects = [];

        /// <summary>Leaves out the objects that went down with the parent they were handed out to.</summary>
        public IEnumerable<Recycler> Alive => pooledObjects.Where(recycler => !recycler.IsDestroyed);

        public Recycler Create(Node? parent)
        {
            // Neither result is expected to be null, since Register builds a sample and requires a
            // Recycler on it before it makes a PoolInfo.
            Recycler recycler = Templates.Instantiate(template, parent)!.Get<Recycler>()!;
            pooledObjects.Add(recycler);
            return recycler;
        }

        public void DestroyAll()
        {
            foreach (Recycler recycler in pooledObjects)
            {
                if (recycler.IsDestroyed)
                    Log.Error("Object is already destroyed: " + template);
                else
                    recycler.Node.Destroy();
            }

            pooledObjects.Clear();
        }
    }
}
