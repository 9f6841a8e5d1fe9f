using CorlaModule.CommonLog;
using CorlaPlatform.Store;

/// <summary>The button of one in-play item: its lock, the count held or the price, and what a press does.</summary>
public sealed partial class ItemButton : Component
{
    const float ToastSeconds = 1;

    /// <summary>How a use of the item is paid.</summary>
    public enum ChargeType
    {
        /// <summary>From the items held.</summary>
        COUNT = 0,

        /// <summary>Bought with coins and used at once.</summary>
        BUY = 1,
    }

    Action? instanceOnClickEvent;
    bool isCrediting;

    public ITEM_TYPE itemType { get; }

    /// <summary>The item's id in the wallet.</summary>
    public string countKey => itemType switch
    {
        ITEM_TYPE.TIMER => "timeplus",
        ITEM_TYPE.CUT => "scissors",
        _ => "bomb",
    };

    public string unlockKey { get; }

    /// <summary>The count that the wallet holds; below zero, or the greatest count, it is held without end.</summary>
    public int Count => Wallet.GetItemCount(countKey);

    /// <summary>One at least is held, as always for an item held without end, which is used without charge.</summary>
    public bool IsHeld => Wallet.Holds(countKey, 1);

    public bool IsLocked => Prefs.GetInt(unlockKey, 1) == 1;

    public bool IsShineActivated => shine.Active;

    /// <summary>One is held, or the coins would buy one.</summary>
    public bool IsAffordable => IsHeld || StorePopup.Covers(Cost);

    int Cost => PlayItemManager.Instance.GetItemCost(itemType);

    /// <summary>Unlocking is stored; locking changes the look alone.</summary>
    public void LockButton(bool isLock)
    {
        lockImage.Active = isLock;
        icon.Active = badgeImage.Active = itemCostLabel.Active = !isLock;
        if (isLock)
            return;

        Prefs.SetInt(unlockKey, 0);
        UpdateButton();
    }

    public void UpdateButton()
    {
        bool isHeld = IsHeld;
        badgeImage.Label.Text = InventoryItem.CountText(Count);
        if (IsLocked)
            return;

        badgeImage.Active = isHeld;
        itemCostLabel.Active = !isHeld;
    }

    public void HideBadges() => badgeImage.Active = itemCostLabel.Active = false;

    public void OnClick()
    {
        if (Stackora.IsGameOver)
            return;

        SimpleSound.Play("button");
        if (IsLocked)
            MessageHandler.Main.Show("Unlock after next PLAY", ToastSeconds);
        else if (!IsAffordable)
            Stackora.OpenCoinStore();
        else if (IsHeld)
            Accept(ChargeType.COUNT, Wallet.Approve(Press.Current, countKey, 1));
        else
            Accept(ChargeType.BUY, StorePopup.Choose(Press.Current, Cost, $"ITEM_{itemType}", sendLog: false));
    }

    /// <summary>
    /// Uses one of the items held, as the door let a press, and reports the use first. False, and none is used nor
    /// reported, when the spend is not one of this item or none is held.
    /// </summary>
    public bool UseItem(WalletSpend item)
    {
        if (item.ItemId != countKey || item.IsPaid || !Wallet.Holds(countKey, item.Count))
            return false;

        TessalyCustomLogger.InventoryLog(TessalyStatus.USE, PlaySceneHandler.SceneName, countKey, 1);
        bool isUsed = item.Pay();
        UpdateButton();
        return isUsed;
    }

    public void GainItem(int n)
    {
        Credit(n);
        UpdateButton();
    }

    /// <summary>Puts items in the wallet, but leaves the badge for <see cref="UpdateButton"/>.</summary>
    public void Credit(int n)
    {
        TessalyCustomLogger.InventoryLog(TessalyStatus.EARN, PlaySceneHandler.SceneName, countKey, n);
        // A grant that throws must not leave the badge deaf to what comes from outside.
        isCrediting = true;
        try
        {
            Wallet.Gain(countKey, n);
        }
        finally
        {
            isCrediting = false;
        }
    }

    /// <summary>Runs the action once, after the next press that uses the item.</summary>
    public void AddInstanceOnClickEvent(Action action) => instanceOnClickEvent += action;

    public void RemoveInstanceOnClickEvent(Action action) => instanceOnClickEvent -= action;

    public void InteractButton(bool isInteractable) => button.Interactable = isInteractable;

    /// <summary>Lifts the button over the board's highlight or a tutorial's dimming.</summary>
    public void SetSortingOrder(int order) => Node.SortingOrder = order;

    public void SetSortingOrderToDefault() => Node.ClearSorting();

    public void ActiveShine(bool isActive) => shine.Active = isActive;

    /// <summary>Shows the lock and the count as they are stored.</summary>
    public void Refresh() => LockButton(IsLocked);

    protected override void OnCreate()
    {
        ThemeManager.OnChangedTheme += OnChangedTheme;
        Wallet.itemChangedCallback += ShowItemsFromOutside;
        OnChangedTheme(ThemeManager.CurrentTheme);
        Refresh();
    }

    protected override void OnDestroy()
    {
        ThemeManager.OnChangedTheme -= OnChangedTheme;
        Wallet.itemChangedCallback -= ShowItemsFromOutside;
    }

    void ShowItemsFromOutside(InventoryItem item, int change)
    {
        if (item.id == countKey && !isCrediting)
            UpdateButton();
    }

    /// <summary>
    /// Hands the item's handler what a use costs, one held or else its price, which the wallet's door lets the press
    /// being handled spend. The timer and the cut are paid for at once; the bomb when it drops, after the press on its
    /// block. A press that was not meant is let spend nothing, and does nothing at all.
    /// </summary>
    void Accept(ChargeType chargeType, WalletSpend? use)
    {
        if (use == null)
            return;

        Stackora game = Stackora.Instance;
        switch (itemType)
        {
            case ITEM_TYPE.TIMER:
                game.OnClickTimeItem(chargeType, use);
                break;
            case ITEM_TYPE.CUT:
                game.OnClickCutItem(chargeType, use);
                break;
            case ITEM_TYPE.BOMB:
                game.OnClickBombItem(chargeType, use);
                break;
        }

        Action? once = instanceOnClickEvent;
        instanceOnClickEvent = null;
        once?.Invoke();
    }
}
