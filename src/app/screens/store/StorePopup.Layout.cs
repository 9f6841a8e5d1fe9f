public sealed partial class StorePopup
{
    const float HeaderY = 582;
    /// <summary>
    /// The view is docked at the bottom, so this height sets how far the shelves reach up towards
    /// the title and close button at HeaderY.
    /// </summary>
    const float ShelvesHeight = 1160;

    /// <summary>
    /// CoGainCoin flies bought coins to this counter, and OnWillEnter refreshes its count on each
    /// entry.
    /// </summary>
    readonly CoinOverlay coinOverlay = new(hasStoreButton: false);
    readonly ShopItemCreator shopItemCreator = new();
    /// <summary>
    /// Initialize leaves this active on iOS only.
    /// </summary>
    readonly SlabButton restore;
    readonly ScrollView shelves;

    StorePopup()
    {
        restore = new SlabButton("Restore purchases", ButtonStyle.Accent, OnClickRestore);
        var content = new Column(gap: 28) { shopItemCreator, restore };
        content.Padding = new Vector2(0, 20);
        shelves = new ScrollView(content).Sized(MyShopItem.Width + 44, ShelvesHeight).Docked(Anchor.Bottom);
        shelves.Bar.Color = Color.White.WithAlpha(0.25f);
    }

    [Template(PopupName)]
    static Node Build() => new StorePopup().Layout();

    Node Layout() => Over(
        new Sky(),
        shelves,
        Texts.Title("Store").At(0, HeaderY),
        coinOverlay.Node,
        Buttons.Icon(Icons.Close, OnClickClose).Named("Close").At(288, HeaderY));
}
