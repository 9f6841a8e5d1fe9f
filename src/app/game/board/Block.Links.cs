using OptLinq;

public sealed partial class Block
{
    /// <summary>The block itself, then every block linked to it directly.</summary>
    public List<Block> linkedBlocks { get; } = [];

    /// <summary>The block's group as a new list, the block itself first.</summary>
    public List<Block> AllLinkedBlocks() => CollectGroup([]);

    /// <summary>Refills <paramref name="group"/> with the block's group, for code that runs every frame.</summary>
    public List<Block> CollectGroup(List<Block> group)
    {
        group.Clear();
        AddLinkedTo(group);
        return group;
    }

    /// <summary>How many blocks of the group stand in this block's column.</summary>
    public int MaxVerticalLinkCount() => AllLinkedBlocks().Count(member => member.x == x);

    /// <summary>How many blocks of the group stand in this block's row.</summary>
    public int MaxHorizontalLinkCount() => AllLinkedBlocks().Count(member => member.y == y);

    /// <summary>Breaks the block's links now; left to themselves they would be one-sided for a while.</summary>
    public void Unlink()
    {
        foreach (Linker link in Stackora.linkers.Where(link => link.first == this || link.second == this))
            link.GoPool(false);
    }

    void AddLinkedTo(List<Block> group)
    {
        foreach (Block linked in linkedBlocks)
        {
            if (group.Contains(linked))
                continue;

            group.Add(linked);
            linked.AddLinkedTo(group);
        }
    }
}
