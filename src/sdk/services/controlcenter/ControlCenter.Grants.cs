using CorlaPlatform.Core;
using System.Globalization;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;

namespace Quorvel;

public static partial class ControlCenter
{
    const string PackageSuffix = "_pkg";

    [ServicePath("The control center's grant of what it sent, public as its protocol names it, banned outside the SDK")]
    public static void GainInventoryItem(Msg msg, int count)
    {
        if (FindInventoryItem(msg) is not { } item)
            return;

        if (!HandlePackageItem(item, count, msg))
            Wallet.GainTrusted(item.id, count, TagOf(msg));
        Prefs.Save();
    }

    [ServicePath("The control center's grant of what it sent, public as its protocol names it, banned outside the SDK")]
    public static void GainShopItem(Msg msg, int count)
    {
        if (FindShopItem(msg) is not { } item)
            return;

        Wallet.GainRewards(item, count, TagOf(msg));
        Prefs.Save();
    }

    /// <summary>An inventory id that ends in "_pkg" stands for a shop item. True when that was credited.</summary>
    [ServicePath("The control center's grant of what it sent, public as its protocol names it, banned outside the SDK")]
    public static bool HandlePackageItem(InventoryItem? item, int count, Msg? msg)
    {
        Debugger.Assert(item != null, "ControlCenter.HandlePackageItem item is null");
        Debugger.Assert(msg != null, "ControlCenter.HandlePackageItem msg is null");
        Debugger.Assert(count > 0, "ControlCenter.HandlePackageItem count is zero or minus");
        if (item == null || msg == null || count <= 0 || !item.id.EndsWith(PackageSuffix, StringComparison.Ordinal))
            return false;

        string shopId = item.id[..^PackageSuffix.Length];
        Debugger.Verbose($"shopItem: {shopId}");
        if (TessalyInstance.Instance.GetShopItemByID(shopId) is not { } package)
            return false;

        Wallet.GainRewards(package, count, TagOf(msg));
        return true;
    }

    /// <summary>False when the message is to stay unused.</summary>
    static bool Grant(Msg msg)
    {
        try
        {
            int count = CountOf(msg);
            Debugger.Assert(count > 0, "ControlCenter.UseMessage amount is Zero");
            if (count == 0)
                return false;

            if (msg.IsFromInventory)
                GainInventoryItem(msg, count);
            else if (msg.IsFromShop)
                GainShopItem(msg, count);
            else
                ReportUnsupportedSource(msg);
        }
        catch (Exception e)
        {
            Debugger.Error($"ControlCenter.UseMessage {e}");
        }

        return true;
    }

    /// <summary>The alert's line about the item; null when the message cannot be shown.</summary>
    static string? DescribeGrant(Msg msg, GrantChecks checks)
    {
        try
        {
            if (msg.amount != null
                && !int.TryParse(msg.amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                checks.UnreadableAmounts.Note(msg.amount);
                return null;
            }

            int count = CountOf(msg);
            checks.ZeroAmount.Check(count > 0);
            return DisplayNameOf(msg, checks) is { } name
                ? $"{name} x {count.ToString(CultureInfo.InvariantCulture)}"
                : null;
        }
        catch (Exception e)
        {
            Debugger.Error($"ControlCenter.ShowMessage {e}");
            return null;
        }
    }

    static string? DisplayNameOf(Msg msg, GrantChecks checks)
    {
        if (msg.item == "gamemoney")
            return "coin";
        if (msg.IsFromInventory)
        {
            InventoryItem? item = TessalyInstance.Instance.GetInventoryItemByID(msg.item);
            return checks.MissingInventoryItem.Check(item != null, msg.item) ? NameOrId(item!.name) : null;
        }

        if (msg.IsFromShop)
        {
            ShopItem? item = TessalyInstance.Instance.GetShopItemByID(msg.item);
            return checks.MissingShopItem.Check(item != null, msg.item) ? NameOrId(item!.name) : null;
        }

        checks.UnsupportedSources.Note(msg.source);
        return "";

        string? NameOrId(string? name) => string.IsNullOrEmpty(name) ? msg.item : name;
    }

    /// <summary>
    /// The checks of the grants that one look over a reply's messages describes, each written as one line for the
    /// whole look, naming the first message that failed it and how many did. A reply within its cap may hold a hundred
    /// thousand messages of an item that the catalogue lacks, none of which can show: a line for each took the stack
    /// and a crash report for every one, and held one frame for most of a minute.
    /// </summary>
    sealed class GrantChecks
    {
        public readonly FailedChecks ZeroAmount = new("ControlCenter.ShowMessage amount is Zero");
        public readonly FailedChecks MissingInventoryItem = new("ControlCenter.Showmessage inventory item not found ");
        public readonly FailedChecks MissingShopItem = new("ControlCenter.Showmessage shop item not found ");
        public readonly FailedChecks UnreadableAmounts =
            new(LogLevel.Error, amount => $"ControlCenter.ShowMessage the amount \"{amount}\" is not a count");
        public readonly FailedChecks UnsupportedSources =
            new(LogLevel.Error, source => $"ControlCenter.UseMessage _ UnSupported source : {source}");

        public void Report()
        {
            ZeroAmount.Report();
            MissingInventoryItem.Report();
            MissingShopItem.Report();
            UnreadableAmounts.Report();
            UnsupportedSources.Report();
        }
    }

    static InventoryItem? FindInventoryItem(Msg msg)
    {
        InventoryItem? item = TessalyInstance.Instance.GetInventoryItemByID(msg.item);
        Debugger.Assert(item != null, $"ControlCenter.Showmessage inventory item not found {msg.item}");
        return item;
    }

    static ShopItem? FindShopItem(Msg msg)
    {
        ShopItem? item = TessalyInstance.Instance.GetShopItemByID(msg.item);
        Debugger.Assert(item != null, $"ControlCenter.Showmessage shop item not found {msg.item}");
        return item;
    }

    static int CountOf(Msg msg) => msg.amount == null ? 0 : int.Parse(msg.amount, CultureInfo.InvariantCulture);

    static string TagOf(Msg msg) => $"ControlCenter_{msg.idx}";

    static void ReportUnsupportedSource(Msg msg) =>
        Debugger.Error($"ControlCenter.UseMessage _ UnSupported source : {msg.source}");
}
