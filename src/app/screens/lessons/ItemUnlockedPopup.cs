/*
 * Plays a sound on opening and closes on "Get"; OnDidLeave then passes the picture's position and
 * the item's button to a coroutine that flies an icon across and unlocks the button.
 */
using CorlaPlatform;
using VQUtil;

/// <summary>Announces a new item. Once closed, it sends the item to its button, which unlocks on its arrival.</summary>
public sealed partial class ItemUnlockedPopup : ItemPopup
{
    public const string PopupName = "ItemUnlockedPopup";

    public override void OnDidEnter() => SimpleSound.Play("getitem");

    public override void OnDidLeave()
    {
        // Run by TaskManager, not as the popup's own routine, because the popup has already left.
        // A type without a button gets no flight.
        if (ItemButton is { } button)
            TaskManager.StartRoutine(CoFlyToButton(itemImage.Position, button));
    }

    public void OnClickGet()
    {
        if (AcceptClick())
            Close();
    }

    static IEnumerator CoFlyToButton(Vector3 start, ItemButton button)
    {
        Node icon = PrizeFlight.PopUp(PlayItemManager.GetItemIcon(button.itemType), count: null, start);
        yield return Wait.Seconds(PrizeFlight.PopSeconds);
        // Read after the pop, so the icon heads for where the button is by then.
        Vector3 end = button.Node.Position;
        // Bends the path through the midpoint moved 2 units right: from x -1 to x 1 it bends at x
        // 2.
        yield return PrizeFlight.Fly(icon, bend: (start + end) / 2 + 2 * Vector3.UnitX, end);
        button.LockButton(false);
    }
}
