/// <summary>Recycles the instances of any template. They keep whatever their last use left on them.</summary>
public static class SimplePool
{
    const string UnknownName = "찾는 오브젝트가 딕셔너리에 없음: ";

    static readonly Dictionary<string, Queue<Node>> queueDict = [];

    /// <summary>An active instance, named as its template; null, with an error logged, if there is none.</summary>
    /// <param name="pos">Where a new instance is made. A spare one stays where it was left.</param>
    public static Node? GetItem(string name, Node? parent = null, bool worldPositionStays = true, Vector3? pos = null)
    {
        if (SparesOf(name) is not { } spares)
            return null;

        var item = TakeSpare(spares) ?? Make(name, pos);
        item.SetParent(parent, worldPositionStays);
        item.Active = true;
        return item;
    }

    public static T? GetItem<T>(string name, Node? parent = null, bool worldPositionStays = true, Vector3? pos = null)
        where T : class => GetItem(name, parent, worldPositionStays, pos)?.Get<T>();

    /// <summary>Hides an instance and keeps it for the next request. Returning it twice does no harm.</summary>
    public static void Abandon(Node go)
    {
        if (SparesOf(go.Name) is not { } spares || spares.Contains(go))
            return;

        go.Active = false;
        spares.Enqueue(go);
    }

    static Queue<Node>? SparesOf(string name)
    {
        if (queueDict.TryGetValue(name, out var spares))
            return spares;
        if (Templates.Exists(name))
            return queueDict[name] = new Queue<Node>();

        Log.Error(UnknownName + name);
        return null;
    }

    static Node? TakeSpare(Queue<Node> spares)
    {
        // A spare goes down with the parent it was left under.
        while (spares.TryDequeue(out var spare))
        {
            if (!spare.IsDestroyed)
                return spare;
        }
        return null;
    }

    static Node Make(string name, Vector3? pos)
    {
        var item = Templates.Build(name)!.Named(name).Rotated(0);
        if (pos is { } position)
            item.Position = position;
        return item;
    }
}
