/// <summary>The corners of the first-order Hilbert curve on a 4 by 4 grid.</summary>
public sealed class Hilbert : Component
{
    public const int MAX_X = 4;
    public const int MAX_Y = 4;

    public IReadOnlyList<Vector2> Points { get; } = [new(1, 3), new(1, 1), new(3, 1), new(3, 3)];

    public readonly record struct Line(Vector2 Start, Vector2 End);
}
