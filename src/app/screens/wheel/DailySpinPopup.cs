/*
 * Takes a spin from press to prize: OnClickGet draws a slice and turns the wheel to it, and when
 * the wheel has rested HandOver offers the prize through RewardPopup. The buttons stay locked from
 * the press until the reward closes, so spins can't overlap. Buying takes another path, which
 * stores the new spins at once and then counts them up on the badge. Writes of SpinCount raise an
 * event that OnSpinCountChanged turns into the badge text and the choice of button.
 */
using OptLinq;

/// <summary>The lobby's prize wheel: one free spin a day, and more for coins.</summary>
public sealed partial class DailySpinPopup : PopupBase
{
    public const int SPIN_COST = 180;

    const int SpinsPerPurchase = 3;
    const int FullTurns = 5;

    /// <summary>How far from a slice's middle the pointer may come to rest, in slices.</summary>
    const float MaxOffset = 0.45f;

    /// <summary>The slices, clockwise from the top. The weights are percentages.</summary>
    public static readonly IReadOnlyList<RandomRewardData> rewards =
    [
        new(ITEM_TYPE.CUT, 2, weight: 7),
        new(ITEM_TYPE.COIN, 240, weight: 2),
        new(ITEM_TYPE.COIN, 60, weight: 8),
        new(ITEM_TYPE.TIMER, 1, weight: 8),
        new(ITEM_TYPE.COIN, 120, weight: 5),
        new(ITEM_TYPE.COIN, 40, weight: 11),
        new(ITEM_TYPE.BOMB, 3, weight: 3),
        new(ITEM_TYPE.COIN, 40, weight: 11),
        new(ITEM_TYPE.COIN, 80, weight: 18),
        new(ITEM_TYPE.TIMER, 2, weight: 9),
        new(ITEM_TYPE.COIN, 100, weight: 8),
        new(ITEM_TYPE.COIN, 24, weight: 10),
    ];

    public override bool UseBlocker => false;

    static float SliceDegrees => 360f / rewards.Count;

    public override void OnWillEnter(object? param)
    {
        InteractButtons(true);
        wheel.Idle(secondsPerTurn: 3);
    }

    public override void OnDidLeave() => wheel.Stop();

    public override void OnClickEscape() => OnClickClose();

    public void OnClickClose()
    {
        // The escape key comes here too, so the button's lock is checked as well; without it,
        // escape could close the popup in the middle of a spin.
        if (closeButton.Interactable && AcceptClick())
            Close();
    }

    public void OnClickGet()
    {
        if (!AcceptClick())
            return;

        InteractButtons(false);
        int slice = DrawSlice();
        float offset = Randomness.Rules.Range(-MaxOffset, MaxOffset);
        // Slices run clockwise, so an anticlockwise turn of slice times 30 degrees brings one to
        // the top. Slice 3 with offset 0.2 gives 96 - 1800 = -1704: a clockwise run that stops
        // where 96 would. An offset of at most 0.45 keeps the pointer within 13.5 degrees of the
        // middle, short of the border at 15.
        wheel.Spin((slice + offset) * SliceDegrees - FullTurns * 360, seconds: 1.5f, Ease.OutQuad)
            .OnComplete(() => HandOver(rewards[slice]));
    }

    public void OnClickBuySpin()
    {
        if (!AcceptClick() || StorePopup.Afford(Press.Current, SPIN_COST, "DAILY_SPIN") is not { } coins)
            return;

        // The spins are stored with the payment; only the badge counts them up one by one.
        int held = SpinCount;
        if (!StorePopup.PayFor(coins, () => SpinCount = held + SpinsPerPurchase))
            return;

        InteractButtons(false);
        // Storing the spins has already shown the new total through the event, so the badge is set
        // back first: from 0 held it then counts 1, 2, 3.
        OnSpinCountChanged(held);

        var counting = new Sequence();
        for (int i = 0; i < SpinsPerPurchase; i++)
        {
            counting.AppendCallback(() =>
            {
                OnSpinCountChanged(++held);
                SimpleSound.Play("getitem");
            });
            counting.Append(spinCountRoot.PunchScale(0.2f, 0.25f, vibrato: 1)).AppendInterval(0.25f);
        }
        counting.OnComplete(() => InteractButtons(true));
    }

    protected override void OnCreate()
    {
        onSpinCountChanged += OnSpinCountChanged;
        OnSpinCountChanged(SpinCount);
    }

    /// <summary>
    /// Walks the slices, taking each weight off the ticket until what is left fits. The weights add
    /// up to 100; ticket 8 loses 7 to slice 0, and the remaining 1 is below slice 1's weight of 2,
    /// so slice 1 wins. The ticket must stay below the sum, or the walk would run past the last
    /// slice.
    /// </summary>
    internal static int DrawSlice()
    {
        int ticket = Randomness.Rules.Next(rewards.Sum(prize => prize.weight));
        int slice = 0;
        while (ticket >= rewards[slice].weight)
            ticket -= rewards[slice++].weight;
        return slice;
    }

    void HandOver(RewardData prize)
    {
        // The chance comes once per calendar day and is used up by the offer itself, whether or
        // not the player takes it.
        bool canDouble = LastDoubleChance.Date < Clock.Today;
        if (canDouble)
            LastDoubleChance = Clock.Now;
        RewardPopup.Offer(
            prize,
            canDouble,
            "Lobby2xRewardButton",
            onCredited: () => SpinCount -= 1,
            onClosed: () => InteractButtons(true));
    }

    /// <summary>
    /// Gets the count as an argument because OnClickBuySpin also passes in-between numbers that are
    /// not the stored ones.
    /// </summary>
    void OnSpinCountChanged(int count)
    {
        GetButton.Active = count > 0;
        dimdButton.Active = timerText.Active = count <= 0;
        spinCountRoot.Label.Text = $"{count} SPIN";
    }

    void InteractButtons(bool interactable) =>
        closeButton.Interactable = GetButton.Interactable = dimdButton.Interactable = interactable;
}
