/*
 * Builds a store row from the game's data and the catalogue's record of one product. A tap runs
 * Buy, which hands the row itself to StorePopup; GainItemWithAnimation then holds what crediting
 * the product means. CheckActivate has to run before the row is shown, as it sets the price and
 * the visibility. Subclasses override IsOnSale and the crediting, and rearrange the protected
 * parts after this constructor.
 */
using CorlaPlatform;
using CorlaPlatform.Store;

/// <summary>A row of the store. A tap anywhere on it buys its product.</summary>
public class MyShopItem : Button
{
    public const string AdFreeKey = "adfree";
    public const float Width = 648;

    protected const float Margin = 20;

    protected readonly Image ground = new Image(Shapes.RoundedRect(Panel.Radius)).Stretched();
    protected readonly Image itemImage = new();
    protected readonly Label itemText;
    protected readonly SlabButton button;

    public MyShopItem(ShopItemData data, ShopItem item)
    {
        this.data = data;
        this.item = item;
        PressedScale = 0.98f;
        // The button inside the row has a handler of its own, so Buy is attached to both.
        Clicked += Buy;
        if (!string.IsNullOrEmpty(data.spriteName))
            itemImage.Sprite = SpriteCollection.GetSprite(data.spriteName);
        itemText = Texts.Heading(item.name, 36).Aligned(TextAlign.Left).Shadowed();
        button = Buttons.Primary("", Buy).Named("Buy").Sized(176, 80);

        this.Named(data.key).Sized(Width, 120).With(
            ground.Tinted(Color.White.WithAlpha(0.1f)),
            itemImage.Sized(104).Anchored(Anchor.Left).At(80, 0),
            itemText.Fitted(280, 48).Docked(Anchor.Left).At(160, 0),
            button.Docked(Anchor.Right).At(-Margin, 0));
    }

    public ShopItemData data { get; }

    public ShopItem item { get; }

    /// <summary>
    /// Only the ad-free row can go off sale here, once Tessaly.IsRich is true.
    /// </summary>
    protected virtual bool IsOnSale => !(data.key == AdFreeKey && Tessaly.IsRich);

    /// <summary>Shows the row, at today's price, if it is on sale.</summary>
    public void CheckActivate()
    {
        Active = IsOnSale;
        // Read again at each refresh; until the first one the button has no caption.
        button.Text = item.GetPriceString().Trim();
    }

    /// <summary>Credits the product at once. The routine, if there is one, only shows it arriving.</summary>
    public virtual Routine? GainItemWithAnimation()
    {
        // Coins take precedence: a product with any credits only those, and its rewards are not
        // read. One without coins gives its first reward alone, so the catalogue must list at
        // least one.
        if (data.coin > 0)
        {
            StorePopup.GainCoin(data.coin);
            return TaskManager.StartRoutine(StorePopup.CoGainCoin(data.coin, itemImage));
        }

        Wallet.Gain(item.rewards[0].itemId, item.rewards[0].count);
        SimpleSound.Play("getitem");
        return null;
    }

    void Buy() => StorePopup.OnClickBuyShopItem(this);
}
