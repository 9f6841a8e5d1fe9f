namespace Lumivale.Engine;

/// <summary>Chainable settings of a tween. Callbacks add up: a second one does not replace the first.</summary>
public static class TweenSettings
{
    /// <param name="amplitude">How far the back and elastic curves overshoot.</param>
    /// <param name="periodSeconds">The length of one elastic swing; 0 for three tenths of the duration.</param>
    public static T WithEase<T>(
        this T tween, Ease ease, float amplitude = Easing.DefaultAmplitude, float periodSeconds = 0) where T : Tween
    {
        tween.Ease = ease;
        tween.Amplitude = amplitude;
        tween.Period = periodSeconds > 0 && tween.Duration > 0 ? periodSeconds / tween.Duration : Easing.DefaultPeriod;
        return tween;
    }

    /// <summary>Waits before the first loop.</summary>
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.DelaySeconds = MathF.Max(seconds, 0);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times in all, or <see cref="Tween.Endless"/>ly.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = count == 0 ? 1 : count;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Tags the tween for <see cref="Tween.KillById"/>. Ids are compared by value.</summary>
    public static T WithId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Ties a sequence or a number tween to a node: it dies with it and with its <c>KillTweens</c>.</summary>
    public static T WithTarget<T>(this T tween, Node target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Ignores the time scale and keeps playing while a system screen covers the game.</summary>
    public static T OnRealTime<T>(this T tween) where T : Tween
    {
        tween.UsesRealTime = true;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>Runs last, whether the tween completed or was killed, unless its target has been destroyed.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.Killed += callback;
        return tween;
    }
}
