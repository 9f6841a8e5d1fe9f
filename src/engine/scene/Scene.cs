namespace Lumivale.Engine;

/// <summary>The one tree of live nodes, and the loading of named content into it.</summary>
public static class Scene
{
    static readonly Dictionary<string, Func<Node[]>> Contents = [];

    /// <summary>Raised with the scene's name once its components have been created.</summary>
    public static event Action<string>? Loaded;

    /// <summary>The name of the content loaded last; empty before the first load.</summary>
    public static string Name { get; private set; } = "";

    public static IReadOnlyList<Node> Roots => RootList;

    internal static List<Node> RootList { get; } = [];

    public static T Add<T>(T node) where T : Node
    {
        node.SetParent(null, keepWorld: false);
        return node;
    }

    /// <summary>
    /// Finds a node by name or path. A leading "/" starts the path at the top level, otherwise anywhere.
    /// </summary>
    public static Node? Find(string path, bool includeInactive = false) => path.StartsWith('/')
        ? Node.FindAmong(RootList, path.AsSpan(1), includeInactive)
        : FindBeneath(RootList, path, includeInactive);

    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (Node root in RootList)
        {
            if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var matches = new List<T>();
        foreach (Node root in RootList)
        {
            if (includeInactive || root.Active)
                root.Collect(matches, includeInactive);
        }

        return matches;
    }

    /// <summary>Adds to a scene's content. All of it is built, and put in place, before any component wakes.</summary>
    public static void Register(string name, Func<Node[]> build) =>
        Contents[name] = Contents.TryGetValue(name, out var earlier) ? () => [.. earlier(), .. build()] : build;

    public static bool Exists(string name) => Contents.ContainsKey(name);

    /// <summary>Replaces the present content at once. Nodes kept across scenes stay.</summary>
    public static void Load(string name) => Show(name, Build(name));

    /// <summary>Replaces the present content over the next few frames.</summary>
    public static SceneLoad LoadAsync(string name) => new(name);

    internal static Node[] Build(string name) => Contents.TryGetValue(name, out Func<Node[]>? build)
        ? build()
        : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    internal static void Show(string name, Node[] roots)
    {
        foreach (Node old in RootList.ToArray())
        {
            if (!old.SurvivesSceneLoads)
                old.Destroy();
        }

        Name = name;
        foreach (Node root in roots)
            root.Attach(null, keepWorld: false);
        foreach (Node root in roots)
            root.Notify();
        Log.Raise(Loaded, name);
    }

    static Node? FindBeneath(List<Node> nodes, string path, bool includeInactive)
    {
        if (Node.FindAmong(nodes, path, includeInactive) is { } here)
            return here;
        foreach (Node node in nodes)
        {
            if ((includeInactive || node.Active) && FindBeneath(node.ChildList, path, includeInactive) is { } match)
                return match;
        }

        return null;
    }
}
