using OptLinq;

public sealed partial class Stackora
{
    public const float LineRiseSeconds = 0.3f;

    const float CalmBeforeLineSeconds = 0.1f;
    const float MinLineGapSeconds = 0.5f;

    static int pendingLineCount;

    float lastGenerateTime = float.NegativeInfinity;

    /// <summary>A line has been asked for and is not in place yet.</summary>
    public static bool isGenerating => pendingLineCount > 0;

    /// <summary>The game has had its first line, the one that carries its highest number.</summary>
    public bool isKeyBlockCreated { get; private set; }

    static Random rand => Randomness.Rules;

    /// <summary>Asks for a line. It rises once the board is at rest; a taken top row starts the life check.</summary>
    /// <param name="speed">The seconds that the rise takes.</param>
    /// <param name="seed">The number of each column, in place of the rules' choice.</param>
    public void CreateBlockLine(float speed = LineRiseSeconds, IReadOnlyList<int>? seed = null)
    {
        lastGenerateTime = Time.Now;
        spawnCount += 1;
        pendingLineCount += 1;
        StartRoutine(CoCreateBlockLine(speed, seed));
    }

    /// <summary>Raises a line when nothing on the board can merge any more.</summary>
    public void CheckCanMerge()
    {
        if (isTutorialCleared && Time.Now - lastGenerateTime > MinLineGapSeconds && IsNoSameBlocks())
            CreateBlockLine();
    }

    public bool IsNoSameBlocks() => FindPairNumber() is null;

    /// <summary>The first number that turns up twice among the blocks.</summary>
    int? FindPairNumber()
    {
        int seen = 0;
        foreach (Block block in blocks)
        {
            int bit = 1 << block.number;
            if ((seen & bit) != 0)
                return block.number;
            seen |= bit;
        }

        return null;
    }

    IEnumerator CoCreateBlockLine(float speed, IReadOnlyList<int>? seed)
    {
        while (!IsSettled || Time.Now - lastMoveTime <= CalmBeforeLineSeconds)
            yield return null;

        if (TopRow == Board.TopRow)
        {
            pendingLineCount -= 1;
            ProcessLifeCheck(GAMEOVER_TYPE.LINE);
            yield break;
        }

        RaiseLine(speed, seed ?? ComposeLine());
        while (!IsSettled)
            yield return null;
        pendingLineCount -= 1;
    }

    int[] ComposeLine()
    {
        var composer = new LineComposer(rand, min_block_num, max_block_num)
        {
            KeyNumber = isKeyBlockCreated ? null : Math.Min(maxNumber, Block.Twenty - 1),
            StarChance = starProbability,
            MaxStars = Balance.probability.maxStar,
        };
        List<int> bottomNumbers = Enumerable.Range(0, Board.width).Select(x => board[x, 0].block?.number ?? 0);
        return composer.Compose(bottomNumbers, blocks.Select(block => block.number));
    }

    void RaiseLine(float speed, IReadOnlyList<int> numbers)
    {
        isKeyBlockCreated = true;
        foreach (Block block in blocks)
            block.y += 1;

        // The order decides which of the new blocks gets a gift box or the last coin.
        var line = new Block[Board.width];
        foreach (int x in LineComposer.ShuffledColumns())
            line[x] = Block.Create(x, 0, numbers[x], bySpawn: speed > 0);

        LinkBlocks(line);
        if (itemEasyBonus > 0)
            itemEasyBonus -= 1;

        // Without a slide each block lands at once, and would merge with an equal that had not yet moved up.
        SortHighestFirst();
        UpdateTargetBlocks(blocks, speed);
        RaiseBoardChanged();
        if (timer.itemTimer < 0)
            timer.SetFull();
    }
}
