using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.Promotion;

/// <summary>Ends a show after a wait, one reservation at a time.</summary>
public interface IAdsKiller
{
    bool IsAlreadyReserved();

    void ReserveKillAds(int waitSeconds, Action? onCompleteCallback);
}

/// <summary>Guards against an ad that never comes back.</summary>
public static class AdsKiller
{
    static readonly IAdsKiller instance = new AdsKillerAndroid();

    /// <summary>Refused while an earlier reservation is pending.</summary>
    public static void ReserveKillAds(int waitSeconds, Action? onCompleteCallback = null)
    {
        if (instance.IsAlreadyReserved())
        {
            Debugger.Error("AdsKiller::ReserveKillAds - already reserved kill ads");
            return;
        }

        Debugger.Log($"----- AdsKiller::ReserveKillAds : {waitSeconds}");
        instance.ReserveKillAds(waitSeconds, onCompleteCallback);
    }
}

/// <summary>An ads killer for builds without the plug-in: it only logs.</summary>
public sealed class AdsKillerMock : IAdsKiller
{
    public bool IsAlreadyReserved() => false;

    public void ReserveKillAds(int waitSeconds, Action? onCompleteCallback) =>
        Debugger.Log($"CorlaPlatform.Promotion.AdsKillerMock::ReserveKillAds : {waitSeconds}");
}
