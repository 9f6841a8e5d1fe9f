namespace Lumivale.Engine;

/// <summary>A tween of one value. <c>begin</c> reads the start value and returns what shows a progress.</summary>
sealed class ValueTween(object? target, float seconds, Func<Action<float>?> begin) : Tween(seconds, target)
{
    Action<float>? show;

    public static Tween Between<T>(
        object? target, Func<T> get, Action<T> set, Func<T, T> endFor, Func<T, T, float, T> lerp, float seconds) =>
        new ValueTween(target, seconds, () =>
        {
            T start = get();
            T end = endFor(start);
            return progress => set(progress == 1 ? end : lerp(start, end, progress));
        });

    private protected override void Begin() => show = begin();

    private protected override void Apply(float progress, bool runsCallbacks) => show?.Invoke(progress);
}
