using CorlaPlatform.Core;
using System.Linq;
using CorlaPlatform.Accounts;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;
using Quorvel;

namespace Wrenfold;

public enum DefaultReceiveItemsResult
{
    Success = 0,
    Empty = 1,
    LoadItemFail = 2,

    /// <summary>
    /// The service refused the receipt, so nothing was granted. A receipt whose answer was lost is granted, as the
    /// service may have forgotten the gifts, and ends in <see cref="Success"/>.
    /// </summary>
    ReceiveItemFail = 3,
    UserCancelled = 4,
    PlatformInitFail = 5,
}

public static partial class WrenfoldHelper
{
    public const int TimeOutForPlatformInit = Readiness.Looks;

    // As many lines of items as the alert shows, the last of them saying how many more there are.
    const int AlertItems = 8;

    /// <summary>Lists the pending gifts in one alert and, on OK, receives and grants them.</summary>
    [ServicePath("Grants the gift service's gifts, once their debt is written down and the service told of them")]
    public static async Task<DefaultReceiveItemsResult> ShowDefaultReceiveItemsPopup()
    {
        using var curtain = new CurtainHold();
        if (!await HalcyraHelper.WaitReady() || await LoadItems() is not { } loaded)
            return DefaultReceiveItemsResult.LoadItemFail;

        // A gift is granted once for its id, however often the service lists it, and the alert shows what is granted.
        ItemInfo[] listed = [.. loaded.DistinctBy(LedgerId)];

        // What an earlier run granted, the service may still list: it hears of it now, and the player sees it no more.
        RecoverOwedGifts();
        ItemInfo[] granted = [.. listed.Where(IsGranted)];
        ItemInfo[] gifts = [.. listed.Where(gift => !IsGranted(gift))];
        NoteHeard(listed, granted.Length > 0 && await ReceiveMultipleItems(granted) == Receipt.Received ? granted : []);
        if (gifts.Length == 0)
            return DefaultReceiveItemsResult.Empty;
        if (!await WaitUntilPlatformInit())
            return DefaultReceiveItemsResult.PlatformInitFail;

        var answer = new TaskCompletionSource<bool>();
        Platform.SystemAlert(GetTitle(gifts), GetDescription(gifts), "OK", null, answer.SetResult);
        return await answer.Task ? await ReceiveAndGain(gifts) : DefaultReceiveItemsResult.UserCancelled;
    }

    public static string GetDefaultTitle() => "Received Items";

    public static string GetTitle(ItemInfo[] gifts) =>
        gifts[0].inGameNotiTitle is { Length: > 0 } title ? title : GetDefaultTitle();

    public static string GetDescription(ItemInfo[] gifts) =>
        (gifts[0].inGameNotiMsg is { Length: > 0 } message ? message + "\n" : "") + GetDefaultDescription(gifts);

    /// <summary>
    /// A line for each item, with what its gifts grant together, as they are granted; past a few items, a line for
    /// the rest. A line for each gift made an alert of millions of characters that held the frame for over a second.
    /// </summary>
    public static string GetDefaultDescription(ItemInfo[] gifts)
    {
        List<List<ItemInfo>> items = [.. gifts.GroupBy(gift => (gift.type, gift.itemId)).Select(item => item.ToList())];
        IEnumerable<string> lines = items.Take(items.Count > AlertItems ? AlertItems - 1 : AlertItems).Select(item =>
            $"- [{item[0].type}] {item[0].itemName} : {ItemInfo.Together(item).itemCount}\n");
        return string.Concat(lines) + (items.Count > AlertItems ? $"- and {items.Count - AlertItems + 1} more\n" : "");
    }

    public static async Task<bool> WaitUntilPlatformInit()
    {
        const string Line = "Wrenfold :: WaitUntilPlatformInit";
        Debugger.Verbose(Line);
        bool isReady = await Readiness.WaitFor(
            () => Platform.IsInitialized, () => Debugger.Verbose(Line + " : wait .."));
        Debugger.Verbose(isReady ? Line + " : wait complete" : $"--------------------- {Line} : timeout !!");
        return isReady;
    }

    static async Task<DefaultReceiveItemsResult> ReceiveAndGain(ItemInfo[] gifts)
    {
        try
        {
            // The service forgets what it has been told of, so the debt is on our disk first. If that fails, the
            // gifts stay with the service.
            string? userId = HalcyraHelper.UserId;
            if (RecordOwed(userId, gifts) is not { } record)
                return DefaultReceiveItemsResult.ReceiveItemFail;

            Receipt receipt = await ReceiveMultipleItems(gifts);
            if (receipt == Receipt.Refused)
            {
                Forget(record);
                return DefaultReceiveItemsResult.ReceiveItemFail;
            }

            // Received, the service will not list them again, and no mark need be kept. With its answer lost, it may
            // have forgotten them: they are granted as after a kill, each marked until the service is heard to know
            // of it, so that one it still lists is received at its next load without a second grant.
            Settle(userId, gifts, isHeard: receipt == Receipt.Received, record);
            return DefaultReceiveItemsResult.Success;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return DefaultReceiveItemsResult.ReceiveItemFail;
        }
    }
}
