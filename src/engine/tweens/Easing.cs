namespace Lumivale.Engine;

/// <summary>The curves behind <see cref="Ease"/>. Each runs from exactly 0 to exactly 1.</summary>
public static class Easing
{
    /// <summary>Makes the back curves overshoot by a tenth.</summary>
    public const float DefaultAmplitude = 1.70158f;

    /// <summary>The length of one elastic swing, as a share of the whole duration.</summary>
    public const float DefaultPeriod = 0.3f;

    const int VariantsPerCurve = 3;

    public static float Evaluate(Ease ease, float t, float amplitude = DefaultAmplitude, float period = DefaultPeriod)
    {
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);
        if (ease == Ease.Default)
            ease = Ease.OutQuad;

        // Every curve is listed as In, Out, InOut, and the last two are mirror images of the first.
        int variant = (ease - Ease.InSine) % VariantsPerCurve;
        Ease curve = ease - variant;
        return variant switch
        {
            0 => In(curve, t, amplitude, period),
            1 => 1 - In(curve, 1 - t, amplitude, period),
            _ when t < 0.5f => In(curve, 2 * t, amplitude, period) / 2,
            _ => 1 - In(curve, 2 - 2 * t, amplitude, period) / 2,
        };
    }

    static float In(Ease curve, float t, float amplitude, float period) => curve switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => Spring(1 - t, MathF.Max(amplitude, 1), period),
        Ease.InBack => t * t * ((amplitude + 1) * t - amplitude),
        Ease.InBounce => 1 - Bounce(1 - t),
        _ => throw new ArgumentOutOfRangeException(nameof(curve)),
    };

    /// <summary>A damped swing around 0, phased to begin at 1.</summary>
    static float Spring(float t, float amplitude, float period) =>
        amplitude * MathF.Pow(2, -10 * t) * MathF.Sin(MathF.Asin(1 / amplitude) - t * MathF.Tau / period);

    /// <summary>A fall and three rebounds, each a quarter as high as the one before.</summary>
    static float Bounce(float t)
    {
        float x = t * 2.75f;
        (float apex, float halfWidth) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfWidth * halfWidth + (x - apex) * (x - apex);
    }
}
