using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>The parts of the picture to paint again, kept to a few boxes that do not overlap.</summary>
sealed class Damage
{
    const int MostAreas = 8;

    public List<SKRectI> Areas { get; } = [];

    /// <summary>The box around all areas; empty when there are none.</summary>
    public SKRectI Bounds { get; private set; }

    public void Clear()
    {
        Areas.Clear();
        Bounds = SKRectI.Empty;
    }

    public void Add(SKRectI box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return;
        Bounds = Areas.Count == 0 ? box : SKRectI.Union(Bounds, box);
        while (AreaToJoin(box) is >= 0 and int index)
        {
            box = SKRectI.Union(box, Areas[index]);
            Areas.RemoveAt(index);
        }

        Areas.Add(box);
    }

    /// <summary>Whether an area takes in part of a box, and none all of it.</summary>
    public bool CutsThrough(SKRectI box)
    {
        bool cuts = false;
        foreach (SKRectI area in Areas)
        {
            if (area.Contains(box))
                return false;
            cuts |= area.IntersectsWith(box);
        }

        return cuts;
    }

    static long PixelsIn(SKRectI box) => (long)box.Width * box.Height;

    /// <summary>
    /// An area that the box overlaps; else, when the list is full, the one that it enlarges least; else -1.
    /// </summary>
    int AreaToJoin(SKRectI box)
    {
        int nearest = -1;
        long leastGrowth = long.MaxValue;
        for (int i = 0; i < Areas.Count; i++)
        {
            if (Areas[i].IntersectsWith(box))
                return i;
            long growth = PixelsIn(SKRectI.Union(box, Areas[i])) - PixelsIn(Areas[i]);
            if (growth < leastGrowth)
                (nearest, leastGrowth) = (i, growth);
        }

        return Areas.Count >= MostAreas ? nearest : -1;
    }
}
