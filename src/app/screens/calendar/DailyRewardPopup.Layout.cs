public sealed partial class DailyRewardPopup
{
    /// <summary>
    /// Three cells and two gaps make a row of 3 * 160 + 2 * 24 = 528, so a change here or to the
    /// gap resizes both rows of small cells.
    /// </summary>
    const float CellWidth = 160;
    const float CellGap = 24;
    /// <summary>
    /// Places both the last day's boxes and the rays behind them, so that each box keeps its own
    /// shine.
    /// </summary>
    const float BoxStep = 140;

    // Under the coin counter, where it covers none of the lobby's buttons at the top right.
    const float ShelfX = 36;
    const float ShelfY = -136;

    public static readonly Color OrangeTextColor = Color.Hex("#fefd9e");
    public static readonly Color BlueTextColor = Color.Hex("#d7e7ff");

    readonly CalendarCell[] reward = new CalendarCell[DayCount];
    /// <summary>
    /// CoOpenBoxes opens these from left to right: the first ones show the last day's items, and a
    /// box past the items shows the coins. With two items, the third box holds the coins.
    /// </summary>
    readonly GiftBox[] gift = [new(GiftArt.Red, 116), new(GiftArt.Green, 116), new(GiftArt.Purple, 116)];
    readonly CoinOverlay coinOverlay = new(hasStoreButton: false);
    readonly ButtonTweener itemDest = new();
    readonly ButtonTransition getButton;
    readonly SlabButton dimdButton;

    DailyRewardPopup()
    {
        // The last day is left out because its cell shows the gift boxes in place of a picture.
        for (int day = 0; day < LastDay; day++)
            reward[day] = new(day, CellWidth, CalendarCell.PictureOf(DailyGift.Week[day]), [0], OnClickGet);
        var boxes = new Node { gift[0].At(-BoxStep, 0), gift[1], gift[2].At(BoxStep, 0) }.At(0, -10);
        reward[LastDay] = new CalendarCell(LastDay, 460, boxes, [-BoxStep, 0, BoxStep], OnClickGet);

        getButton = new ButtonTransition("Get", ButtonStyle.Primary, OnClickGet);
        // This shows only once the gift is claimed, when OnClickEscape has nothing left to take
        // along and just closes the popup.
        dimdButton = new SlabButton("Next gift", ButtonStyle.Waiting, OnClickEscape).WithGlyph(Icons.Clock);
        dimdButton.Label.Add(new Countdown(() => RemainTimeToNextReward));

        Dimmed(
            new Dialog("Daily Gift", OnClickEscape)
            {
                new Row(CellGap).With(reward[..3]),
                new Row(CellGap).With(reward[3..LastDay]),
                reward[LastDay],
                getButton,
                dimdButton,
            }.At(0, -20),
            coinOverlay.Node,
            ItemShelf().With(itemDest).Anchored(Anchor.TopLeft).Pivoted(Anchor.Left).At(ShelfX, ShelfY));
    }

    [Template(nameof(DailyRewardPopup))]
    static Node Build() => new DailyRewardPopup().Node;

    static Node ItemShelf() => new Image(Shapes.RoundedRect(float.MaxValue))
    {
        new Image(Sprites.Timer).Sized(44).At(-52, 0),
        new Image(Sprites.Scissors).Sized(44),
        new Image(Sprites.Bomb).Sized(44).At(52, 0),
    }.Named("Items").Tinted(palette => palette.Tile).Sized(180, 58);
}
