namespace Lumivale.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, takes its first step when the runner next advances, and
/// reads its start values then, or when its delay or its turn in a <see cref="Sequence"/> comes.
/// </summary>
public abstract partial class Tween : IWaitable
{
    /// <summary>The loop count of a tween that plays until it is killed.</summary>
    public const int Endless = -1;

    private protected Tween(float seconds, object? target)
    {
        Duration = MathF.Max(seconds, 0);
        Target = target;
        TweenRunner.Add(this);
    }

    /// <summary>The seconds that one loop takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once the tween has been killed or has run to its end.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether the tween reached its end, as opposed to being killed on the way.</summary>
    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsDone => IsComplete || !IsAlive;

    internal object? Id { get; set; }
    internal object? Target { get; set; }
    internal Sequence? Owner { get; set; }
    internal float DelaySeconds { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal bool UsesRealTime { get => field || Target is Node { RunsOnRealTime: true }; set; }
    internal Ease Ease { get; set; }
    internal float Amplitude { get; set; } = Easing.DefaultAmplitude;
    internal float Period { get; set; } = Easing.DefaultPeriod;
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>The seconds that all loops take, without the delay.</summary>
    internal float TotalSeconds => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Stops the tween where it is, or at its end with <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsAlive)
            return;

        IsAlive = false;
        Retire();
    }

    /// <summary>Jumps to the end, running every callback on the way. An endless tween has none and plays on.</summary>
    public void Complete()
    {
        if (Loops >= 0)
            PlayTo(TotalSeconds);
    }

    public void Pause() => IsPaused = true;

    /// <summary>Goes on after <see cref="Pause"/>.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Kills every tween with this id. The members of a sequence answer to the sequence alone.</summary>
    public static void KillById(object id, bool complete = false) =>
        TweenRunner.ForEach(tween => id.Equals(tween.Id), tween => tween.Kill(complete));

    public static void CompleteById(object id) =>
        TweenRunner.ForEach(tween => id.Equals(tween.Id), tween => tween.Complete());

    public static Tween Number(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        ValueTween.Between(null, get, set, _ => end, float.Lerp, seconds);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        ValueTween.Between(null, get, set, _ => end, Vector2.Lerp, seconds);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        ValueTween.Between(null, get, set, _ => end, Vector3.Lerp, seconds);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        ValueTween.Between(null, get, set, _ => end, Color.Lerp, seconds);

    /// <summary>Runs the action later, unless the tween is killed first.</summary>
    public static Tween After(float seconds, Action action) =>
        new ValueTween(null, seconds, static () => null).OnComplete(action);
}
