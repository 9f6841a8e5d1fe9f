/// <summary>Holds the game and points at an item's button, until the player uses the item or skips.</summary>
public sealed partial class ItemTutorialPopup : ItemPopup
{
    public const string PopupName = "ItemTutorialPopup";

    const int LiftedOrder = 10;
    const float SkipX = 270;

    /// <summary>The merge count when an item tutorial last opened; reminders keep their distance from it.</summary>
    public static int mergeCountAtTutorial { get; private set; }

    public override bool UseBlocker => false;
    public override bool HandleEscapeKey => false;

    static Stackora Game => Stackora.Instance;

    public override void OnWillEnter(object? param)
    {
        base.OnWillEnter(param);
        Canvas.Sorted(SortingLayers.Default, PlayOrder.Lesson);
        SortingGroup.SortingOrder = PlayOrder.Lesson + 1;
        mergeCountAtTutorial = Stackora.mergeCount;
        (message.Text, float skipX) = type switch
        {
            ITEM_TYPE.TIMER => ("Merge more blocks by adding time!", SkipX),
            ITEM_TYPE.CUT => ("Cut all the links between blocks!", SkipX),
            _ => ("Tap any block to remove it in all three rows!", -SkipX),
        };
        skipButton.LocalPosition = skipButton.LocalPosition.WithX(skipX);

        ItemButton button = ItemButton!;
        Game.LockBlocks(true);
        button.SetSortingOrder(LiftedOrder);
        button.AddInstanceOnClickEvent(End);
        if (type == ITEM_TYPE.TIMER)
            Game.timer.Lift(true);
        hand.Show(true);
        hand.Tap(button.Node.Position, side: -1);
    }

    public override void OnWillLeave() => hand.Show(false);

    void End()
    {
        // After a skip it would still be waiting, to unlock the board and close some other popup at a later use.
        ItemButton button = ItemButton!;
        button.RemoveInstanceOnClickEvent(End);
        Game.UnlockBlocksAfterItem();
        Game.LowerItemButton(button);
        if (type == ITEM_TYPE.TIMER)
            Game.timer.Lift(false);
        Close();
    }
}
