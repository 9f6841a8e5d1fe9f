namespace Lumivale.Engine;

/// <summary>
/// Named animation states of a node, one playing at a time. A state is a function that sets its first pose and
/// returns its tween, or null for a still pose. The first state added plays whenever the node is shown.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, (Func<Tween?> Start, string? Next)> states = [];
    string? firstState;
    string? requestedState;
    Tween? tween;

    /// <summary>The name of the state that is playing or played last.</summary>
    public string? State { get; private set; }

    public bool IsPlaying => tween is { IsDone: false };

    /// <param name="next">The state to go on to when this one's tween completes.</param>
    public Animator WithState(string name, Func<Tween?> start, string? next = null)
    {
        states.Add(name, (start, next));
        firstState ??= name;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Plays a state from its start: at once, or as soon as the node is shown.</summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out (Func<Tween?> Start, string? Next) state))
            throw new ArgumentException($"There is no animation state named '{name}'.", nameof(name));

        Stop();
        State = name;
        if (!IsActive)
        {
            requestedState = name;
            return;
        }

        tween = state.Start();
        if (state.Next is { } next)
            (tween ??= new Sequence()).OnComplete(() => Play(next));
    }

    /// <summary>Leaves everything in the pose it has reached.</summary>
    public void Stop()
    {
        requestedState = null;
        tween?.Kill();
        tween = null;
    }

    protected override void OnEnable()
    {
        if (!IsPlaying && (requestedState ?? firstState) is { } name)
            Play(name);
    }

    protected override void OnDisable() => Stop();
}
