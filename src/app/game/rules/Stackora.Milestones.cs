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
    readonly List<Block> flyingTwenties = [];

    public static void PlayTrophySound()
    {
        SimpleSound.Play("fireworks");
        TaskManager.DoSecondsAfter(() => SimpleSound.Play("applause"), ApplauseDelaySeconds);
    }

    /// <summary>Counts a merged block that now shows <paramref name="n"/>, and celebrates the first.</summary>
    public void Arrive10or15or20(int n, Block survivor)
    {
        bool isFirst = survivor.countedMilestone ?? CountMilestone(n);
        survivor.countedMilestone = null;
        switch (n)
        {
            case 10 when isFirst:
                survivor.coin.Active = true;
                break;
            case 15 when isFirst:
            case 20 when isFirst:
                StartRoutine(CoArrivedSpecialLevel(survivor));
                break;
            case 20:
                AbandonTwentyBlock(survivor);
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
        flyingTwenties.Add(b);
        b.coin.Active = !b.isTwentyCoinPaid;
        b.TakeOff();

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
                flyingTwenties.Remove(b);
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

    /// <summary>
    /// Gives now what the 10s, 15s and 20s under way would give when their merge ends or their 20 lands, so that a
    /// game saved meanwhile holds it: the counts and unlocks, and each 20's coin. Their end gives none of it again.
    /// </summary>
    void SettleMilestones()
    {
        foreach (Block block in blocks)
        {
            int shown = block.number + 1;
            bool isMade = block is { IsMerging: true, IsMergeVictim: false, countedMilestone: null };
            if (isMade && shown is 10 or 15 or 20)
                block.countedMilestone = CountMilestone(shown);
            if (block is { number: Block.Twenty, IsMergeVictim: false, isTwentyCoinPaid: false })
            {
                block.isTwentyCoinPaid = true;
                PayTwentyCoin(block.coinStartPos);
            }
        }

        foreach (Block twenty in flyingTwenties)
            twenty.GainCoin();
    }

    void PayTwentyCoin(Vector3 from)
    {
        gainCoin += 1;
        GainCoinWithAnimation(from);
    }

    /// <summary>Counts a 10, 15 or 20 that a merge has made, and says whether it was the game's first.</summary>
    bool CountMilestone(int n)
    {
        switch (n)
        {
            case 10:
                tenCount += 1;
                totalTenCount += 1;
                if (!isFirstMerge_10)
                    return false;

                didAchieveLv10 = true;
                isFirstMerge_10 = false;
                return true;
            case 15:
                fifteenCount += 1;
                totalFifteenCount += 1;
                if (!isFirstMerge_15)
                    return false;

                didAchieveLv15 = true;
                isFirstMerge_15 = false;
                return true;
            case 20:
                totalTwentyCount += 1;
                bool isFirst = isFirstMerge_20;
                isFirstMerge_20 = false;
                return isFirst;
            default:
                return false;
        }
    }
}
