/// <summary>A popup about one in-play item. It is opened with the item's <see cref="ITEM_TYPE"/>.</summary>
public abstract class ItemPopup : PopupBase
{
    protected Image itemName { get; } = new(SpriteCollection.GetSprite("text_timeplus"));
    protected Image itemImage { get; } = new(SpriteCollection.GetSprite("icon_timeplus_bic"));

    protected ITEM_TYPE type { get; private set; }

    /// <summary>Null for a type that is not an in-play item.</summary>
    protected ItemButton? ItemButton => PlayItemManager.Instance.GetItemButton(type);

    public override void OnWillEnter(object? param)
    {
        type = (ITEM_TYPE)param!;
        if (ItemButton is not { } button)
            return;

        itemName.Sprite = SpriteCollection.GetSprite($"text_{button.countKey}");
        itemImage.Sprite = SpriteCollection.GetSprite($"icon_{button.countKey}_bic");
    }

    /// <summary>The item's picture in its light.</summary>
    protected Node Showcase() => new Halo(220) { itemImage, Particles.Twinkle(280, 240) };
}
