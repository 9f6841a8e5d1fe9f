public sealed partial class ItemTutorialPopup
{
    readonly Label message = Texts.Body("", 34, width: 440);
    /// <summary>
    /// Starts fully transparent, and appears only when OnWillEnter calls Show.
    /// </summary>
    readonly PointingHand hand =
        new PointingHand(fadeSeconds: 1).Rotated(-45).Sorted(SortingLayers.Default, PlayOrder.Hand);

    readonly SlabButton skipButton;

    /// <summary>
    /// Skipping runs the same End as using the item. Only the height given here lasts: OnWillEnter
    /// moves the button to x 270 or -270, depending on the item.
    /// </summary>
    ItemTutorialPopup() => skipButton = Buttons.Secondary("Skip", Guarded(End)).Sized(124, 72).At(0, -400);

    [Template(PopupName)]
    static Node Build() => new ItemTutorialPopup().Layout();

    Node Layout() => Dimmed(
        new Dialog { itemName, new Node("Item") { Showcase() }.Sized(260), message }.At(0, 40),
        skipButton,
        hand);
}
