/*
 * Plugs concrete implementations into the static registries of the platform's modules. Nothing in
 * the game calls these methods directly: each carries a StartupHook naming the stage at which it
 * runs, and the stages go from subsystem registration to after the first scene's load. Some
 * registrations add to a list and others fill a single slot, and what is registered at one stage
 * is in place for code that runs at the later ones.
 */
using CorlaModule.StoreUpdateBase;
using CorlaModule.StoreUpdateCorlaServer;
using CorlaModule.StoreUpdateGoogleStore;
using CorlaPlatform.Accounts;
using CorlaPlatform.AnalyticsAppsflyer;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.AnalyticsFirebase;
using CorlaPlatform.AnalyticsNimbro;
using CorlaPlatform.Core;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.HelpHelpshift;
using CorlaPlatform.Store;
using CorlaPlatform.Ump;
using Galdric;
using Quorvel;

namespace CorlaModule.Sprocklet.Generated;

/// <summary>Hands the SDK's modules the implementations that this game uses, one start-up stage at a time.</summary>
public static class RuntimeGeneratedInitializer
{
    /// <summary>
    /// Registered at the earliest stage used here, ahead of the login, consent and analytics
    /// pieces.
    /// </summary>
    [StartupHook(StartupStage.SubsystemRegistration)]
    static void SubsystemRegistration() => Debugger.DebuggerInitializer = new DebuggerInitializer();

    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void AfterAssembliesLoaded()
    {
        // One resolver is set, while login bridges are added one by one, so supporting another
        // login means another AddLoginBridge call.
        HalcyraHelper.SetDuplicateLoginResolver(new DuplicateLoginResolver());
        HalcyraHelper.AddLoginBridge(new FacebookLoginBridge());
        HalcyraHelper.AddLoginBridge(new GoogleLoginBridge());
        UmpHelper.SetUmpConsent(new AdMobUmpConsent());

        // An event type missing from this list is not handed to the manager here, so a new one
        // needs its own entry. The CV30 events are separate classes from those with similar names,
        // and both sets are registered.
        ActionEventBase[] actionEvents =
        [
            new ClearLevelCV30Event(),
            new ContinueCV30Event(),
            new GainCoinPriceCV30Event(),
            new InterstitialCV30Event(),
            new PlayTimeCV30Event(),
            new PurchaseCV30Event(),
            new SessionCV30Event(),
            new UseCoinPriceCV30Event(),
            new VideoCV30Event(),
            new FirstDayPlayTimeEvent(),
            new ClearLevelEvent(),
            new ContinueEvent(),
            new GainCoinPriceEvent(),
            new InterstitialEvent(),
            new PlayTimeEvent(),
            new PurchaseEvent(),
            new SessionEvent(),
            new UseCoinPriceEvent(),
            new VideoEvent(),
        ];
        // Registers the events one at a time, in the order of the array.
        Array.ForEach(actionEvents, ActionEventManager.SetActionEvent);
        ActionEventManager.SetActionEventConfigHelper(new FirebaseActionEventConfigHelper());
    }

    [StartupHook(StartupStage.BeforeSplashScreen)]
    static void BeforeSplashScreen()
    {
        // No module takes an implementation at this stage.
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void BeforeSceneLoad()
    {
        // The platform starts the modules in this order.
        Module.AddModuleContext(new AppsFlyerManager());
        Module.AddModuleContext(new PlatformContext());
        Module.AddModuleContext(new TessalyInstance());
        Module.AddModuleContext(new HelpShiftManager());
        Module.AddModuleContext(new AdManager());

        // The senders are added beside one another, not in place of one another. They are
        // registered at the same stage as the modules, after them.
        AnalyticsHelper.AddSender(new AnalyticsAppsflyerSender());
        AnalyticsHelper.AddSender(new AnalyticsFirebaseSender());
        AnalyticsHelper.AddSender(new AnalyticsNimbroSender());
    }

    [StartupHook(StartupStage.AfterSceneLoad)]
    static void AfterSceneLoad()
    {
        // These three are assigned only once the first scene has loaded, so code from an earlier
        // stage must not count on them.
        StoreUpdateChecker.StoreVersionGetter = new GooglePlayStoreVersionGetter();
        StoreUpdateChecker.VersionSuggestionsGetter = new CorlaServerVersionSuggestionsGetter();
        StoreUpdateChecker.SystemUpdatePopupHandler = new GoogleSystemUpdatePopupHandler();
    }
}
