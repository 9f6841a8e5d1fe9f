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
        if (!await HalcyraHelper.WaitReady() || await LoadItems() is not { } gifts)
            return DefaultReceiveItemsResult.LoadItemFail;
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
            if (!await ReceiveMultipleItems(gifts))
                return DefaultReceiveItemsResult.ReceiveItemFail;
            foreach (ItemInfo gift in gifts)
                gift.Gain();
            Wallet.Save();
            return DefaultReceiveItemsResult.Success;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return DefaultReceiveItemsResult.ReceiveItemFail;
        }
    }
}
