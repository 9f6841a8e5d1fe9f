using CorlaPlatform;
using CorlaPlatform.Store;
using OptLinq;

public sealed partial class Stackora
{
    /// <summary>How many lines are easy after an item or a continue.</summary>
    public const int EasyBonusLines = 5;

    /// <summary>How far the tiles shake, in world units, before their rows are removed.</summary>
    public const float RowShakeOffset = 0.02f;

    const string ContinuePopupName = "ContinuePopup";
    const int BonusStarCount = 4;

    static readonly int[] BonusStarColumns = [1, 2, 3, 4, 0, 5];

    Routine? lifeCheck;

    /// <summary>How many bottom rows a continue has been paid for and has not removed yet.</summary>
    int doomedRows;

    /// <summary>How many stars a continue past the last life has been paid for and has not dropped yet.</summary>
    int dueStars;

    GAMEOVER_TYPE lifeCheckType;

    /// <summary>The continue that the player has paid for in this life check; it is granted once the popups have gone.</summary>
    ContinuePopupHandler.RESULT? paidContinue;

    /// <summary>A life check is running.</summary>
    public static bool isProcessingContinue { get; private set; }

    bool CanContinue => life >= 1 || (IsBasic && life == 0 && continueByCoinCount >= 1);

    /// <summary>A continue beyond the lives, which only a coin continue allows, drops stars after its rows.</summary>
    int StarsForContinue => life < 0 ? BonusStarCount : 0;

    /// <summary>The share of a challenge's time limit that a continue gives back.</summary>
    public static float ContinueTimeShare(bool byVideo) => byVideo ? 0.3f : 0.5f;

    /// <summary>How many rows a continue removes.</summary>
    public int ContinueLines(bool byVideo) => IsBasic ? (byVideo ? 3 : 5) : (byVideo ? 2 : 3);

    /// <summary>The game is lost unless the player continues. Ignored during another check and after the end.</summary>
    public void ProcessLifeCheck(GAMEOVER_TYPE gameOverType)
    {
        if (isProcessingContinue || isGameOver)
            return;

        isProcessingContinue = true;
        lifeCheckType = gameOverType;
        paidContinue = null;
        LockBlocks(true);
        SetupUIBlocker(true);
        lifeCheck = TaskManager.StartRoutine(CoLifeCheck(gameOverType));
    }

    /// <summary>
    /// Takes a continue as it is paid for. The life and the rows go at once, in the save that holds the payment, since
    /// the window may close while the popup is still fading.
    /// </summary>
    public void TakeContinue(ContinuePopupHandler.RESULT choice)
    {
        if (!isProcessingContinue || paidContinue != null || choice == ContinuePopupHandler.RESULT.NoThanks)
            return;

        paidContinue = choice;
        life -= 1;
        if (lifeCheckType == GAMEOVER_TYPE.LINE)
        {
            doomedRows = ContinueLines(byVideo: choice == ContinuePopupHandler.RESULT.WatchAd);
            dueStars = StarsForContinue;
        }

        // A kept game's board goes in with the wallet.
        Prefs.Save();
    }

    /// <summary>Removes the bottom rows and every link.</summary>
    public Routine GainRewardContinue(int nLine)
    {
        itemEasyBonus = EasyBonusLines;
        timer.SetFull();
        AnimateCount += 1;
        AppsFlyerLogEvent("reward", "continue");
        return StartRoutine(CoGainRewardContinue(nLine));
    }

    IEnumerator CoLifeCheck(GAMEOVER_TYPE type)
    {
        yield return Wait.Until(SimplePopupManager.IsEmpty);
        if (starBooster.CurrentBoosterCount > 0 && LifetimeUsedBoosterCount == 0)
        {
            yield return CoIntroduceBooster();
            yield break;
        }

        object? answer = null;
        if (CanContinue)
        {
            yield return Wait.Seconds(1);
            SimplePopupManager.PushPopup(ContinuePopupName, type, result => answer = result);
            yield return Wait.Until(SimplePopupManager.IsEmpty);
        }

        if (answer is ContinuePopupHandler.RESULT choice)
            TakeContinue(choice);
        if (paidContinue is { } paid)
            yield return CoGrantContinue(type, byVideo: paid == ContinuePopupHandler.RESULT.WatchAd);
        else
            EndGame(IsBasic && didAchieveHighscore);
        EndLifeCheck();
    }

