namespace Lumivale.Engine;

/// <summary>Named factories of node trees. Most are registered by <see cref="TemplateAttribute"/>.</summary>
public static class Templates
{
    static readonly Dictionary<string, Func<Node>> Factories = [];

    public static IReadOnlyCollection<string> Names => Factories.Keys;

    public static void Register(string name, Func<Node> factory)
    {
        if (!Factories.TryAdd(name, factory))
            throw new ArgumentException($"There are two templates named \"{name}\".", nameof(name));
    }

    public static bool Exists(string name) => Factories.ContainsKey(name);

    /// <summary>Builds an instance that is not in the scene yet; null when there is no such template.</summary>
    public static Node? Build(string name) =>
        Factories.TryGetValue(name, out Func<Node>? factory) ? factory().Named(InstanceNameOf(name)) : null;

    /// <summary>Builds an instance under a parent, or at the top level; null when there is no such template.</summary>
    public static Node? Instantiate(string name, Node? parent = null)
    {
        Node? instance = Build(name);
        instance?.SetParent(parent, keepWorld: false);
        return instance;
    }

    // A template's folder is left out: a slash in a node's name would break its path.
    static string InstanceNameOf(string name) => name[(name.LastIndexOf('/') + 1)..] + "(Clone)";
}
