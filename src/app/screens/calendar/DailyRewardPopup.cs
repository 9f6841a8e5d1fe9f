using CorlaPlatform.Store;
using OptLinq;

/// <summary>The login calendar: one gift a day from a row of seven.</summary>
public sealed partial class DailyRewardPopup : PopupBase
{
    const int LastDay = DayCount - 1;

    /// <summary>The last day's picture of its coins, which stays until the popup closes.</summary>
    Node? coinIcon;

    public override void OnWillEnter(object? param)
    {
        if (RewardGainCheck.All(isClaimed => isClaimed))
            RewardGainCheck = new bool[DayCount];

        bool isClaimed = DidGainedTodayReward;
        int today = isClaimed ? (RewardIndex + LastDay) % DayCount : RewardIndex;
        ShowButton(isClaimed);
        foreach (CalendarCell cell in reward)
            cell.Show(today, isClaimed);
    }

    public override void OnWillLeave()
    {
        if (coinIcon != null)
            SimplePool.Abandon(coinIcon);
        coinIcon = null;
    }

    /// <summary>Leaving takes the gift along, if it is still there.</summary>
    public override void OnClickEscape()
    {
        // The button outlives its gift when the date is set back to a claimed day while the calendar is open.
        if (getButton.Active && !DidGainedTodayReward)
            OnClickGet();
        else if (AcceptClick())
            Close();
    }

    public void OnClickGet()
    {
        if (DidGainedTodayReward || !AcceptClick())
            return;

        ShowButton(isClaimed: true);
        GainReward();
    }

    // Everything is granted and stored first, so that the show can be cut short at any point.
    void GainReward()
    {
        int day = RewardIndex;
        DailyGift today = DailyGift.Week[day];
        Prefs.HoldSaves(() =>
        {
            DidGainedTodayReward = true;
            RewardIndex = day + 1;
            foreach (ITEM_TYPE item in today.Items)
                PlayItemManager.Instance.GetItem(item, 1);
            StorePopup.GainCoin(today.Coins, "DailyReward");
        });

        StartRoutine(CoShowGift(day, today));
    }

    IEnumerator CoShowGift(int day, DailyGift today)
    {
        using (Hold())
        {
            yield return day == LastDay ? CoOpenBoxes(today) : CoEmptyCell(reward[day].Position, today);
            yield return Wait.Seconds(0.5f);
        }
        Close();
    }

    IEnumerator CoEmptyCell(Vector3 cell, DailyGift today)
    {
        yield return coinOverlay.FlyCoins(today.Coins, cell, today.CoinEndDelay);
        foreach (ITEM_TYPE item in today.Items)
        {
            Node icon = PrizeFlight.PopUp(DailyGift.IconOf(item), 1, cell);
            yield return Wait.Seconds(PrizeFlight.PopSeconds);
            FlyToItems(icon, bend: (cell + itemDest.Node.Position) / 2 + new Vector3(-2, 1, 0));
        }
    }

    IEnumerator CoOpenBoxes(DailyGift today)
    {
        var itemIcons = new List<Node>();
        for (int box = 0; box < gift.Length; box++)
        {
            gift[box].Animator.Play("open");
            yield return Wait.Seconds(0.5f);
            SimpleSound.Play("switch");
            yield return Wait.Seconds(0.2f);
            Vector3 above = gift[box].Position + 0.2f * Vector3.UnitY;
            if (box < today.Items.Length)
                itemIcons.Add(PrizeFlight.PopUp(DailyGift.IconOf(today.Items[box]), 1, above));
            else
                coinIcon = PrizeFlight.PopUp(SpriteCollection.GetSprite("image_coin_03"), today.Coins, above);
        }

        yield return Wait.Seconds(0.5f);
        yield return coinOverlay.FlyCoins(today.Coins, gift[^1].Position, today.CoinEndDelay);
        FlyToItems(itemIcons[0], bend: Vector3.Zero);
        yield return Wait.Seconds(0.2f);
        FlyToItems(itemIcons[1], bend: Vector3.Zero);
    }

    void FlyToItems(Node icon, Vector3 bend) => PrizeFlight.Fly(icon, bend, itemDest.Node.Position, itemDest);

    void ShowButton(bool isClaimed)
    {
        getButton.Active = !isClaimed;
        dimdButton.Active = isClaimed;
    }
}
