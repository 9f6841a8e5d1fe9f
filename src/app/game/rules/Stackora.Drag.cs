using CorlaPlatform.Diagnostics;
using VQUtil;

// All lengths here are board pixels.
public sealed partial class Stackora
{
    const float HopLength = 0.6f * Board.PieceSize;

    /// <summary>Blocks that overlap by less than this across the direction of travel slip past each other.</summary>
    const float GrazeLength = 1.28f;

    const float StandstillLength = 0.00128f;

    readonly List<Block> draggedGroup = [];

    /// <summary>The block on which the last drag began.</summary>
    public Block? selectedBlock { get; private set; }

    public void OnMouseDownEvent(Block block)
    {
        if (block.isLocked || block.IsBusy || !block.IsOnBoard)
            return;

        if (isUsedStarGauge || isUsedBombItem)
        {
            FireArmed(block, Press.Current);
        }
        else
        {
            selectedBlock = block;
            foreach (Block member in block.CollectGroup(draggedGroup))
                member.state |= State.DRAGGING;
        }

        Block.Handled = true;
    }

    /// <summary>
    /// The door to an armed booster or bomb: the press on a block fires it there, if it was meant. One that was not
    /// leaves it armed, and nothing shows.
    /// </summary>
    void FireArmed(Block block, Press? press)
    {
        // The booster was taken as it was armed; the bomb is paid for as it goes off, with what arming it let spend.
        bool isAllowed = isUsedStarGauge
            ? Press.Allows(press, "The armed booster")
            : Press.Allows(press, "The armed bomb", armedBomb?.ItemId, armedBomb?.Count ?? 0);
        if (!isAllowed)
            return;

        if (!isUsedStarGauge)
        {
            HandleBombItem(block);
            return;
        }

        HandleStarMode(block);
        HighlightBoard(false);
        isUsedStarGauge = false;
    }

    /// <summary>Moves the held group towards the pointer, first sideways and then up or down.</summary>
    public void OnMouseDragEvent()
    {
        if (selectedBlock is not { IsDragged: true } selected)
            return;

        List<Block> group = selected.CollectGroup(draggedGroup);
        Vector2 pull = board.tileContainer.ToLocal(Input.PointerWorld) - selected.Center;
        float xVect = MoveGroup(group, pull.X, Vector2.UnitX);
        float yVect = MoveGroup(group, pull.Y, Vector2.UnitY);
        if (TakeCells(group))
            return;

        if ((IsHeldBack(pull.X, xVect) || IsHeldBack(pull.Y, yVect)) && TryMove(group, pull))
            TakeCells(group);
    }

    /// <summary>Lets go of every held block, also those that a cut has parted from the touched one.</summary>
    public void OnMouseUpEvent()
    {
        foreach (Block block in blocks)
        {
            if (!block.IsDragged)
                continue;

            block.state &= ~State.DRAGGING;
            if (!block.IsBusy)
                block.Snap();
        }
    }

    /// <summary>How much of a signed move along <paramref name="dir"/> the other blocks leave to block b.</summary>
    public float GetMoveVector(Block b, float moveVector, Vector2 dir) =>
        GetMoveVector(b, b.AllLinkedBlocks(), moveVector, dir);

    /// <summary>Gives the group the cells that follow from the tile under the touched block, if all are free.</summary>
    public void CheckTargetBoardTile(List<Block> allLinkedBlocks)
    {
        Block selected = selectedBlock!;
        if (board.TileAt(selected.Center) is not { } tile)
        {
            Debugger.Verbose("Laycast return false");
            return;
        }

        int columns = tile.x - selected.x;
        int rows = tile.y - selected.y;
        foreach (Block member in allLinkedBlocks)
        {
            if (!CanEnter(member, allLinkedBlocks, member.x + columns, member.y + rows))
                return;
        }

        foreach (Block member in allLinkedBlocks)
        {
            member.x += columns;
            member.y += rows;
            member.AttachTo(board[member.x, member.y]);
        }
    }

    static bool IsHeldBack(float wanted, float moved) =>
        MathF.Abs(wanted) > StandstillLength && MathF.Abs(moved) < StandstillLength;

    static bool CanMergeInto(Block block, Block other) => other.number == block.number && !other.IsBusy;

    static float ClampToBoard(Block block, float move, Vector2 axis) => Math.Clamp(
        move,
        Vector2.Dot(Board.Limits.Min - block.Extent.Min, axis),
        Vector2.Dot(Board.Limits.Max - block.Extent.Max, axis));

    static void Shift(List<Block> group, Vector2 move)
    {
        foreach (Block member in group)
            member.Offset += move;
    }

    float MoveGroup(List<Block> group, float move, Vector2 axis)
    {
        Vector2 dir = move > 0 ? axis : -axis;
        foreach (Block member in group)
            move = ClampToBoard(member, GetMoveVector(member, group, move, dir), axis);

        Shift(group, axis * move);
        return move;
    }

    // Every block ahead counts, near or far, so that a fast drag cannot jump over one.
    float GetMoveVector(Block block, List<Block> group, float move, Vector2 dir)
    {
        float sign = dir.X + dir.Y;
        float reach = move * sign;
        var across = new Vector2(dir.Y, dir.X);
        foreach (Block other in blocks)
        {
            Vector2 apart = other.Center - block.Center;
            bool isAhead = Vector2.Dot(new Vector2(other.x - block.x, other.y - block.y), dir) > 0;
            bool isInLane = MathF.Abs(Vector2.Dot(apart, across)) + GrazeLength < Board.PieceSize;
            if (!isAhead || !isInLane || group.Contains(other))
                continue;

            float distance = Vector2.Dot(apart, dir);
            float gap = distance - Board.PieceSize;
            if (reach >= gap)
                reach = CanMergeInto(block, other) ? MathF.Min(reach, distance) : MathF.Max(gap, 0);
        }

        return reach * sign;
    }

    /// <summary>Updates the group's cells, and tells whether a member now shares its cell.</summary>
    bool TakeCells(List<Block> group)
    {
        CheckTargetBoardTile(group);
        bool collided = false;
        foreach (Block member in group)
            collided |= CheckCollision(member);
        return collided;
    }

    bool CanEnter(Block member, List<Block> group, int x, int y)
    {
        if (!Board.Contains(x, y))
            return false;

        BoardTile tile = board[x, y];
        for (int i = 0; i < tile.BlockCount; i++)
        {
            Block other = tile.BlockAt(i);
            if (!group.Contains(other) && !CanMergeInto(member, other))
                return false;
        }

        return true;
    }

    /// <summary>Hops diagonally, which takes the group round a corner that it has caught on.</summary>
    bool TryMove(List<Block> group, Vector2 pull)
    {
        Vector2 hop = new Vector2(pull.X > 0 ? 1 : -1, pull.Y > 0 ? 1 : -1) * HopLength;
        foreach (Block member in group)
        {
            Rect landing = member.Extent.Offset(hop);
            if (ExtDebug.IsOn)
                DrawDebugBox(landing);
            if (!Board.Limits.Contains(landing))
                return false;

            foreach (Block other in blocks)
            {
                if (other.number != member.number && !group.Contains(other) && landing.Overlaps(other.Extent))
                    return false;
            }
        }

        Shift(group, hop);
        return true;
    }

    void DrawDebugBox(Rect box)
    {
        Rect world = box.Transform(board.tileContainer.WorldMatrix);
        ExtDebug.DrawBox(world.Center.WithZ(0), world.Size.WithZ(0) / 2, Quaternion.Identity, Color.White);
    }
}
