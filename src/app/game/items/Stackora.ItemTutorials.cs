public sealed partial class Stackora
{
    /// <summary>An item's second introduction waits for more merges than this since the last tutorial.</summary>
    const int ReminderMergeGap = 30;

    /// <summary>
    /// Order matters: CheckItemTutorial takes the first lesson not yet given, so one that is not
    /// due holds back all after it. Using an item sets its first flag too, which skips that
    /// introduction.
    /// </summary>
    static readonly ItemLesson[] ItemLessons =
    [
        new(ITEM_TYPE.TIMER, false, () => IsTimerItemTutorialCleared, () => IsTimerItemTutorialCleared = true),
        new(ITEM_TYPE.TIMER, true, () => IsTimerItemTutorialCleared2, () => IsTimerItemTutorialCleared2 = true),
        new(ITEM_TYPE.CUT, false, () => IsCutItemTutorialCleared, () => IsCutItemTutorialCleared = true),
        new(ITEM_TYPE.CUT, true, () => IsCutItemTutorialCleared2, () => IsCutItemTutorialCleared2 = true),
        new(ITEM_TYPE.BOMB, false, () => IsBombItemTutorialCleared, () => IsBombItemTutorialCleared = true),
        new(ITEM_TYPE.BOMB, true, () => IsBombItemTutorialCleared2, () => IsBombItemTutorialCleared2 = true),
    ];

    /// <summary>Introduces the items in their order, each twice, at moments when the board calls for them.</summary>
    public void CheckItemTutorial()
    {
        if (Array.Find(ItemLessons, static lesson => !lesson.IsGiven()) is not { } next || !IsDue(next))
            return;

        // Marked before the popup is pushed, so a later check moves on to the next lesson instead
        // of pushing this one again.
        next.MarkGiven();
        SimplePopupManager.PushPopup(ItemTutorialPopup.PopupName, next.Item);
    }

    bool IsDue(ItemLesson lesson)
    {
        bool wouldHelp = lesson.Item == ITEM_TYPE.CUT ? IsTangled : IsCrowded;
        // The lookup is null for a type without a button, so lessons may name only the timer, cut
        // or bomb.
        if (!wouldHelp || !IsSettled || itemManager.GetItemButton(lesson.Item)!.IsLocked)
            return false;

        int mergesSince = mergeCount - ItemTutorialPopup.mergeCountAtTutorial;
        // A first lesson skips both tests; a reminder at 30 merges still waits, and at 31 also
        // needs the item to be affordable.
        return !lesson.IsReminder || (mergesSince > ReminderMergeGap && IsPossibleToUseItem(lesson.Item));
    }

    sealed record ItemLesson(ITEM_TYPE Item, bool IsReminder, Func<bool> IsGiven, Action MarkGiven);
}
