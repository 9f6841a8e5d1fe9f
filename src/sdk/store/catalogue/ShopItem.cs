using Lumivale.StandIns;
using Newtonsoft.Json;

namespace CorlaPlatform.Store;

/// <summary>One product of the catalogue.</summary>
public sealed partial class ShopItem
{
    public string id = "";
    public ItemType type;
    [JsonIgnore] public Sprite? icon;
    public ProductType productType;
    public string name = "";
    public string description = "";
    public bool enabled = true;
    public Package[] rewards = [];

    /// <summary>In dollars, as an invariant decimal number. Shown until the store has told its own price.</summary>
    public string price = "";

    public string serverPrice = "";

    /// <summary>The platform store's product id, or "button@target.message" for an action item.</summary>
    public string productId = "";

    public string parentId = "";

    public bool consumable => productType == ProductType.Consumable;

    public bool IsInfinite
    {
        get
        {
            if (rewards.Length > 0)
                return rewards[0].IsInfinite;

            Log.Error($"ShopItem \"{id}\" rewards is not set");
            return false;
        }
    }

    /// <summary>False when the product is switched off, or buying it would add nothing to what is held.</summary>
    public bool IsSellable
    {
        get
        {
            if (!enabled)
                return false;

            var held = rewards.Length > 0 ? rewards[0].GetItem() : null;
            return held == null || (!held.IsInfinite && (held.consumable || held.count < 1));
        }
    }

    public bool IsCashPrice() => type == ItemType.Cash2Item;

    public bool IsActionPrice() => type == ItemType.Action2Item;

    public bool IsTangibleItem() => IsCashPrice();

    public string GetProductID() => productId;

    public string GetParentID() => parentId;

    /// <summary>An amount of one inventory item that a purchase grants.</summary>
    public sealed class Package
    {
        public string itemId = "";
        public int count;

        public bool IsInfinite => InventoryItem.IsInfiniteCount(count);

        public InventoryItem? GetItem() => Wallet.Get(itemId);
    }
}
