using CorlaPlatform;
using VQUtil;

/// <summary>Announces a new item. Once closed, it sends the item to its button, which unlocks on its arrival.</summary>
public sealed partial class ItemUnlockedPopup : ItemPopup
{
    public const string PopupName = "ItemUnlockedPopup";

    public override void OnDidEnter() => SimpleSound.Play("getitem");

    public override void OnDidLeave()
    {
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
        Node icon = GainItem.Create(PlayItemManager.GetItemIcon(button.itemType), "").Node;
        icon.Position = start;
        Vector3 end = button.Node.Position;
        Vector3[] path = PathMaker.GetBezierPath([start, (start + end) / 2 + 2 * Vector3.UnitX, end], 5)!;
        yield return icon.Scaled(0).ScaleTo(1, 0.2f).WithEase(Ease.OutCubic);
        yield return icon.MoveAlong(path, 1, PathType.CatmullRom);

        SimpleSound.Play("selection");
        Board.ShowBlockMergeEffect("MatchHappyBox", end, Color.White);
        yield return icon.PunchScale(0.2f, 0.25f, vibrato: 1);

        button.LockButton(false);
        SimplePool.Abandon(icon);
    }
}
