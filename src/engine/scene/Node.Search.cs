namespace Lumivale.Engine;

// In every search, T may be a component type, a node type or an interface of either.
public partial class Node
{
    readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Attaches a component. On an active node it is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Sync();
        return component;
    }

    /// <summary>The node itself or its first component that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first match on this node or beneath it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (Node child in children)
        {
            if ((includeInactive || child.active) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every match on this node and beneath it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var matches = new List<T>();
        Collect(matches, includeInactive);
        return matches;
    }

    /// <summary>The first match on this node or above it.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The descendant at a path of names such as "Window/Title", active or not.</summary>
    public Node? Find(string path) => FindAmong(children, path, includeInactive: true);

    internal static Node? FindAmong(List<Node> nodes, ReadOnlySpan<char> path, bool includeInactive)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Node node in nodes)
        {
            if (!name.SequenceEqual(node.Name) || !(includeInactive || node.active))
                continue;
            if ((slash < 0 ? node : FindAmong(node.children, path[(slash + 1)..], includeInactive)) is { } match)
                return match;
        }

        return null;
    }

    internal void Collect<T>(List<T> matches, bool includeInactive) where T : class
    {
        if (this is T self)
            matches.Add(self);
        foreach (Component component in components)
        {
            if (component is T match)
                matches.Add(match);
        }

        foreach (Node child in children)
        {
            if (includeInactive || child.active)
                child.Collect(matches, includeInactive);
        }
    }

    internal void Remove(Component component) => components.Remove(component);
}
