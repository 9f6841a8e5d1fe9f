using CorlaPlatform.Store;
using VQUtil;

// What the three items share, and the timer item.
public sealed partial class Stackora
{
    const int CrowdedBlockCount = 30;
    const int TangledRow = 4;
    const int TangledLinkCount = 4;

    public PlayItemManager itemManager => psh.itemManager;
    public ItemButton TimeItemButton => itemManager.TimeItemButton;
    public ItemButton CutItemButton => itemManager.CutItemButton;
    public ItemButton BombItemButton => itemManager.BombItemButton;

    /// <summary>So many blocks stand that the timer, the bomb or the booster would help.</summary>
    public bool IsCrowded => blocks.Count >= CrowdedBlockCount;

    /// <summary>The pile is high and has so many links that the cut would help.</summary>
    public bool IsTangled => TopRow >= TangledRow && linkers.Count >= TangledLinkCount;

    static bool IsEnding => isProcessingContinue || isGameOver;

    /// <summary>Where a player is sent whose coins do not cover an item.</summary>
    public static void OpenCoinStore() => SimplePopupManager.PushPopup("StorePopup");

    public bool IsPossibleToUseItem(ITEM_TYPE type) =>
        itemManager.GetItemButton(type) is { IsLocked: false, IsAffordable: true };

    /// <param name="chargeType">Whether one held is used or one is bought.</param>
    /// <param name="use">What the press on its button was let spend on it.</param>
    public void OnClickTimeItem(ItemButton.ChargeType chargeType, WalletSpend use)
    {
        if (!PayForItem(TimeItemButton, chargeType, use))
            return;

        itemManager.OffShineAll();
        TimeItemButton.InteractButton(false);
        IsTimerItemTutorialCleared = true;
        UsedTimerItemCount += 1;
        AnimateCount += 1;
        CancelOnErase(FlyClock()).OnComplete(() =>
        {
            AnimateCount -= 1;
            timer.StartTimerItem();
        });
    }

    public void FireOnEndTimerItem() => TimeItemButton.InteractButton(true);

    /// <summary>Gives the board back after an item or its tutorial, unless the game's end holds it by now.</summary>
    public void UnlockBlocksAfterItem()
    {
        if (!IsEnding)
            LockBlocks(false);
    }

    // A line raised while the game is ending would bring blocks that are not locked.
    void EndClearing()
    {
        AnimateCount -= 1;
        if (!IsEnding)
            CheckCanMerge();
    }

    /// <summary>
    /// Takes one held item or its price, as the charge type says and the press on the item's button was let spend.
    /// False, and the item has no effect, when it cannot be paid: the coins fall short, none is held, or the spend is
    /// not of the kind that the charge type names. Every paid use also makes the next lines easy.
    /// </summary>
    bool PayForItem(ItemButton button, ItemButton.ChargeType chargeType, WalletSpend use)
    {
        switch (chargeType)
        {
            case ItemButton.ChargeType.COUNT:
                if (!itemManager.UseItem(button.itemType, use))
                    return false;
                break;
            case ItemButton.ChargeType.BUY:
                if (!StorePopup.IsCoins(use) || !use.Pay())
                    return false;
                TessalyCustomLogger.BuyAndUseLog(PlaySceneHandler.SceneName, use.Count, button.countKey, 1);
                break;
            default:
                return false;
        }

        itemEasyBonus = EasyBonusLines;
        return true;
    }

    Sequence FlyClock()
    {
        Vector3 from = TimeItemButton.Node.Position;
        Vector3 to = timer.clockImage.Position;
        Vector3[] path = PathMaker.GetBezierPath([from, (from + to) / 2 + new Vector3(2), to], 5)!;

        Node clock = psh.GainedTimer;
        clock.Position = from;
        clock.Scaled(1).Active = true;
        return new Sequence()
            .Append(clock.MoveAlong(path, 1, PathType.CatmullRom).WithEase(Ease.OutSine))
            .Insert(0.5f, clock.ScaleTo(0.5f, 0.5f))
            .Append(clock.PunchScale(0.2f, 0.2f, vibrato: 1))
            .OnKill(() => clock.Active = false);
    }

    void ResetItems()
    {
        EndCut();
        itemManager.ResetButtons();
        starBooster.HideVideoIcon();
    }
}
