using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;

namespace Wrenfold;

/// <summary>One pending gift, as the service sends it.</summary>
public sealed class ItemInfo
{
    const string WalletTag = "wrenfold";

    public string? _id;

    /// <summary>"shop" or "inventory": which part of the catalogue <see cref="itemId"/> names.</summary>
    public string? type;

    public string? itemId;
    public string? itemName;
    public int itemCount;
    public string? inGameNotiTitle;
    public string? inGameNotiMsg;

    /// <summary>Puts the gift into the wallet, which the caller saves.</summary>
    public void Gain()
    {
        Debugger.Verbose("------- ItemInfo.Gain : type : " + type);
        if (type == "shop")
            GainShopItem();
        else if (type == "inventory")
            Wallet.Gain(itemId ?? "", itemCount, WalletTag);
        else
            Debugger.Error("not support type : " + type);
    }

    public override string ToString() =>
        $"{_id} / {type} / {itemId} / {itemCount} / {inGameNotiTitle} / {inGameNotiMsg}";

    void GainShopItem()
    {
        if (TessalyInstance.Instance.GetShopItemByID(itemId) is not { } item)
        {
            Debugger.Error("wrong itemId (shop item) : " + itemId);
            return;
        }

        // As many grants in one; none for a count of 0 or less.
        if (itemCount > 0)
            Wallet.Gain(item, itemCount, WalletTag);
    }
}
