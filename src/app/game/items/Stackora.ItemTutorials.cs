public sealed partial class Stackora
{
    /// <summary>An item's second introduction waits for more merges than this since the last tutorial.</summary>
    const int ReminderMergeGap = 30;

    /// <summary>Introduces the items in their order, each twice, at moments when the board calls for them.</summary>
    public void CheckItemTutorial()
    {
        if (!IsTimerItemTutorialCleared)
            IsTimerItemTutorialCleared = TryIntroduce(TimeItemButton, isReminder: false);
        else if (!IsTimerItemTutorialCleared2)
            IsTimerItemTutorialCleared2 = TryIntroduce(TimeItemButton, isReminder: true);
        else if (!IsCutItemTutorialCleared)
            IsCutItemTutorialCleared = TryIntroduce(CutItemButton, isReminder: false);
        else if (!IsCutItemTutorialCleared2)
            IsCutItemTutorialCleared2 = TryIntroduce(CutItemButton, isReminder: true);
        else if (!IsBombItemTutorialCleared)
            IsBombItemTutorialCleared = TryIntroduce(BombItemButton, isReminder: false);
        else if (!IsBombItemTutorialCleared2)
            IsBombItemTutorialCleared2 = TryIntroduce(BombItemButton, isReminder: true);
    }

    bool TryIntroduce(ItemButton button, bool isReminder)
    {
        bool wouldHelp = button == CutItemButton ? IsTangled : IsCrowded;
        if (!wouldHelp || button.IsLocked || !IsSettled)
            return false;

        int mergesSince = mergeCount - ItemTutorialPopup.mergeCountAtTutorial;
        if (isReminder && (mergesSince <= ReminderMergeGap || !IsPossibleToUseItem(button.itemType)))
            return false;

        SimplePopupManager.PushPopup(ItemTutorialPopup.PopupName, button.itemType);
        return true;
    }
}
