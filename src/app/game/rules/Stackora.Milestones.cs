using CorlaPlatform;

public sealed partial class Stackora
{
    const string CongratulationsPopupName = "CongratulationsPopup";
    const float CongratulationsDelaySeconds = 0.1f;
    const float ApplauseDelaySeconds = 0.5f;
    const int TwentyShowRow = 5;
    const int MaxGiftBoxesADay = 5;
    const int GiftBoxRow = 4;

    /// <summary>20s that have left the board but are not counted yet.</summary>
    int flyingTwentyCount;

    public static void PlayTrophySound()
    {
        SimpleSound.Play("fireworks");
        TaskManager.DoSecondsAfter(() => SimpleSound.Play("applause"), ApplauseDelaySeconds);
    }

    /// <summary>Counts a merged block that now shows <paramref name="n"/>, and celebrates the first.</summary>
    public void Arrive10or15or20(int n, Block survivor)
    {
        switch (n)
        {
            case 10:
                ArriveTen(survivor);
                break;
            case 15:
                ArriveFifteen(survivor);
                break;
            case 20:
                ArriveTwenty(survivor);
                break;
        }
    }

    public IEnumerator CoArrivedSpecialLevel(Block survivor)
    {
        int shown = survivor.number + 1;
        var handle = new BlockHandle(survivor);
        yield return Wait.Seconds(CongratulationsDelaySeconds);

        // A chain can make the first 15 and the first 20 within moments, and the popup opens only once at a time.
        while (SimplePopupManager.IsOpened(CongratulationsPopupName))
            yield return Wait.Until(SimplePopupManager.IsEmpty);

        SimplePopupManager.PushPopup(CongratulationsPopupName, shown, OnClosed);

        void OnClosed(object? _)
        {
            if (shown == 20 && handle.Block is { IsMerging: false } twenty)
                AbandonTwentyBlock(twenty);
        }
    }

    /// <summary>Shows a 20 off above the board, then flies it to the counter.</summary>
    public void AbandonTwentyBlock(Block b)
    {
        AnimateCount += 1;
        flyingTwentyCount += 1;
        b.TakeOff();
        b.coin.Active = true;

        Sequence flight = new Sequence()
            .Append(b.Node.MoveTo(new Vector3(0, board[0, TwentyShowRow].Node.Position.Y, -1), 0.5f))
            .Join(b.Node.ScaleTo(1.5f, 0.5f))
            .AppendInterval(1)
            .AppendCallback(b.GainCoin)
            .Append(b.Node.MoveTo(twentyImage.Position, 1).WithEase(Ease.InBack))
            .Join(b.Node.ScaleTo(0.7f, 1).WithEase(Ease.InBack))
            .OnComplete(() =>
            {
                AnimateCount -= 1;
                ForgetSavedTwenty();
                twentyCount += 1;
            })
            .OnKill(() =>
            {
                flyingTwentyCount -= 1;
                b.GoPool();
            });
        CancelOnErase(flight);
    }

    /// <summary>Whether a new block gets this game's one gift box. Answering yes uses it up.</summary>
    public bool TryClaimGiftBox()
    {
        bool isDue = IsBasic && !IsRewardBlockCreated && playCount > 0
            && TodayRewardBlockCreatedCount < MaxGiftBoxesADay && TopRow >= GiftBoxRow;
        isDue = isDue && CanShowRewardAd("PlaysceneSpinButton");
        if (!isDue)
            return false;

        IsRewardBlockCreated = true;
        TodayRewardBlockCreatedCount += 1;
        return true;
    }

    void ArriveTen(Block survivor)
    {
        tenCount += 1;
        totalTenCount += 1;
        if (!isFirstMerge_10)
            return;

        didAchieveLv10 = true;
        survivor.coin.Active = true;
        isFirstMerge_10 = false;
    }

    void ArriveFifteen(Block survivor)
    {
        fifteenCount += 1;
        totalFifteenCount += 1;
        if (!isFirstMerge_15)
            return;

        didAchieveLv15 = true;
        StartRoutine(CoArrivedSpecialLevel(survivor));
        isFirstMerge_15 = false;
    }

    void ArriveTwenty(Block survivor)
    {
        totalTwentyCount += 1;
        if (isFirstMerge_20)
            StartRoutine(CoArrivedSpecialLevel(survivor));
        else
            AbandonTwentyBlock(survivor);
        isFirstMerge_20 = false;
    }
}
