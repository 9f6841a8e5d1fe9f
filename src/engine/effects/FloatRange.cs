namespace Lumivale.Engine;

/// <summary>Bounds to pick a random value from. Written as one number or as a pair: <c>(0.4f, 0.8f)</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float Pick(Random random) => random.Range(Min, Max);
}
