using OptLinq;
using VQUtil;

public sealed partial class Stackora
{
    /// <summary>The idle seconds after which the free step shows a move.</summary>
    public const float helpTime = 5;

    const int FreeStepEndCount = 3;

    TutorialHand? hand;

    /// <summary>The column and row at which the move that the hand shows starts.</summary>
    public Pair<int, int> st { get; } = new();

    /// <summary>The column and row at which it ends.</summary>
    public Pair<int, int> ed { get; } = new();

    public bool IsHandShown => hand is { IsShown: true };

    public void SetTutorialCoord(int startX, int startY, int endX, int endY) =>
        (st.a, st.b, ed.a, ed.b) = (startX, startY, endX, endY);

    /// <summary>Has the hand show the move from <see cref="st"/> to <see cref="ed"/> over and over.</summary>
    public Sequence MoveHand() => hand!.Show(HandPath().Select(tile => tile.Home.WithZ(0)));

    /// <summary>The tiles through which the hand drags: along the floor, or lifted over the row above.</summary>
    List<BoardTile> HandPath()
    {
        List<BoardTile> path = [board[st.a, st.b]];
        bool isAlongTheFloor = tutorialProcess is >= 3 and < FreeStep;
        if (!isAlongTheFloor)
        {
            int liftRow = Math.Min(Math.Max(st.b, ed.b) + 1, Board.TopRow);
            path.Add(board[st.a, liftRow]);
            path.Add(board[ed.a, liftRow]);
        }

        path.Add(board[ed.a, ed.b]);
        return path;
    }

    void RemoveTutorialProps()
    {
        hand?.Destroy();
        hand = null;
    }

    IEnumerator CoPrepareFreeStep()
    {
        LockBlocks(true);
        CreateBlockLineForTutorial();
        yield return Wait.While(() => isGenerating);

        messageHandler.HideNow();
        yield return ShowCard(psh.canYouMergeTo);
        SetupUIBlocker(false);
        lastMoveTime = Time.Now;
        HighlightBoard(false);
    }

    IEnumerator CoProcessFreeMergeTutorial()
    {
        LockBlocks(false);

        // No line comes during the tutorial, so without a pair the step could never end.
        while (!IsSettled || (blocks.Count >= FreeStepEndCount && !IsNoSameBlocks()))
        {
            if (!IsSettled)
                hand!.HideAll();
            else if (!IsHandShown && Time.Now - lastMoveTime > helpTime && ChooseHint())
                MoveHand();
            yield return null;
        }
    }

    /// <summary>
    /// Stores a move that merges a pair, or takes a block off one. False when there is none. The hand drags the whole
    /// group of the block it starts on, so a move whose group would run into another number is never shown: a player
    /// who followed it would go round for ever.
    /// </summary>
    bool ChooseHint()
    {
        int? number = FindPairNumber();
        if (number is null)
            return false;

        foreach ((Block from, BoardTile to) in MovesToTry(number.Value))
        {
            SetTutorialCoord(from.x, from.y, to.x, to.y);
            if (CanBeMade(HandPath()))
                return true;
        }

        return false;
    }

    /// <summary>
    /// First a pair merged straight away when neither is covered, else the block on top of the covered one moved; then
    /// every other merge of one block into an equal one; then any block on top of others put down elsewhere.
    /// </summary>
    IEnumerable<(Block From, BoardTile To)> MovesToTry(int number)
    {
        Block[] standing = [.. blocks];
        List<Block> equals = blocks.Where(block => block.number == number);
        (Block a, Block b) = (equals[0], equals[^1]);
        if (!IsCovered(a) && !IsCovered(b))
            yield return (a, b.Tile!);
        else if (PlaceFor(TopOf(IsCovered(a) ? a : b), number) is { } place)
            yield return (TopOf(IsCovered(a) ? a : b), place);

        foreach (Block block in standing)
        {
            List<Block> group = block.AllLinkedBlocks();
            foreach (Block other in standing)
            {
                if (other != block && other.number == block.number && !group.Contains(other))
                    yield return (block, other.Tile!);
            }
        }

        foreach (Block block in standing)
        {
            if (block.y > 0 && !IsCovered(block) && PlaceFor(block, number) is { } elsewhere)
                yield return (block, elsewhere);
        }
    }

    Block TopOf(Block block)
    {
        while (IsCovered(block))
            block = board[block.x, block.y + 1].block!;
        return block;
    }

    /// <summary>The highest column with an empty floor, else the tile above a block that is not of the pair.</summary>
    BoardTile? PlaceFor(Block moved, int number)
    {
        BoardTile? place = board.tiles.FindLast(tile => tile.y == 0 && !tile.HasBlock);
        if (place is null && blocks.Find(IsPerch) is { } perch)
            place = board[perch.x, perch.y + 1];
        return place;

        bool IsPerch(Block block) =>
            block != moved && block.number != number && block.y < Board.TopRow && !IsCovered(block);
    }

    /// <summary>
    /// Whether the group of the block on the first tile can be dragged cell by cell along the path, as the drag lets
    /// it: no member may leave the board or run into a different number. Running into an equal one merges, which is as
    /// good as reaching the end.
    /// </summary>
    bool CanBeMade(List<BoardTile> path)
    {
        if (path[0].block is not { isLocked: false, IsBusy: false } start)
            return false;

        List<Block> group = start.AllLinkedBlocks();
        var at = (x: 0, y: 0);
        foreach (BoardTile corner in path)
        {
            while (at != (corner.x - start.x, corner.y - start.y))
            {
                int dx = Math.Sign(corner.x - start.x - at.x);
                at = dx != 0 ? (at.x + dx, at.y) : (at.x, at.y + Math.Sign(corner.y - start.y - at.y));
                bool merges = false;
                foreach (Block member in group)
                {
                    (int x, int y) = (member.x + at.x, member.y + at.y);
                    if (!Board.Contains(x, y))
                        return false;

                    BoardTile tile = board[x, y];
                    for (int i = 0; i < tile.BlockCount; i++)
                    {
                        Block other = tile.BlockAt(i);
                        if (group.Contains(other))
                            continue;
                        if (!CanMergeInto(member, other))
                            return false;
                        merges = true;
                    }
                }

                if (merges)
                    return true;
            }
        }

        return true;
    }

    bool IsCovered(Block block) => block.y < Board.TopRow && board[block.x, block.y + 1].HasBlock;
}
