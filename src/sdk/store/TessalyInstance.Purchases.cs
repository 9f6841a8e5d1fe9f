/*
 * Carries the store's start on from where Initialize ends: InitTessaly leaves a task running that
 * recovers owed purchases and gifts, waits for a network, initializes the purchase service and
 * then refreshes the prices.
 */
using CorlaPlatform.Core;
using CorlaPlatform.Diagnostics;
using Quorvel;
using Wrenfold;

namespace CorlaPlatform.Store;

public sealed partial class TessalyInstance
{
    const int NetworkLookIntervalMs = 1000;

    /// <summary>
    /// Starts the purchase service in the background, once there is a network. It is not tried again.
    /// </summary>
    [ServicePath("The store's start, which makes and reads the wallet once a run, and grants what earlier runs owe")]
    public void InitTessaly() => StartPurchasesAsync().Forget();

    static async Task StartPurchasesAsync()
    {
        await MainLoop.NextFrame();
        Debugger.Verbose("corlaplatform.tessaly :: TessalyInstance.InitTessaly Start");
        // Both recoveries come before the wait for a network, so they run even on a device that
        // stays offline for the whole run.
        IAPHelper.RecoverOwedPurchases();
        WrenfoldHelper.RecoverOwedGifts();
        while (!Application.IsNetworkReachable)
            await MainLoop.Delay(NetworkLookIntervalMs);

        if (!(await Tessaly.Initialize()).ok)
            return;
        if (Tessaly.UpdateServerPrices())
            Prefs.Save();
        if (ApplicationUtil.IsRuntimeGoogleStore)
            Tessaly.Restore().Forget();
        Debugger.Verbose("corlaplatform.tessaly :: TessalyInstance.InitTessaly End");
    }
}
