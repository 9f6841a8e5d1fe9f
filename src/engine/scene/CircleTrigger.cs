namespace Lumivale.Engine;

/// <summary>A circle around its node that reports when it meets or leaves another one, checked once a frame.</summary>
public sealed class CircleTrigger(float radius) : Component
{
    static readonly List<CircleTrigger> Live = [];

    readonly HashSet<CircleTrigger> touching = [];

    public event Action<CircleTrigger>? Entered;

    public event Action<CircleTrigger>? Exited;

    /// <summary>In the node's own units.</summary>
    public float Radius { get; set; } = radius;

    float WorldRadius => Radius * Math.Abs(Node.WorldScale.X);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable()
    {
        Live.Remove(this);
        touching.Clear();
        foreach (CircleTrigger other in Live)
            other.touching.Remove(this);
    }

    protected override void LateUpdate()
    {
        if (Entered == null && Exited == null)
            return;

        // Backwards, and with the bound checked again, because a handler may disable triggers.
        for (int i = Live.Count - 1; i >= 0 && IsActive; i--)
        {
            if (i >= Live.Count || Live[i] == this)
                continue;
            CircleTrigger other = Live[i];
            float distance = Vector2.Distance(Node.Position.XY(), other.Node.Position.XY());
            if (distance <= WorldRadius + other.WorldRadius)
            {
                if (touching.Add(other))
                    Entered?.Invoke(other);
            }
            else if (touching.Remove(other))
            {
                Exited?.Invoke(other);
            }
        }
    }
}
