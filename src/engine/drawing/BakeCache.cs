using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// Owns all baked pixels and keeps them within a budget. Over it, it drops first what would be quickest to paint again
/// for the memory it frees: a window-sized sky or ground paints in a millisecond or two, while a burst of rays a tenth
/// its size takes several, and a popup's large pictures would otherwise push out the small, slow art of the game.
/// </summary>
/// <remarks>
/// A bake's worth is its painting time per byte on top of a floor, set as it is drawn; dropping a bake raises the floor
/// to its worth. So art that nobody draws loses its lead over art drawn since, by what was dropped in the meantime, and
/// does not hold its memory for ever (the greedy dual-size rule). Among equals the one used longest ago goes first.
/// It trims back to the budget and no further: the game's own art and a popup or two come to little more than the
/// budget, and trimming deeper, to sort less often, dropped art that the next round drew again.
/// </remarks>
static class BakeCache
{
    const int BudgetInScreens = 6;
    const long SmallestBudgetBytes = 12 << 20;
    const int MostBakes = 1500;

    // A resting bake also serves while its graphic is scaled a little, as in a press or a punch.
    const float SmallestReuse = 0.75f;
    const float LargestReuse = 2f;

    static readonly List<Bake> All = [];

    // Art painted on other threads for what is about to show, until it is taken in between frames.
    static readonly Dictionary<(Sprite Sprite, Bake.Key Key), Task<Bake>> Painting = [];
    static long totalBytes;
    static double floorWorth;

    /// <summary>How many bakes have been painted since the start: a frame that paints none only copies.</summary>
    internal static int PaintedCount { get; private set; }

    /// <summary>Times the painting of each bake: the machine's own time, unless a test sets a clock of its own.</summary>
    internal static IClock PaintClock { get; set; } = new SystemClock();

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

    /// <summary>
    /// Makes the pixels for exactly this size and tint ready for art about to show. Art that paints anywhere is painted
    /// on another thread, and is ready once a later call finds it done; other art is painted at once.
    /// </summary>
    /// <returns>Whether the pixels are ready.</returns>
    internal static bool Prepare(Sprite sprite, Bake.Key key)
    {
        foreach (Bake bake in sprite.Bakes)
        {
            if (bake.Id == key)
            {
                Use(bake);
                return true;
            }
        }

        if (!sprite.PaintsAnywhere)
        {
            Use(Create(sprite, key));
            return true;
        }

        if (!Painting.TryGetValue((sprite, key), out Task<Bake>? painting))
        {
            Painting[(sprite, key)] = Task.Run(() => PaintTimed(sprite, key));
            return false;
        }

        if (!painting.IsCompleted)
            return false;

        Painting.Remove((sprite, key));
        if (painting.IsCompletedSuccessfully)
        {
            Use(Add(painting.Result));
            return true;
        }

        // A painter that failed on another thread fails here as it would have when drawn; the other failure is seen.
        _ = painting.Exception;
        Use(Create(sprite, key));
        return true;
    }

    /// <summary>Whether art is still being painted on another thread; waits at most the given time for it.</summary>
    /// <remarks>A painter that failed is done: its failure is for the drawing that next asks for the art.</remarks>
    internal static bool IsPainting(TimeSpan wait)
    {
        foreach (Task<Bake> painting in Painting.Values)
        {
            if (!((IAsyncResult)painting).AsyncWaitHandle.WaitOne(wait))
                return true;
        }

        return false;
    }

    public static void Release(Sprite sprite)
    {
        while (sprite.Bakes.Count > 0)
            Drop(sprite.Bakes[^1]);
    }

    /// <summary>Called between frames, when no bake is being drawn.</summary>
    public static void Trim()
    {
        TakeInPainted();
        long budget = Math.Max(SmallestBudgetBytes, 4L * Screen.Width * Screen.Height * BudgetInScreens);
        if (totalBytes <= budget && All.Count <= MostBakes)
            return;

        // Worth most first, so that the least is dropped from the end of the list.
        All.Sort(static (a, b) => a.Worth != b.Worth
            ? b.Worth.CompareTo(a.Worth)
            : b.LastUsedFrame.CompareTo(a.LastUsedFrame));
        for (int i = All.Count - 1; i >= 0 && (totalBytes > budget || All.Count > MostBakes); i--)
        {
            // What is drawn in this frame may be drawn again before the frame ends.
            Bake bake = All[i];
            if (bake.LastUsedFrame == Time.Frame)
                continue;

            floorWorth = Math.Max(floorWorth, bake.Worth);
            Drop(bake);
        }
    }

    static Bake Use(Bake bake)
    {
        bake.LastUsedFrame = Time.Frame;
        bake.Worth = floorWorth + bake.CostPerByte;
        return bake;
    }

    static Bake Create(Sprite sprite, Bake.Key key) => Add(PaintTimed(sprite, key));

    static Bake PaintTimed(Sprite sprite, Bake.Key key)
    {
        double start = PaintClock.Seconds;
        var bake = new Bake(sprite, key);
        bake.CostPerByte = (PaintClock.Seconds - start) / Math.Max(1, bake.Bytes);
        return bake;
    }

    static Bake Add(Bake bake)
    {
        // The same pixels may have been painted for a drawing while they were being painted for the preparation.
        Sprite sprite = bake.Sprite!;
        foreach (Bake known in sprite.Bakes)
        {
            if (known.Id == bake.Id)
            {
                bake.Dispose();
                return known;
            }
        }

        sprite.Bakes.Add(bake);
        All.Add(bake);
        PaintedCount++;
        totalBytes += bake.Bytes;
        return bake;
    }

    /// <summary>
    /// Takes in what was painted for a preparation that has not asked for it again, as when it was cut short or its
    /// subtree was painted ahead.
    /// </summary>
    internal static void TakeInPainted()
    {
        if (Painting.Count == 0)
            return;

        foreach (((Sprite Sprite, Bake.Key Key) art, Task<Bake> painting) in Painting)
        {
            if (!painting.IsCompleted)
                continue;

            Painting.Remove(art);
            if (painting.IsCompletedSuccessfully)
                Use(Add(painting.Result));
            else
                Log.Exception(painting.Exception!.InnerException!);
        }
    }

    static void Drop(Bake bake)
    {
        bake.Sprite!.Bakes.Remove(bake);
        All.RemoveAt(All.LastIndexOf(bake));
        totalBytes -= bake.Bytes;
        bake.Dispose();
    }
}
