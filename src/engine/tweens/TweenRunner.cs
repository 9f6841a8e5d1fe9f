namespace Lumivale.Engine;

/// <summary>Advances the playing tweens, oldest first.</summary>
static class TweenRunner
{
    // Callbacks make and kill tweens while this is being walked, so it only grows until the end of Advance.
    static readonly List<Tween> Tweens = [];

    public static void Add(Tween tween) => Tweens.Add(tween);

    /// <summary>Plays one frame. A tween made by a callback takes its first step in the next.</summary>
    public static void Advance(bool gameRuns)
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            Tween tween = Tweens[i];
            if (IsPlaying(tween) && (gameRuns || tween.UsesRealTime))
                tween.Advance(tween.UsesRealTime ? Time.RealDelta : Time.Delta);
        }

        Tweens.RemoveAll(static tween => !IsPlaying(tween));
    }

    /// <summary>Acts on the matching tweens that exist now, and not on those that their callbacks make.</summary>
    public static void ForEach(Predicate<Tween> matches, Action<Tween> action)
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            if (IsPlaying(Tweens[i]) && matches(Tweens[i]))
                action(Tweens[i]);
        }
    }

    static bool IsPlaying(Tween tween) => tween.IsAlive && tween.Owner is null;
}
