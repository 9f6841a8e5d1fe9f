/*
 * Reserves the end of a show with the plug-in and runs the caller's callback on the main thread
 * when the plug-in reports back. The stored callback doubles as the mark of a pending reservation
 * and is static, so all instances share it.
 */
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaPlatform.Promotion;

/// <summary>The bridge to the plug-in's ads killer.</summary>
public sealed class AdsKillerAndroid : IAdsKiller
{
    public const string NATIVE_CLASS_NAME = "com.corlaplatform.promotion.AdsKiller";

    static Action? OnCompleteCallback;

    public bool IsAlreadyReserved() => OnCompleteCallback != null;

    public void ReserveKillAds(int waitSeconds, Action? onCompleteCallback)
    {
        Debugger.Log($"AdsKillerAndroid::ReserveKillAds : {waitSeconds}");
        OnCompleteCallback = onCompleteCallback;
        AdsKillerPlugin.reserveKillAds(waitSeconds, OnKillAdsCallback);
    }

    static void OnKillAdsCallback()
    {
        Debugger.Log("----- AdsKiller::OnKillAdsCallback");
        TaskManager.ExecuteOnMainThread(() =>
        {
            Action? callback = OnCompleteCallback;
            // Cleared before the call, so that the callback can itself make the next reservation.
            OnCompleteCallback = null;
            callback?.Invoke();
        });
    }
}
