/*
 * Gives a shop item's price and, for an action item, the parts of its product id. A price to show
 * comes from the field, then the saved setting, then the catalogue. The action getters each split
 * the product id and pass their part, or null, through ActionPart.
 */
namespace CorlaPlatform.Store;

public sealed partial class ShopItem
{
    const string CashButtonName = "buy";

    public string ServerPriceKey => "Corla_SISP_" + id;

    public PriceType GetPriceType() => IsCashPrice() ? PriceType.Cash : PriceType.Action;

    public string GetPrice() => price;

    public string GetPriceID() => productId;

    /// <summary>Remembers the store's localized price, so that later runs can show it at once.</summary>
    public void SetServerPrice(string sPrice)
    {
        serverPrice = sPrice;
        Prefs.SetString(ServerPriceKey, sPrice);
    }

    /// <summary>The price to show: the store's when it was ever told, else the catalogue's.</summary>
    public string GetPriceString()
    {
        if (!string.IsNullOrWhiteSpace(serverPrice))
            return serverPrice;
        if (!Prefs.HasKey(ServerPriceKey))
            return "$ " + price;

        serverPrice = Prefs.GetString(ServerPriceKey, "");
        return serverPrice;
    }

    public string GetBuyButtonName() => ActionPart(productId.Split('@') is [var button, _] ? button : null);

    public string GetActionTarget() =>
        ActionPart(productId.Split('@') is [_, var call] && call.Split('.') is [var target, _] ? target : null);

    public string GetActionMethod() =>
        ActionPart(productId.Contains('@') && productId.Split('.') is [_, var message] ? message : null);

    /// <summary>
    /// A cash item gets "buy" from all three getters, whatever its product id holds.
    /// </summary>
    string ActionPart(string? part)
    {
        if (!IsActionPrice())
            return CashButtonName;
        if (part == null)
            Log.Error($"Action ShopItem \"{id}\" PriceID is mal formrmed \nButtonName@TargetObject.MessageName");

        return part ?? "";
    }
}
