using OptLinq;
using Quorvel;
using VQUtil;

public sealed partial class Stackora
{
    /// <summary>The time limit of a challenge that has none.</summary>
    public const int NoTimeLimit = int.MaxValue;

    /// <summary>The stage log wants a move allowance, and this game has none.</summary>
    public const int LoggedMoveLimit = 9999;

    const int BasicLives = 2;
    const int ChallengeLives = 1;
    const int LevelsPerStartLine = 5;
    const int BeginnerOfferDays = 7;

    /// <summary>The opening sequence is over and the play loop runs.</summary>
    public static bool isBoardSettingEnd { get; private set; }

    public static bool IsAllItemUnlocked { get; set; }
    public static bool firstEnter { get; set; }

    /// <summary>The running challenge's goal and time limit.</summary>
    public (int goal, int seconds) challengeInfo { get; set; }

    /// <summary>The stage name under which the logs record a game, in their spelling.</summary>
    public string authorInfo => $"000_NORMAL/00{(int)gameMode}_{gameMode.ToString().Replace("_", "")}/0@funtional";

    public bool IsBasic => gameMode == GAME_MODE.BASIC;

    bool CanResume => CanResumeIn(gameMode);

    /// <summary>Starts a game: the tutorial until it is cleared, else the saved basic game, else a fresh one.</summary>
    /// <param name="start">
    /// The game, and what its start costs. The new game is worth the coins only once its board is on disk, so they are
    /// paid in the write that holds the board, as it is laid: a kill before leaves them unpaid.
    /// </param>
    /// <returns>False, and nothing starts, when the start could not be paid: the game does not go on as paid.</returns>
    public bool NewGame(PaidStart start) => Prefs.HoldSaves(() =>
    {
        bool isResumed = CanResumeIn(start.Mode);
        if (!start.MayStart(isResumed))
        {
            Log.Warning($"A game of {start.Mode} at {start.Level} does not start: its start was not paid.");
            return false;
        }

        Start(start.Mode, start.Level);

        // A new game's counters begin as it starts, after its start was paid: the coins spent in it begin with those.
        if (!isResumed)
            UsedCoinCount += start.PaidCoins;
        return true;
    });

    static bool CanResumeIn(GAME_MODE mode) => hasInstanceData && isTutorialCleared && mode == GAME_MODE.BASIC;

    void Start(GAME_MODE gameMode, int gameLevel)
    {
        coinOverlay.HideStoreButton();
        this.gameMode = gameMode;
        this.gameLevel = gameLevel;
        SetupUIBlocker(true);
        StopPlay();
        StorePopup.Dismiss();
        HideMessage();
        messageHandler.Node.Active = false;

        ClearInfoLogHelper.OnStartGame(authorInfo, (int)difficulty, LoggedMoveLimit, false);
        AppsFlyerLogEvent("d3_returned", "1");
        InitValues();
        SetPlayTimeTimer();

        if (board.tiles.Count == 0)
            board.GenerateBoard();
        RemoveTutorialProps();
        timer.ResetPose(isShown: isTutorialCleared);
        bool isResumed = CanResume;
        LayBoard(isResumed);
        StartRoutine(CoStartGame(isResumed));
    }

    public void InitValues()
    {
        if (gameMode.IsChallenge())
            challengeInfo = ChallengeRibbon.GetChallengeInfo(gameMode, gameLevel);
        isBoardSettingEnd = false;
        IsGameOver = false;
        WatchDoubleReward = false;
        Block.Handled = false;
        Combo7Count = 0;
        EraseGame();
        itemEasyBonus = 0;
        PlaySceneHandler.CheckShowIapButton();

        bool loadInstance = CanResume;
        if (LastSyncVersion != Application.Version)
            Migrate(loadInstance);
        if (loadInstance)
            ResumeValues();
        else
            ResetValues();

        if (gameMode.IsChallenge())
        {
            isFirstMerge_15 = isFirstMerge_20 = false;
            SetChallengeTimer(challengeInfo.seconds);
        }

        // Last, because the interval follows from the values above.
        timer.SetFull();
        onInitValues?.Invoke(loadInstance);
    }

    public void SetChallengeTimer(float seconds)
    {
        ChallengeTimer = seconds;
        psh.SetLimitTimeText(seconds);
    }

