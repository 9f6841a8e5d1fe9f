namespace Lumivale.Engine;

/// <summary>
/// An object of the scene: a name, a place, children and components. A new node is inert until it is put under
/// the <see cref="Scene"/>, so a whole tree can be declared before any of its components wakes.
/// </summary>
public partial class Node : IEnumerable
{
    static int lastId;

    readonly List<Node> children = [];
    bool active = true;
    bool notifiedActive;

    public Node(string? name = null) => Name = name ?? GetType().Name;

    public string Name { get; set; }

    /// <summary>Unique in the process. Ids go up in twos, leaving id + 1 to the node as a second key.</summary>
    public int Id { get; } = lastId += 2;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own switch; see <see cref="ActiveInHierarchy"/> for its effect.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Refresh();
        }
    }

    /// <summary>Whether the node is in the scene and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The frame in which <see cref="ActiveInHierarchy"/> last became true: from its end, it is seen.</summary>
    internal int ShownSinceFrame { get; private set; }

    /// <summary>Real time at which <see cref="ActiveInHierarchy"/> last became true.</summary>
    internal double ShownSinceReal { get; private set; }

    /// <summary>Whether this subtree goes on running, on real time, while a system screen covers the game.</summary>
    public bool RunsOnRealTime
    {
        get => field || (Parent?.RunsOnRealTime ?? false);
        set;
    }

    /// <summary>The place among the parent's children. Later siblings are drawn in front.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The names from the top level down, as <see cref="Scene.Find"/> takes them.</summary>
    public string Path => $"{Parent?.Path}/{Name}";

    internal bool IsRoot { get; private set; }

    internal bool SurvivesSceneLoads { get; private set; }

    internal List<Node> ChildList => children;

    List<Node>? Siblings => IsRoot ? Scene.RootList : Parent?.children;

    /// <summary>Appends a child, keeping its local placement.</summary>
    public void Add(Node child) => child.SetParent(this, keepWorld: false);

    public void Add(IEnumerable<Node> nodes)
    {
        foreach (Node child in nodes)
            Add(child);
    }

    /// <summary>Makes the node the last child of a parent, or with null a top-level node of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        Attach(parent, keepWorld);
        Notify();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Whether the node is the given one or lies beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Moves the node to the top level, if need be, and spares it when another scene is loaded.</summary>
    public void KeepAcrossScenes()
    {
        SurvivesSceneLoads = true;
        if (!IsRoot)
            SetParent(null);
    }

    /// <summary>Disables and removes the node and everything beneath it, at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        DestroyChildren();
        foreach (Component component in components.ToArray())
            component.Destroy();
        Log.Guard(OnDestroy);
        Siblings?.Remove(this);
        Parent?.CountPressables(-PressablesBeneath);
        Parent = null;
        IsRoot = false;
    }

    public void DestroyChildren()
    {
        foreach (Node child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Path;

    // Collection initialisers need the interface; walk Children instead.
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    /// <summary>Called when <see cref="ActiveInHierarchy"/> has changed, before the node's components hear.</summary>
    protected virtual void OnActiveChanged(bool isActive) { }

    protected virtual void OnDestroy() { }

    /// <summary>Re-parents without waking anyone, so that a scene is whole before its first component runs.</summary>
    internal void Attach(Node? parent, bool keepWorld)
    {
        if (IsDestroyed || parent is { IsDestroyed: true })
            throw new InvalidOperationException($"Cannot attach {Name} to {parent?.Name}: one of them is destroyed.");
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot be put beneath itself.");
        if (parent == Parent && Siblings != null)
            return;

        Placement? before = keepWorld ? WorldPlacement : null;
        Siblings?.Remove(this);
        Parent?.CountPressables(-PressablesBeneath);
        Parent = parent;
        IsRoot = parent == null;
        Siblings!.Add(this);
        Parent?.CountPressables(PressablesBeneath);
        Inherit();
        if (before is { } placement)
            WorldPlacement = placement;
    }

    /// <summary>
    /// Tells the subtree of its state. Handlers may change the tree: each call acts on what is true now.
    /// </summary>
    internal void Notify()
    {
        if (notifiedActive == ActiveInHierarchy)
            return;
        notifiedActive = ActiveInHierarchy;
        Log.Guard(this, static node => node.OnActiveChanged(node.notifiedActive));
        foreach (Component component in components.ToArray())
            component.Sync();
        foreach (Node child in children.ToArray())
            child.Notify();
    }

    void Refresh()
    {
        Inherit();
        Notify();
    }

    void Inherit()
    {
        bool wasActive = ActiveInHierarchy;
        ActiveInHierarchy = active && !IsDestroyed && (IsRoot || Parent is { ActiveInHierarchy: true });
        if (ActiveInHierarchy && !wasActive)
            (ShownSinceFrame, ShownSinceReal) = (Time.Frame, Time.Real);
        else if (wasActive && !ActiveInHierarchy && PointerRole != PointerRole.None)
            Input.NoteGone(this);
        inheritedUnit = Parent?.Unit ?? 1;
        foreach (Node child in children)
            child.Inherit();
    }
}
