using CorlaModule.Sprocklet;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>The core's own module: the packaged configuration, the run's dates and the return from a pause.</summary>
[SendInterface(typeof(IModuleContext))]
public sealed partial class PlatformContext : IModuleContext, IApplicationEventListener, IOnGUIListener
{
    static ConfigurationTable? _configurationTable;

    public enum StoreType
    {
        None = 0,
        AppleStore = 1,
        GoogleStore = 2,
        AmazonStore = 3,
        MacAppStore = 4,
        WindowsStore = 5,
        WindowsStandAlone = 6,
        LinuxStandAlone = 7,
    }

    /// <summary>Null until the start-up has initialised the modules.</summary>
    public static PlatformContext? Instance { get; private set; }

    public static ConfigurationTable ConfigurationTable => _configurationTable ??= ConfigurationTable.Load();

    public static StoreType storeType => ConfigurationTable.storeType;

    /// <summary>The last word of the package name.</summary>
    public static string AppID => (ConfigurationTable.bundle ?? "").Split('.')[^1];

    public static string appDisplayName => Application.ProductName;

    public string appID => AppID;

    public string revision => "";

    public string sharedRevision => "";

    /// <summary>The native screen that we have just opened, until the next resume.</summary>
    public string? recoverPoint { get; internal set; }

    public int callbackOrder => 0;

    public void Initialize()
    {
        Debugger.Verbose("PlatformContext.Initialize start");
        Instance = this;
        LoadDates();

        Debugger.Info("Initialize Debugger");
        Debugger.Info($"Debugger.EnableLocalLog:{Debugger.EnableLocalLog}");
        Debugger.Info(StartBanner());

        if (Profile.IsEchoInput)
        {
            Debugger.Verbose("IsEchoInput");
            EchoInputAsync().Forget();
        }

        SampleFrameRateAsync().Forget();
        ApplicationEventHelper.AddListener(this);
        ApplicationEventHelper.AddGuiListener(this);
        Debugger.Verbose("PlatformContext.Initialize end");
    }

    public void OnApplicationFocus(bool focused)
    {
    }

    public void OnApplicationPause(bool paused)
    {
        Debugger.Verbose($"PlatformContext.OnApplicationPause paused: {paused}, recoverPoint: {recoverPoint}");
        if (paused)
        {
            StoreLastPlayed();
            return;
        }

        if (recoverPoint is null)
            Platform.InvokeOnEnterFromApplicationPause();
        recoverPoint = null;
        Profile.UpdateSessionStartTime();
    }

    public void OnApplicationQuit()
    {
        Debugger.Verbose($"PlatformContext.OnApplicationQuit recoverPoint: {recoverPoint}");
        StoreLastPlayed();
    }

    public void OnGUI()
    {
    }
}
