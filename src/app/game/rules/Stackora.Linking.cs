/*
 * Joins some neighbouring blocks of a fresh line into groups, which drag and fall as one.
 * LinkBlocks gathers the candidate pairs, shuffles them and draws until enough links are made or
 * the pairs run out. CanLink is asked at the draw and not while gathering, because each link made
 * changes the group sizes that it measures.
 */
using VQUtil;

public sealed partial class Stackora
{
    const int MaxGroupSize = 4;
    const int MaxGroupHeight = 2;
    const int MaxGroupWidth = 3;
    const int UnlinkedLinePercent = 10;

    /// <summary>From this highest number on, every second link is vertical instead of every fourth.</summary>
    const int LateGameNumber = 18;

    /// <summary>Links blocks of a fresh line, given in column order, to each other and to the row above.</summary>
    public void LinkBlocks(IReadOnlyList<Block> line)
    {
        List<(Block, Block)> horizontal = [];
        List<(Block, Block)> vertical = [];
        for (int i = 0; i < line.Count; i++)
        {
            Block block = line[i];
            if (i + 1 < line.Count && IsLinkCandidate(block, line[i + 1]))
                horizontal.Add((block, line[i + 1]));

            // The old blocks have their new rows by now, but not yet their new tiles.
            Block? above = blocks.Find(other => other.x == block.x && other.y == block.y + 1);
            if (above is not null && IsLinkCandidate(block, above))
                vertical.Add((block, above));
        }

        horizontal.Shuffle();
        vertical.Shuffle();
        for (int wanted = DrawLinkCount(); wanted > 0 && horizontal.Count + vertical.Count > 0;)
        {
            bool isVertical = horizontal.Count == 0
                || (vertical.Count > 0 && rand.Next(maxNumber < LateGameNumber ? 4 : 2) == 0);
            List<(Block, Block)> pairs = isVertical ? vertical : horizontal;
            (Block a, Block b) = pairs[^1];
            // A refused pair is used up without lowering the count, so a line can end with fewer
            // links than wanted.
            pairs.RemoveAt(pairs.Count - 1);
            if (!CanLink(a, b, isVertical))
                continue;

            Linker.Create(a, b);
            wanted--;
        }
    }

    /// <summary>
    /// Equal numbers stay unlinked: dragging and falling ignore members of the same group, so
    /// linked equals could not meet and merge.
    /// </summary>
    static bool IsLinkCandidate(Block a, Block b) => !a.hasStar && !b.hasStar && a.number != b.number;

    static bool CanLink(Block a, Block b, bool isVertical)
    {
        List<Block> group = a.AllLinkedBlocks();
        bool fits = isVertical
            ? a.MaxVerticalLinkCount() + b.MaxVerticalLinkCount() <= MaxGroupHeight
            : a.MaxHorizontalLinkCount() + b.MaxHorizontalLinkCount() <= MaxGroupWidth;
        return fits
            && !group.Contains(b)
            && group.Count + b.AllLinkedBlocks().Count <= MaxGroupSize
            && Math.Max(a.number, b.number) < Block.Twenty;
    }

    /// <summary>
    /// With limits 0 and 2, one line in ten gets no link; otherwise Next gives 0 or 1, hence one or
    /// two links.
    /// </summary>
    int DrawLinkCount()
    {
        (int least, int most) = (min_link_num, max_link_num);
        if (most == 0 || (least == 0 && rand.Next(100) < UnlinkedLinePercent))
            return 0;
        return rand.Next(least, Math.Max(least, most)) + 1;
    }
}
