namespace Lumivale.Engine;

/// <summary>The application's random numbers. With a seed, the same input gives the same game.</summary>
public static class Randomness
{
    static Random seeds = new();
    static Random? ids;

    /// <summary>For anything that decides an outcome.</summary>
    public static Random Rules { get; private set; } = new();

    /// <summary>For looks and sounds, so that changing an effect never changes a game.</summary>
    public static Random Effects { get; private set; } = new();

    /// <summary>A generator of the caller's own. Any thread may call this.</summary>
    public static Random Create()
    {
        lock (seeds)
            return new Random(seeds.Next());
    }

    /// <summary>A new id; repeatable when the application is seeded. Not for secrets.</summary>
    public static Guid NewGuid()
    {
        if (ids == null)
            return Guid.NewGuid();
        Span<byte> bytes = stackalloc byte[16];
        lock (ids)
            ids.NextBytes(bytes);
        return new Guid(bytes);
    }

    /// <summary>From min up to, but not including, max; min when the range is empty.</summary>
    public static int Range(this Random random, int min, int max) => max > min ? random.Next(min, max) : min;

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    internal static void Seed(int seed)
    {
        seeds = new Random(seed);
        Rules = Create();
        Effects = Create();
        ids = Create();
    }
}
