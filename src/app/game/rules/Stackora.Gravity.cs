public sealed partial class Stackora
{
    readonly List<Block> fallingGroup = [];

    /// <summary>Blocks fall only while this is set. The star booster clears it while its arrows fly.</summary>
    public static bool checkBelow { get; set; } = true;

    public static float moveSpeed => VQConst.moveSpeed;
    public static Ease easeType => VQConst.easeType;

    /// <summary>Hands the block to the tile of its cell and slides it there; with a speed of 0 it jumps.</summary>
    public void UpdatePos(Block block, float speed)
    {
        BoardTile tile = board[block.x, block.y];
        block.state |= State.FALLING;
        block.AttachTo(tile);
        if (speed > 0)
            block.SlideTo(tile, speed).OnComplete(() => Land(block));
        else
            Land(block);
    }

    public void UpdateTargetBlocks(List<Block> target, float speed)
    {
        foreach (Block block in target)
            UpdatePos(block, speed);
    }

    /// <summary>Whether the block shares its cell. Of two equals in it, the newcomer merges into the other.</summary>
    public bool CheckCollision(Block block)
    {
        BoardTile tile = board[block.x, block.y];
        if (tile.BlockCount < 2)
            return false;

        Block survivor = tile.BlockAt(0);
        Block victim = tile.BlockAt(1);
        if (survivor.number == victim.number && !survivor.IsMerging && !victim.IsMerging)
            Merge(survivor, victim);
        return true;
    }

    void Land(Block block)
    {
        block.Snap();
        block.state &= ~State.FALLING;
        CheckCollision(block);
    }

    void SortHighestFirst() => blocks.Sort(static (a, b) => b.y.CompareTo(a.y));

    void CheckBelow()
    {
        SortHighestFirst();
        foreach (Block block in blocks)
            block.isChecked = false;

        foreach (Block block in blocks)
        {
            if (block.isChecked)
                continue;

            int fall = Board.height;
            foreach (Block member in block.CollectGroup(fallingGroup))
            {
                member.isChecked = true;
                if (fall > 0)
                    fall = Math.Min(fall, GetLowestMove(member, fallingGroup));
            }

            if (fall > 0)
                Drop(fallingGroup, fall);
        }
    }

    /// <summary>How many rows the block could fall. Coming to rest on anything but its equal ends a combo.</summary>
    int GetLowestMove(Block block, List<Block> group)
    {
        if (block.IsBusy)
            return 0;
        if (block.y == 0)
            EndCombo(group);

        for (int row = block.y - 1; row >= 0; row--)
        {
            if (board[block.x, row].block is not { } below || group.Contains(below))
                continue;

            if (below.number != block.number)
                EndCombo(group);
            else if (below.state is State.STABLE or State.DRAGGING)
                return block.y - row;
            return block.y - row - 1;
        }

        return block.y;
    }

    static void EndCombo(List<Block> group)
    {
        foreach (Block member in group)
            member.combo = 0;
    }

    void Drop(List<Block> group, int rows)
    {
        foreach (Block member in group)
        {
            member.y -= rows;
            if (board[member.x, member.y].block is { } resting && !group.Contains(resting))
                Merge(resting, member);
            else
                UpdatePos(member, moveSpeed);
        }
    }
}
