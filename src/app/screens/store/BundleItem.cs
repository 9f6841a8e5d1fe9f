/*
 * Lays out a bundle's row on top of MyShopItem, whose constructor has already made the picture,
 * name and button that are moved here. Tapping and buying stay with the base class; the overrides
 * decide when the row is on sale and how its goods are credited. The item icons serve twice, as
 * labels beside the counts and as the starting points of the flight.
 */
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;

/// <summary>A row of the store for coins and in-play items together.</summary>
public sealed class BundleItem : MyShopItem
{
    readonly Image timerIcon = new(Sprites.Timer);
    readonly Image cutIcon = new(Sprites.Scissors);
    readonly Image bombIcon = new(Sprites.Bomb);

    public BundleItem(BundleItemData data, ShopItem item)
        : base(data, item)
    {
        Debugger.Verbose("Setup Bundle: " + item.id);
        bundleData = data;
        itemImage.Sized(140).At(84, 0);
        itemText.FontSize = 28;
        itemText.At(168, 52);
        // Replaces the base height of 120, to make room for a line of coins and a line of items
        // under the name.
        this.Sized(Width, 172).With(
            new Row(gap: 8) { new Image(Sprites.Coin).Sized(40), Texts.Number($"{data.coin}", 42).Tinted(Palette.Gold) }
                .Docked(Anchor.Left).At(168, 6),
            new Row(gap: 8) { Count(timerIcon, data.timer), Count(cutIcon, data.cut), Count(bombIcon, data.bomb) }
                .Docked(Anchor.Left).At(166, -48));
        if (data.limited)
            Highlight();
    }

    public BundleItemData bundleData { get; }

    /// <summary>
    /// The key decides this, not data.limited, which only adds the highlight. A new timed bundle
    /// needs a case here, or it stays on sale.
    /// </summary>
    protected override bool IsOnSale => data.key switch
    {
        BeginnersBundle.Key => BeginnersBundle.IsPossibleToShow,
        WeekendBundle.Key => WeekendBundle.IsPossibleToShow,
        _ => true,
    };

    /// <summary>
    /// The nodes are passed, not their positions, so the flight starts from where they stand at the
    /// time of the call.
    /// </summary>
    public override Routine? GainItemWithAnimation() =>
        bundleData.GainWithAnimation(itemImage, timerIcon, cutIcon, bombIcon);

    static Row Count(Image icon, int count) => new(gap: 0) { icon.Sized(42), Texts.Heading($"x{count}", 24) };

    void Highlight()
    {
        ground.Color = Color.White.WithAlpha(0.2f);
        ground.Add(new Image(Shapes.RoundedOutline(Panel.Radius, 5)).Tinted(Palette.Gold).Stretched());
        itemImage.Add(Particles.Twinkle(120, 120, perSecond: 2));
        // Moves the button down from the middle, so that the ribbon fits above it on the same
        // edge.
        button.At(-Margin, -22);
        Add(new Ribbon("LIMITED", 176, 48).Docked(Anchor.Right).At(-Margin, 46));
    }
}