    /// <summary>A player who has never used the booster they hold is shown it, and loses no life.</summary>
    IEnumerator CoIntroduceBooster()
    {
        yield return CoShowDefeat();
        timer.SetFull();
        EndLifeCheck();
        starBooster.ProcessTutorialOnGameOver();
        yield return Wait.Until(SimplePopupManager.IsEmpty);
        foreach (Block block in blocks)
            block.UpdateColor(true);
    }

    IEnumerator CoGrantContinue(GAMEOVER_TYPE type, bool byVideo)
    {
        if (type == GAMEOVER_TYPE.TIME)
            SetChallengeTimer(challengeInfo.seconds * ContinueTimeShare(byVideo));
        else
            yield return GainRewardContinue(ContinueLines(byVideo));
    }

    void EndLifeCheck()
    {
        isProcessingContinue = false;
        paidContinue = null;
        if (isGameOver)
            return;

        LockBlocks(false);
        SetupUIBlocker(false);
    }

    void CancelLifeCheck()
    {
        lifeCheck?.Stop();
        lifeCheck = null;
        isProcessingContinue = false;
        paidContinue = null;

        // Left open, it would sell a continue that nobody grants.
        if (SimplePopupManager.IsOpened(ContinuePopupName))
            SimplePopupManager.PopPopup(null, ContinuePopupName);
    }

    IEnumerator CoGainRewardContinue(int nLine)
    {
        doomedRows = nLine;
        dueStars = StarsForContinue;
        List<BoardTile> doomed = board.tiles.Where(tile => tile.y < nLine);
        psh.rowFrame.Show(0, nLine, withBadge: true);
        yield return board.ShakeTiles(doomed, RowShakeOffset);

        psh.rowFrame.Active = false;
        foreach (Linker link in linkers.ToList())
            link.GoPool(false);
        SimpleSound.Play("remove");
        foreach (BoardTile tile in doomed)
            tile.block?.GoPool(playEffect: true, gainItem: true);
        doomedRows = 0;
        yield return Wait.Seconds(0.1f);

        yield return Wait.Until(() => IsSettled);
        RaiseBoardChanged();
        if (dueStars > 0)
            yield return CoDropBonusStars();

        CheckCanMerge();
        AnimateCount -= 1;
    }

    IEnumerator CoDropBonusStars()
    {
        List<BlockHandle> stars = [];
        for (List<int> columns = DueStarColumns(); columns.Count > 0; columns = DueStarColumns())
        {
            stars.Add(new BlockHandle(HangStar(columns[0])));
            dueStars -= 1;
            yield return Wait.Seconds(0.5f);
        }

        dueStars = 0;
        yield return Wait.Seconds(0.5f);
        foreach (BlockHandle star in stars)
        {
            star.Block?.state &= ~State.FALLING;
            yield return Wait.Seconds(0.05f);
        }
    }

    /// <summary>
    /// The columns that the stars still to drop will go to, in turn: each column, in a fixed order, whose top block is
    /// not a star. A hung star tops its own column, so the list shrinks as they hang.
    /// </summary>
    List<int> DueStarColumns()
    {
        List<int> columns = [];
        foreach (int x in BonusStarColumns)
        {
            if (columns.Count == dueStars)
                break;
            if (TopKeptBlock(x) is not { hasStar: true })
                columns.Add(x);
        }

        return columns;
    }

    static Block HangStar(int x)
    {
        Block star = Block.Create(x, Board.TopRow, StarBlockIndex, sky: true);
        Board.ShowBlockMergeEffect("BoosterCrash", star.Node.Position, star.bg.Color);
        Board.ShowBlockMergeEffect("MatchBlock", star.Node.Position, star.bg.Color);
        SimpleSound.Play("switch");
        star.Node.PunchScale(0.2f, 0.25f, vibrato: 1);
        return star;
    }
}
