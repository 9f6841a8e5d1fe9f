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

    /// <summary>The service did not confirm the receipt, so nothing was granted.</summary>
    ReceiveItemFail = 3,
    UserCancelled = 4,
    PlatformInitFail = 5,
}

public static partial class WrenfoldHelper
{
    public const int TimeOutForPlatformInit = Readiness.Looks;

    /// <summary>Lists the pending gifts in one alert and, on OK, receives and grants them.</summary>
    public static async Task<DefaultReceiveItemsResult> ShowDefaultReceiveItemsPopup()
    {
        using var curtain = new CurtainHold();
        if (!await HalcyraHelper.WaitReady() || await LoadItems() is not { } loaded)
            return DefaultReceiveItemsResult.LoadItemFail;

        // A gift is granted once for its id, however often the service lists it, and the alert shows what is granted.
        ItemInfo[] listed = [.. loaded.DistinctBy(LedgerId)];

        // What an earlier run granted, the service may still list: it hears of it now, and the player sees it no more.
        RecoverOwedGifts();
        if (listed.Where(IsGranted).ToArray() is { Length: > 0 } granted)
            await ReceiveMultipleItems(granted);
        if (listed.Where(gift => !IsGranted(gift)).ToArray() is not { Length: > 0 } gifts)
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

    public static string GetDefaultDescription(ItemInfo[] gifts) =>
        string.Concat(gifts.Select(gift => $"- [{gift.type}] {gift.itemName} : {gift.itemCount}\n"));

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
            if (!RecordOwed(gifts))
                return DefaultReceiveItemsResult.ReceiveItemFail;
            if (!await ReceiveMultipleItems(gifts))
            {
                Forget(gifts);
                return DefaultReceiveItemsResult.ReceiveItemFail;
            }

            Settle(gifts);
            return DefaultReceiveItemsResult.Success;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return DefaultReceiveItemsResult.ReceiveItemFail;
        }
    }
}
