using Lumivale.StandIns;

namespace Quorvel.Promotion;

/// <summary>Starts the ad-revenue connector once attribution has been initialised.</summary>
public static class AppsFlyerAdRevenueInitializer
{
    public static void Init() => AdRevenueConnector.Start(AdRevenueConnector.RevenueType.Generic);

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void BeforeSceneLoad() => AppsFlyerManager.OnAfterInitialize += Init;
}
