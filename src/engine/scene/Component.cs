namespace Lumivale.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.Node"/>. An exception in any handler is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    Node? node;
    bool created;
    bool started;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    public string Name => Node.Name;

    /// <summary>Switches the frame handlers. Routines go on; only deactivating the node stops them.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    /// <summary>Whether the component is enabled and its node is active in the scene.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether Escape went down in this frame and nothing above this node keeps it.</summary>
    protected bool EscapePressed => Input.EscapeReaches(Node);

    /// <summary>The slot in the update list, or -1.</summary>
    internal int UpdateSlot { get; set; } = -1;

    /// <summary>Runs a routine at once, up to its first wait. It ends early if the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routine.StopAllOf(this);

    /// <summary>Disables the component and takes it off its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Sync();
        if (created)
            Log.Guard(this, static self => self.OnDestroy());
        node?.Remove(this);
    }

    /// <summary>Called once, the first time the node is active in the scene.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first <see cref="Update"/>.</summary>
    protected virtual void OnStart() { }

    protected virtual void Update() { }

    /// <summary>Called after all updates, routines and tweens of the frame.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(Node owner) =>
        node = node == null ? owner : throw new InvalidOperationException($"{GetType().Name} is on {Name} already.");

    /// <summary>Sends whichever of created, enabled and disabled the component has not heard yet.</summary>
    internal void Sync()
    {
        if (node == null)
            return;
        if (!created && IsInScene)
        {
            created = true;
            Log.Guard(this, static self => self.OnCreate());
        }

        if (!IsInScene)
            StopAllRoutines();
        if (IsActive == (Enabled && IsInScene))
            return;

        IsActive = !IsActive;
        if (IsActive)
        {
            UpdateList.Add(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            UpdateList.Remove(this);
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal bool IsInScene => !IsDestroyed && Node.ActiveInHierarchy;

    internal void SendStart()
    {
        if (started)
            return;
        started = true;
        OnStart();
    }

    internal void SendUpdate()
    {
        SendStart();
        if (IsActive)
            Update();
    }

    internal void SendLateUpdate()
    {
        if (started)
            LateUpdate();
    }

    internal void SendFocus(bool hasFocus) => OnFocus(hasFocus);

    internal void SendPause(bool isPaused) => OnPause(isPaused);

    internal void SendQuit() => OnQuit();
}
