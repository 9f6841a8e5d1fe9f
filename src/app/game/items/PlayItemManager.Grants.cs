using CorlaPlatform;

// Grants are shown from any screen, so they run on the task runner and lift the buttons into an overlay.
public sealed partial class PlayItemManager
{
    const string CoinOverlayName = "CoinOverlay";
    const float FadeSeconds = 0.25f;
    const float FlightSeconds = 0.5f;
    const float StaggerSeconds = 0.1f;
    const float CoinFlightSeconds = 1.8f;

    CountedHold? grants;
    CountedHold? bundles;
    bool coinOverlayShownForBundles;

    // Grants may overlap, and the last one to end puts the buttons back; so may bundles, and the coin counter.
    CountedHold Grants => grants ??= new CountedHold(last: EndGrants);

    CountedHold Bundles => bundles ??= new CountedHold(first: NoteCoinOverlay, last: HideCoinOverlay);

    /// <summary>
    /// Grants the items at once, then flies an icon from a world position to the item's button, whose count goes up as
    /// it lands. The flight may be cut short by a closing window, and the items must not go with it.
    /// </summary>
    public Routine GainItemWithAnimation(ITEM_TYPE type, int howMany, Vector3 start)
    {
        ButtonOf(type).Credit(howMany);
        return ShowItemWithAnimation(type, howMany, start);
    }

    /// <summary>Flies the icon of items that are in the wallet already to their button.</summary>
    public Routine ShowItemWithAnimation(ITEM_TYPE type, int howMany, Vector3 start)
    {
        ItemButton button = ButtonOf(type);
        return TaskManager.StartRoutine(CoGainItem(button, howMany, start, BeginGrant()))!;
    }

    /// <summary>A bundle is paid for, so it is all in the wallet on return; the routine only shows it.</summary>
    public Routine GainBundleItemWithAnimation(
        int coinCount,
        int timeCount,
        int cutCount,
        int bombCount,
        Vector3 coinStart,
        Vector3 timeStart,
        Vector3 cutStart,
        Vector3 bombStart)
    {
        IDisposable grant = BeginGrant();
        IDisposable bundle = ShowCoinOverlay();
        CoinOverlay.Main.GainCoinWithAnimation(coinCount, coinStart);

        (ItemButton button, int count, Vector3 start)[] parts =
        [
            (TimeItemButton, timeCount, timeStart),
            (CutItemButton, cutCount, cutStart),
            (BombItemButton, bombCount, bombStart),
        ];
        foreach (var part in parts)
            part.button.Credit(part.count);
        return TaskManager.StartRoutine(CoShowBundle(parts, grant, bundle))!;
    }

    IEnumerator CoGainItem(ItemButton button, int howMany, Vector3 start, IDisposable grant)
    {
        Node icon = CreateIcon(button, howMany, start);
        yield return Wait.Seconds(FadeSeconds);

        ShowButtons();
        yield return Wait.Seconds(0.5f);

        Fly(icon, button, button.UpdateButton);
        yield return Wait.Seconds(1);
        grant.Dispose();
    }

    IEnumerator CoShowBundle(
        (ItemButton button, int count, Vector3 start)[] parts, IDisposable grant, IDisposable bundle)
    {
        yield return Wait.Seconds(CoinFlightSeconds);

        List<(Node, ItemButton)> icons = [];
        foreach ((ItemButton button, int count, Vector3 start) in parts)
        {
            icons.Add((CreateIcon(button, count, start), button));
            yield return Wait.Seconds(StaggerSeconds);
        }

        ShowButtons();
        yield return Wait.Seconds(0.5f);

        foreach ((Node icon, ItemButton button) in icons)
        {
            Fly(icon, button, button.UpdateButton);
            yield return Wait.Seconds(button == BombItemButton ? 1 : StaggerSeconds);
        }

        bundle.Dispose();
        grant.Dispose();
    }

    // A popup that shows the counter itself, such as the restart popup under the store, keeps it after the bundle.
    IDisposable ShowCoinOverlay()
    {
        IDisposable bundle = Bundles.Take();
        SimpleOverlayManager.ShowOverlay(CoinOverlayName);
        return bundle;
    }

    void NoteCoinOverlay() => coinOverlayShownForBundles = !SimpleOverlayManager.IsOpened(CoinOverlayName);

    void HideCoinOverlay()
    {
        if (coinOverlayShownForBundles)
            SimpleOverlayManager.HideOverlay(CoinOverlayName);
    }

    IDisposable BeginGrant()
    {
        IDisposable grant = Grants.Take();
        UIBlocker.Setup(Node.Id, null, SortingLayers.Overlay);
        foreach (ItemButton button in ItemButtons)
        {
            button.LockButton(false);
            button.SetSortingOrderToDefault();
        }

        return grant;
    }

    Node CreateIcon(ItemButton button, int count, Vector3 start)
    {
        Node icon = GainItem.Create(GetItemIcon(button.itemType), $"{count}").Node;
        icon.Position = start;
        icon.Scaled(0).ScaleTo(1, FadeSeconds).WithEase(Ease.OutCubic);
        return icon;
    }

    static void Fly(Node icon, ItemButton button, Action onLanding) =>
        icon.MoveTo(button.Node.Position, FlightSeconds).OnComplete(() =>
        {
            onLanding();
            SimplePool.Abandon(icon);
            SimpleSound.Play("getitem");
            button.Node.CompleteTweens();
            button.Node.PunchScale(0.2f, FadeSeconds, vibrato: 1);
        });

    void ShowButtons()
    {
        if (itemRoot.Parent != itemOverlay)
            itemOverlay.Alpha = 0;
        SimpleOverlayManager.ShowOverlay(OverlayName);
        itemRoot.SetParent(itemOverlay, keepWorld: false);
        itemOverlay.KillTweens();
        itemOverlay.FadeTo(1, FadeSeconds);
    }

    void EndGrants()
    {
        UIBlocker.Hide(Node.Id);
        itemOverlay.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            SimpleOverlayManager.HideOverlay(OverlayName);
            itemRoot.SetParent(Node, keepWorld: false);
        });
    }
}
