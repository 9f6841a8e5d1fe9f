/*
 * Ties the attribution SDK to the user's consent. Initialize waits a frame, checks the terms and
 * then lets InitializeInternal publish Instance and create the SDK's object from a template. The
 * constructor hooks up retention logging, consent changes and uninstall tokens. Consent changes
 * act through Instance, so they do nothing until a first permitted start, after which a refusal
 * stops the SDK.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

/// <summary>The attribution module: starts the SDK when the terms allow, and stops it at any refusal.</summary>
[SendInterface(typeof(IModuleContext), 0)]
public sealed class AppsFlyerManager : IModuleContext
{
    Node? appsFlyerObject;

    public AppsFlyerManager()
    {
        // These handlers sit on static members and are not removed here, so a second instance
        // would log retention and forward tokens twice.
        OnAfterInitialize += LogAFRetentionEvent;
        Platform.OnChangeConsentAgree += (_, isAgreed) => Instance?.TrackingONOFF(turnOff: !isAgreed);
        FirebaseInitializer.OnTokenReceived += (_, token) => AppsFlyer.UpdateUninstallToken(token);
    }

    /// <summary>Runs between the SDK's initialisation and its start.</summary>
    public static Action? OnAfterInitialize { get; set; }

    /// <summary>Null until a start that the terms allowed.</summary>
    public static AppsFlyerManager? Instance { get; private set; }

    public static string CampaignName { get; set; } = "none";
    public static string PurchaseID { get; set; } = "";
    public static string PurchaseItem { get; set; } = "";

    /// <summary>The start was asked for; the SDK itself follows a frame later.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The Windows and Apple stores identify an app by its store key, the others here by bundle
    /// name; a missing entry gives an empty string.
    /// </summary>
    public static string GetAppId(ConfigurationTable table) =>
        (table.storeType is PlatformContext.StoreType.WindowsStore or PlatformContext.StoreType.AppleStore
            ? table.storekey
            : table.bundle) ?? "";

    public static void LogAFRetentionEvent()
    {
        // Counts full 24-hour spans, not calendar dates: 47 hours after the install gives 1 and
        // sends af_d1 and d1, while day 4 sends nothing.
        var days = (Clock.Now - Profile.InstallTime).Days;
        Debugger.Verbose("AnalyticsHelper dx sent" + days);
        if (days is not (1 or 2 or 3 or 7 or 14 or 28))
            return;

        var name = $"af_d{days}";
        AnalyticsHelper.LogEvent(name, ANALYTICS_TYPE.APPSFLYER, new Dictionary<string, string> { [name] = "1" });
        AnalyticsHelper.LogEvent($"d{days}", "1");
    }

    public void Initialize() => InitializeAsync().Forget();

    /// <summary>A refusal stops the SDK for the rest of the run, whatever is agreed later.</summary>
    public void TrackingONOFF(bool turnOff)
    {
        if (turnOff)
        {
            Debugger.Verbose("AppsFlyer off");
            AppsFlyer.Stop(true);
            return;
        }

        // IsInitialized stays true after a stop, so a later agreement gets past this and only
        // logs.
        if (!IsInitialized)
            Initialize();

        Debugger.Verbose("AppsFlyer on");
    }

    async Task InitializeAsync()
    {
        await MainLoop.NextFrame();
        Debugger.Log("corlaplatform.appsflyer :: AppsFlyerManager Start Start");
        // Both conditions are read after the wait, so consent withdrawn in that frame still
        // counts, and of two calls made in one frame only the first starts the SDK.
        if (AnalyticsManager.TermsAllowSending && !IsInitialized)
            InitializeInternal();

        Debugger.Log("corlaplatform.appsflyer :: AppsFlyerManager Start End");
    }

    void InitializeInternal()
    {
        Debugger.Verbose("AppsFlyer::Initialize()");
        Instance = this;
        CreateAppsFlyerObject();
        IsInitialized = true;
    }

    void CreateAppsFlyerObject()
    {
        if (appsFlyerObject != null)
            return;

        Debugger.Verbose("AppsFlyer::CreateAppsFlyerObject()");
        appsFlyerObject = Templates.Instantiate(AppsFlyerObjectScript.TemplateName);
        // One test covers a missing template and one that lacks the script; either way the
        // settings below stay unset.
        if (appsFlyerObject?.Get<AppsFlyerObjectScript>() is not { } script)
        {
            Debugger.Error($"The template {AppsFlyerObjectScript.TemplateName} is missing");
            return;
        }

        // Filled in right after creation, because the SDK starts a frame later and needs its keys
        // by then.
        var table = PlatformContext.ConfigurationTable;
        script.devKey = table.appsflyer_appid ?? "";
        script.appID = GetAppId(table);
        if (table.storeType == PlatformContext.StoreType.WindowsStore)
            script.UWPAppID = script.appID;

        script.getConversionData = true;
        appsFlyerObject.Name = AppsFlyerObjectScript.TemplateName;
        // Without this, a scene change would take the SDK's object with it.
        appsFlyerObject.KeepAcrossScenes();
    }
}
