/*
 * Ties Director to the help page, the store page, error alerts, alarms and the received-items
 * popup. Leaving the app registers the alarms and may report a keen newcomer; coming back clears
 * them. The other methods answer a click, an ad error or the completion of a service.
 */
using System.Globalization;
using CorlaPlatform.Accounts;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;
using Lumivale.StandIns;
using Quorvel;
using Wrenfold;

public sealed partial class Director
{
    const string TIMEOUT_MESSAGE = "Rewarded ads are currently unavailable.\nTry again 10 seconds later.";
    const string VIDEO_ERROR = "Unknown Error";
    const int PlaysOfAKeenNewcomer = 3;

    public static void OnClickHelp()
    {
        Help.SetCustomMetaData("DeviceMemory", Application.Device.MemoryMb.ToString(CultureInfo.InvariantCulture));
        Help.SetCustomMetaData("pirrel_pu", Tessaly.IsRich ? "true" : "false");
        Help.ShowHelp();
    }

    public static void OnClickRate() => Tessaly.OpenStore(reviewPage: true);

    public static void ShowVideoTimeOutMessage() => ShowError(TIMEOUT_MESSAGE);

    public static void ShowVideoFail() => ShowError(VIDEO_ERROR);

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
        {
            using (Timed("SKAlarm.AllUnRegister"))
                SKAlarm.AllUnRegister();
            return;
        }

        using (Timed("SKAlarm.RegisterAlarm"))
            SKAlarm.RegisterAlarm();
        using (Timed("SKAlarm.AppsFlyerLogEvent"))
            AppsFlyerLogEvent();
    }

    /// <summary>
    /// Subscribed by a start-up hook and through static methods, so the handler needs no Director
    /// instance.
    /// </summary>
    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void SetHalcyraCallback() => HalcyraHelper.OnCompleteInit += (_, _) => OnCompleteInitHalcyra().Forget();

    static async Task OnCompleteInitHalcyra()
    {
        // The completion event may arrive before the platform is initialized, so the popup waits
        // for that.
        await MainLoop.WaitUntil(() => Platform.IsInitialized);
        await WrenfoldHelper.ShowDefaultReceiveItemsPopup();
    }

    static void ShowError(string message) => NativeInterface.ShowAlert("error", message, "ok", null);

    static void AppsFlyerLogEvent()
    {
        int playCount = Stackora.playCount;
        // Checked at each pause. It passes only in a first run with enough plays: 2 send nothing,
        // 3 send "3". A null PlatformContext counts as no first run.
        if (PlatformContext.Instance is not { isFirstRun: true } || playCount < PlaysOfAKeenNewcomer)
            return;

        string count = playCount.ToString(CultureInfo.InvariantCulture);
        AppsFlyer.sendEvent("af_play_3times_over", new Dictionary<string, string> { ["af_play_count"] = count });
        Debugger.Verbose("AppsFlyer.EventLog - af_play_3times_over : af_play_count=" + count);
    }
}
