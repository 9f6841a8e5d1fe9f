using CorlaPlatform.Core;
using System.Linq;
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
    [ServicePath("The gift service's grant of its gift, public as its protocol names it, and banned outside the SDK")]
    public void Gain()
    {
        Debugger.Verbose("------- ItemInfo.Gain : type : " + type);
        if (type == "shop")
            GainShopItem();
        else if (type == "inventory")
            Wallet.GainTrusted(itemId ?? "", itemCount, WalletTag);
        else
            Debugger.Error("not support type : " + type);
    }

    /// <summary>
    /// Whether the gift takes items away, which only a negative inventory count does: a shop item is given so many
    /// times, and none for a count below 1.
    /// </summary>
    internal bool Takes => type == "inventory" && itemCount < 0;

    /// <summary>One gift of what these give together, all of one type and item, and all giving or all taking.</summary>
    internal static ItemInfo Together(List<ItemInfo> gifts)
    {
        // A shop item is granted a number of times, which is none for a count below 1; an inventory count is added.
        long total = gifts.Sum(gift => gift.type == "shop" ? Math.Max(gift.itemCount, 0L) : gift.itemCount);
        return new ItemInfo
        {
            type = gifts[0].type,
            itemId = gifts[0].itemId,
            itemCount = (int)Math.Clamp(total, int.MinValue, int.MaxValue),
        };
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

        // As many grants of the shop item in one; none for a count of 0 or less.
        if (itemCount > 0)
            Wallet.GainRewards(item, itemCount, WalletTag);
    }
}
