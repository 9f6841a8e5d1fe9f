using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// Owns all baked pixels and keeps them within a budget by dropping those that were used longest ago.
/// </summary>
static class BakeCache
{
    const int BudgetInScreens = 6;
    const long SmallestBudgetBytes = 12 << 20;
    const int MostBakes = 1500;

    // A resting bake also serves while its graphic is scaled a little, as in a press or a punch.
    const float SmallestReuse = 0.75f;
    const float LargestReuse = 2f;

    static readonly List<Bake> All = [];
    static long totalBytes;

    /// <summary>The pixels for exactly this size and tint.</summary>
    public static Bake Exact(Sprite sprite, Bake.Key key)
    {
        foreach (Bake bake in sprite.Bakes)
        {
            if (bake.Id == key)
                return Use(bake);
        }

        return Use(Create(sprite, key));
    }

    /// <summary>
    /// Pixels that are near enough in size to be drawn filtered; of the right tint, or else untinted.
    /// </summary>
    public static Bake Near(Sprite sprite, Bake.Key key)
    {
        Bake? best = null;
        float bestMisfit = float.MaxValue;
        foreach (Bake bake in sprite.Bakes)
        {
            Bake.Key id = bake.Id;
            bool hasTint = id.Tint == key.Tint;
            float x = (float)id.Width / key.Width, y = (float)id.Height / key.Height;
            if (id.RectSize != key.RectSize || !(hasTint || id.Tint == SKColors.White)
                || Math.Min(x, y) < SmallestReuse || Math.Max(x, y) > LargestReuse)
                continue;

            float misfit = Math.Abs(1.1f - x) + (hasTint ? 0 : 0.5f);
            if (misfit < bestMisfit)
                (best, bestMisfit) = (bake, misfit);
        }

        return Use(best ?? Create(sprite, key with { Tint = SKColors.White }));
    }

    public static void Release(Sprite sprite)
    {
        while (sprite.Bakes.Count > 0)
            Drop(sprite.Bakes[^1]);
    }

    /// <summary>Called between frames, when no bake is being drawn.</summary>
    public static void Trim()
    {
        long budget = Math.Max(SmallestBudgetBytes, 4L * Screen.Width * Screen.Height * BudgetInScreens);
        if (totalBytes <= budget && All.Count <= MostBakes)
            return;

        All.Sort(static (a, b) => b.LastUsedFrame.CompareTo(a.LastUsedFrame));
        while ((totalBytes > budget * 3 / 4 || All.Count > MostBakes * 3 / 4) && All[^1].LastUsedFrame != Time.Frame)
            Drop(All[^1]);
    }

    static Bake Use(Bake bake)
    {
        bake.LastUsedFrame = Time.Frame;
        return bake;
    }

    static Bake Create(Sprite sprite, Bake.Key key)
    {
        var bake = new Bake(sprite, key);
        sprite.Bakes.Add(bake);
        All.Add(bake);
        totalBytes += bake.Bytes;
        return bake;
    }

    static void Drop(Bake bake)
    {
        bake.Sprite!.Bakes.Remove(bake);
        All.RemoveAt(All.LastIndexOf(bake));
        totalBytes -= bake.Bytes;
        bake.Dispose();
    }
}
