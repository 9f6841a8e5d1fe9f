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
    public Sequence MoveHand()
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
        return hand!.Show(path.Select(tile => tile.Home.WithZ(0)));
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

    /// <summary>Stores a move that merges a pair, or takes a block off one. False when there is none.</summary>
    bool ChooseHint()
    {
        int? number = FindPairNumber();
        List<Block> equals = blocks.Where(block => block.number == number);
        (Block a, Block b) = (equals[0], equals[^1]);
        if (!IsCovered(a) && !IsCovered(b))
        {
            SetTutorialCoord(a.x, a.y, b.x, b.y);
            return true;
        }

        Block top = IsCovered(a) ? a : b;
        while (IsCovered(top))
            top = board[top.x, top.y + 1].block!;

        BoardTile? place = board.tiles.FindLast(tile => tile.y == 0 && !tile.HasBlock);
        if (place is null && blocks.Find(IsPerch) is { } perch)
            place = board[perch.x, perch.y + 1];
        if (place is not null)
            SetTutorialCoord(top.x, top.y, place.x, place.y);
        return place is not null;

        bool IsPerch(Block block) =>
            block != top && block.number != number && block.y < Board.TopRow && !IsCovered(block);
    }

    bool IsCovered(Block block) => block.y < Board.TopRow && board[block.x, block.y + 1].HasBlock;
}
