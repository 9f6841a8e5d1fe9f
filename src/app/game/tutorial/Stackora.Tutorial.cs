// The first game begins as a guided one: six moves on a prepared board, a short free game, then the line timer.
public sealed partial class Stackora
{
    public const int nStep = 7;
    public const string MergeHint = "Drag and Merge\nthe same numbers";

    const int MoveStep = 1;
    const int FreeStep = nStep - 1;
    const float HintHoldSeconds = 100;

    /// <summary>The prepared board by row, from the bottom, as the player sees it; 0 is an empty cell.</summary>
    static readonly int[][] tutorialBoard =
    [
        [2, 5, 2, 0, 6, 3],
        [0, 0, 0, 0, 0, 4],
    ];

    static readonly (int startX, int startY, int endX, int endY)[] GuidedMoves =
        [(0, 0, 2, 0), (5, 1, 3, 0), (5, 0, 2, 0), (2, 0, 3, 0), (1, 0, 3, 0), (3, 0, 4, 0)];

    /// <summary>The step that is running; <see cref="nStep"/> once all are done.</summary>
    public int tutorialProcess { get; private set; }

    public void StartTutorial()
    {
        tutorialProcess = 0;
        StartRoutine(CoTutorial());
    }

    public void SetTutorialBoard()
    {
        for (int x = 0; x < Board.width; x++)
        {
            for (int y = 0; y < tutorialBoard.Length; y++)
            {
                if (tutorialBoard[y][x] > 0)
                    Block.Create(x, y, tutorialBoard[y][x] - 1);
            }
        }
    }

    public void CreateBlockLineForTutorial() =>
        CreateBlockLine(LineRiseSeconds, [StarBlockIndex, StarBlockIndex, 2, 3, 2, 4]);

    IEnumerator CoTutorial()
    {
        SetTutorialBoard();
        yield return Wait.Seconds(1);

        HighlightBoard(true, "");
        hand = new TutorialHand(spriteContainer);
        while (tutorialProcess < nStep)
        {
            CorlaPlatform.Diagnostics.Debugger.Verbose($"Process: {tutorialProcess}");
            yield return CoProcessTutorial();
            tutorialProcess += 1;
            yield return Wait.Seconds(0.5f);
        }

        HighlightBoard(false);
        RemoveTutorialProps();
        messageHandler.HideNow();
        yield return ShowCard(psh.tutorialOverCanvas);
        yield return timer.CoIntroduce();

        isTutorialCleared = true;
        LockBlocks(false);
        coinOverlay.ShowStoreButton();
        LetsGo.Show();
        yield return Wait.Seconds(0.3f);
        CreateBlockLine();
    }

    /// <summary>Shows a card, and waits until the player has touched it away.</summary>
    static object ShowCard(Component card)
    {
        card.Node.Active = true;
        return Wait.While(() => card.Node.Active);
    }

    IEnumerator CoProcessTutorial()
    {
        if (tutorialProcess == FreeStep)
        {
            yield return CoPrepareFreeStep();
            yield return CoProcessFreeMergeTutorial();
        }
        else
        {
            (int startX, int startY, int endX, int endY) = GuidedMoves[tutorialProcess];
            SetTutorialCoord(startX, startY, endX, endY);
            yield return tutorialProcess == MoveStep ? CoProcessMoveBlockTutorial() : CoProcessLumivaleTutorial();
        }

        hand!.HideAll();
    }

    IEnumerator CoProcessLumivaleTutorial()
    {
        yield return Wait.Until(() => IsSettled);
        yield return CoRepeatMove(MergeHint, isDone: block => block is null);
        yield return Wait.While(() => ctt.Node.Active);
    }

    IEnumerator CoProcessMoveBlockTutorial() =>
        CoRepeatMove("Drag off", isDone: block => block is null || (block.x == ed.a && block.y == ed.b));

    /// <summary>Shows the move until the player has made it, putting the block back after each miss.</summary>
    /// <param name="isDone">Judges where the block came to rest; it gets null if the block merged away.</param>
    IEnumerator CoRepeatMove(string hint, Func<Block?, bool> isDone)
    {
        if (board[st.a, st.b].block is not { } block)
            yield break;

        block.isLocked = false;
        var handle = new BlockHandle(block);
        do
        {
            (block.x, block.y) = (st.a, st.b);
            UpdatePos(block, 0);
            MoveHand();
            messageHandler.Show(hint, HintHoldSeconds);
            yield return Wait.While(() => handle.Block is { IsBusy: false } && block.x == st.a && block.y == st.b);

            hand!.HideHand();
            messageHandler.Node.Active = false;
            yield return Wait.Until(() => IsSettled);
        }
        while (!isDone(handle.Block));

        // Left free, the block could be carried off before the step that needs it, and the script would never end.
        LockBlocks(true);
    }
}
