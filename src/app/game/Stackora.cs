using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;

/// <summary>
/// The game controller: the board's rules, the course of a game and everything stored about it, one partial file to
/// a concern. This one holds the shared state, the events and the play loop.
/// </summary>
public sealed partial class Stackora : Component
{
    public const int StarBlockIndex = VQConst.MAX_NUMBER;
    public const string PLAY_TIME_KEY = "PLAY_TIME_SEC";

    const float ItemTutorialFill = 0.5f;

    static Stackora? instance;

    bool _isStable = true;

    /// <summary>What a block is busy with. A busy block does not fall and cannot be touched.</summary>
    [Flags]
    public enum State
    {
        STABLE = 0,
        DRAGGING = 1,
        FALLING = 2,
        MERGE = 4,
    }

    /// <summary>The first new best score of a basic game.</summary>
    public static event Action? onAchieveHighScore;

    /// <summary>The first time a basic game passes today's best.</summary>
    public static event Action? onAchieveTodayHighScore;

    /// <summary>A challenge's progress and its goal.</summary>
    public static event Action<int, int>? onChallengeProgressed;

    public static event Action<int>? onChangedTwentyCount;

    /// <summary>The number of blocks and of links after a merge, a new line, a bomb or a continue.</summary>
    public static event Action<int, int>? onBoardChanged;

    /// <summary>A game's values were set; true when it resumes a saved game.</summary>
    public static event Action<bool>? onInitValues;

    public static event Action? onEraseGame;

    /// <summary>The new value of <see cref="IsGameOver"/>.</summary>
    public static event Action<bool>? onGameOver;

    public static Stackora Instance => instance is { IsDestroyed: false }
        ? instance
        : instance = Scene.FindFirst<Stackora>(includeInactive: true)!;

    public static List<Linker> linkers { get; } = [];

    /// <summary>Board animations under way. The line timer stands still while there is one.</summary>
    public static int AnimateCount { get; set; }

    public static bool WatchDoubleReward { get; set; }
    public static bool IsPlayingRewardAd { get; set; }

    /// <summary>Every block on the board. The gravity pass keeps the highest first.</summary>
    public List<Block> blocks { get; } = [];

    public GAME_MODE gameMode { get; private set; }

    /// <summary>The start level of a basic game, or the challenge's level from 0.</summary>
    public int gameLevel { get; private set; }

    /// <summary>The bomb is armed and waits for a touched block.</summary>
    public bool isUsedBombItem { get; set; }

    /// <summary>The star booster is armed and waits for a touched block.</summary>
    public bool isUsedStarGauge { get; set; }

    /// <summary>The last moment at which a block was busy.</summary>
    public float lastMoveTime { get; private set; } = float.NegativeInfinity;

    /// <summary>No block was busy when the play loop last looked.</summary>
    public bool isStable
    {
        get => _isStable;
        set
        {
            _isStable = value;
            if (!value)
                lastMoveTime = Time.Now;
        }
    }

    /// <summary>The board is stable, and no touch or fall has begun since the play loop found it so.</summary>
    public bool IsSettled => isStable && !IsAnyBlockBusy();

    /// <summary>The highest row that holds a block; -1 on an empty board.</summary>
    public int TopRow
    {
        get
        {
            int top = -1;
            foreach (Block block in blocks)
                top = Math.Max(top, block.y);
            return top;
        }
    }

    /// <summary>The play loop: one step every frame until the controller's routines are stopped.</summary>
    public IEnumerator CoUpdate()
    {
        while (true)
        {
            CountPlayTime();
            isStable = !IsAnyBlockBusy();
            if (checkBelow)
                CheckBelow();
            if (!timer.isUsedTimerItem && !Timer.paused)
                RunClocks();
            yield return null;
        }
    }

    public void SetPlayTimeTimer() => QVRegenTimer.Add(PLAY_TIME_KEY);

    protected override void OnCreate()
    {
        instance = this;
        onAchieveHighScore += () =>
        {
            if (!TrophyEffect.isActivated)
                Celebrate(TrophyEffect.TYPE.BEST);
        };
        onAchieveTodayHighScore += () => Celebrate(TrophyEffect.TYPE.TODAY_BEST);
        Wallet.itemChangedCallback += CountGainedItem;
        onChallengeProgressed += OnChallengeProgressed;
        onBoardChanged += (_, _) => CheckBoosterVideoOffer();
        onBoardChanged += (_, _) => PlayItemManager.Instance.CheckShineItemButton();
    }

    void Celebrate(TrophyEffect.TYPE record)
    {
        if (isTutorialCleared && IsBasic)
            TrophyEffect.Instance.Show(record);
    }

    void RaiseBoardChanged() => onBoardChanged?.Invoke(blocks.Count, linkers.Count);

    bool IsAnyBlockBusy() => blocks.Exists(static block => block.IsBusy);

    void CountPlayTime()
    {
        switch (maxNumber + 1)
        {
            case < 15:
                lv10Time += Time.Delta;
                break;
            case < 20:
                lv15Time += Time.Delta;
                break;
            default:
                lv20Time += Time.Delta;
                break;
        }

        psh.info.ShowPlayTime(playTime);
    }

    void RunClocks()
    {
        if (gameMode.IsChallenge() && challengeInfo.seconds != NoTimeLimit)
        {
            SetChallengeTimer(ChallengeTimer - Time.Delta);
            if (ChallengeTimer < 0)
                ProcessLifeCheck(GAMEOVER_TYPE.TIME);
        }

        if (IsBasic && timer.FillAmount < ItemTutorialFill)
            CheckItemTutorial();
    }

    static void CountGainedItem(InventoryItem item, int change)
    {
        switch (item.id)
        {
            case "timeplus":
                GainedTimerItemCount = Plus(GainedTimerItemCount, change);
                break;
            case "scissors":
                GainedScissorItemCount = Plus(GainedScissorItemCount, change);
                break;
            case "bomb":
                GainedBombItemCount = Plus(GainedBombItemCount, change);
                break;
        }

        // A gift or a message may grant as many as a count holds, and two of them wrapped round: the sum stops at the
        // ends, as the wallet's counts do.
        static int Plus(int counted, int change) => (int)Math.Clamp((long)counted + change, int.MinValue, int.MaxValue);
    }

    void OnChallengeProgressed(int current, int goal)
    {
        if (isGameOver)
            return;

        Debugger.Verbose($"OnChallengeProgressed(): {current}/{goal}");
        if (current >= goal)
            EndGame(true);
    }
}
