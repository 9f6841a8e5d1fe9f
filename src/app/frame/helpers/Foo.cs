/*
 * Swaps through a tuple, whose right side is read before either assignment.
 */
namespace VQUtil;

/// <summary>Exchanges two values.</summary>
public static class Foo
{
    public static void Swap<T>(ref T first, ref T second) => (first, second) = (second, first);
}
