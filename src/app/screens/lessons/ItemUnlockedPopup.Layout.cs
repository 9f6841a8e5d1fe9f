public sealed partial class ItemUnlockedPopup
{
    [Template(PopupName)]
    static Node Build() => new ItemUnlockedPopup().Layout();

    /// <summary>
    /// The picture inside Showcase is also where the flight to the button starts.
    /// </summary>
    Node Layout() => Dimmed(new Dialog("New item!")
    {
        new Node("Item") { Showcase() }.Sized(300),
        itemName,
        Buttons.Primary("Get", OnClickGet),
    });
}
