public sealed partial class ItemButton
{
    const float Size = 112;

    readonly SlabButton button;
    readonly Image icon;
    readonly Image lockImage = new Image(Icons.Lock).Named("Lock").Sized(60).At(0, 4).Faded(0.55f);
    readonly Badge badgeImage = new();
    readonly Pill itemCostLabel;
    readonly Node shine = new Node("Shine")
    {
        new Halo(Size * 0.92f),
        new Image(Shapes.RoundedRect(34)).Sized(Size + 12).Tinted(Palette.Gold),
        Particles.Twinkle(Size * 1.4f, Size * 1.4f, perSecond: 8),
    }.Hidden();

    public ItemButton(ITEM_TYPE itemType, Sprite glyph, int cost)
    {
        this.itemType = itemType;
        // The stored key contains the enum member's name, as in ITEM_UNLOCK_KEY_TIMER. Renaming a
        // member would lose the stored unlock, and IsLocked would read its default, locked.
        unlockKey = $"ITEM_UNLOCK_KEY_{itemType}";
        // Made before the button, which takes it as a child.
        itemCostLabel = Pill.PriceTag(cost);
        // A press spends the item or its price at once, with nothing to confirm.
        button = Buttons.Icon(glyph, OnClick, Size).Named($"Item{itemType}")
            .With(lockImage, badgeImage, itemCostLabel);
        // Kept so that LockButton can swap the glyph for the lock.
        icon = button.Glyph;
        new Node($"{itemType}") { this, shine, button }.Sized(Size);
    }

    // The slab follows the theme by itself.
    public void OnChangedTheme(Theme theme)
    {
        // OnCreate calls this once itself, since the event reports only later changes.
        badgeImage.Face.Color = theme.itemBadgeColor;
        itemCostLabel.Ground.Color = theme.tileColor;
    }
}