    void ResumeValues()
    {
        isKeyBlockCreated = true;
        onChangedTwentyCount?.Invoke(twentyCount);
        starBooster.Setup(starBooster.gaugeCount, starBooster.CurrentBoosterCount);
    }

    void ResetValues()
    {
        THEME_TYPE startLevel = ThemeManager.CurrentTheme.type;

        // A board that was saved before would come back with this game's score.
        hasInstanceData = false;
        spawnCount = currentScore = 0;
        didAchieveHighscore = didAchieveTodayHighscore = false;
        maxNumber = (int)startLevel - 1;
        life = IsBasic ? BasicLives : ChallengeLives;
        isKeyBlockCreated = false;
        isFirstMerge_10 = startLevel != THEME_TYPE.LV10;
        isFirstMerge_15 = startLevel != THEME_TYPE.LV15;
        isFirstMerge_20 = true;
        lv10Time = lv15Time = lv20Time = 0;
        IsRewardBlockCreated = false;
        ResetCounters();
        starBooster.Setup(0, 0);
    }

    /// <summary>The saved board, or the new game's first lines. The tutorial lays its own.</summary>
    void LayBoard(bool isResumed)
    {
        if (isResumed)
        {
            LoadBoardStatus();
            psh.tapToContinue.Node.Active = true;
        }
        else if (isTutorialCleared)
        {
            for (int i = 0; i <= (int)ThemeManager.CurrentTheme.type / LevelsPerStartLine; i++)
                CreateBlockLine(0);
        }
    }

    IEnumerator CoStartGame(bool isResumed)
    {
        // The coins go on the first lines once they stand. A saved board does not keep them.
        if (!isResumed && isTutorialCleared)
        {
            yield return null;
            PutStartCoins();
        }

        LockBlocks(!isTutorialCleared);
        yield return ScaleTiles(1);

        if (isTutorialCleared)
            yield return CoIntroduceGame(isResumed);
        else
            StartTutorial();

        isBoardSettingEnd = true;
        StartRoutine(CoUpdate());

        // A line that the game's last merge or effect called for is not saved, and an empty board would wait for it
        // for ever, as the line timer waits for a first touch. The line waits for what the save left in the air, which
        // the play loop has begun to drop.
        if (isResumed)
            CheckCanMerge();
    }

    IEnumerator CoIntroduceGame(bool isResumed)
    {
        ShowOffer();
        yield return Wait.Until(SimplePopupManager.IsEmpty);

        if (!isResumed)
        {
            AnnounceUnlockedItem();
            yield return Wait.Until(SimplePopupManager.IsEmpty);
            if (gameMode.IsChallenge())
                yield return psh.challengeRibbon.Show(gameMode, gameLevel);
            yield return LetsGo.Show();
        }

        IsAllItemUnlocked = itemManager.IsAllUnlocked;
        SetupUIBlocker(false);
        coinOverlay.ShowStoreButton();
    }

    void PutStartCoins()
    {
        List<Block> bare = blocks.Where(block => !block.coin.Active);
        int missing = ThemeManager.CurrentTheme.startGiveCoin - (blocks.Count - bare.Count);
        bare.Shuffle();
        for (int i = 0; i < Math.Min(missing, bare.Count); i++)
            bare[i].coin.Active = true;
    }

    static void ShowOffer()
    {
        if (BeginnersBundle.IsPossibleToShow && !BeginnersBundle.DidShowPopup
            && Profile.DaysAfterInstall <= BeginnerOfferDays)
        {
            BeginnersBundle.DidShowPopup = true;
            SimplePopupManager.PushPopup(BeginnersBundlePopup.PopupName);
        }
        else if (WeekendBundle.IsPossibleToShow && !WeekendBundle.DidShowPopup)
        {
            WeekendBundle.DidShowPopup = true;
            SimplePopupManager.PushPopup(WeekendBundlePopup.PopupName);
        }
    }

    /// <summary>One item unlocks after each of the first three finished games.</summary>
    static void AnnounceUnlockedItem()
    {
        IReadOnlyList<ItemButton> buttons = PlayItemManager.Instance.ItemButtons;
        if (buttons.First(button => button.IsLocked && playCount > (int)button.itemType) is { } due)
            SimplePopupManager.PushPopup(ItemUnlockedPopup.PopupName, due.itemType);
    }
}
