/*
 * Swaps single components of a vector, or drops or adds Z; each method returns a changed copy, so
 * v.WithX(3) on its own leaves v as it was and the result must be used.
 */
namespace Lumivale.Engine;

/// <summary>Moves between the flat and the deep form of a position.</summary>
public static class VectorExtensions
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);
}
