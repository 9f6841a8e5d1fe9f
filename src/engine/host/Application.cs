namespace Lumivale.Engine;

public enum RuntimePlatform
{
    OSXEditor = 0,
    OSXPlayer = 1,
    WindowsPlayer = 2,
    IPhonePlayer = 8,
    Android = 11,
    LinuxPlayer = 13,
    WindowsStorePlayer = 19,
}

/// <summary>The running application and the device around it. The desktop poses as an Android phone.</summary>
public static partial class Application
{
    static HostEnvironment? environment;

    public static string ProductName => Outside.App.ProductName;

    public static string CompanyName => Outside.App.CompanyName;

    public static string Identifier => Outside.App.Identifier;

    public static string Version => Outside.App.Version;

    public static int VersionCode => Outside.App.VersionCode;

    public static RuntimePlatform Platform => RuntimePlatform.Android;

    public static bool IsEditor => false;

    public static string DataFolder => Outside.DataFolder;

    /// <summary>The link that the application was started with, or the empty text.</summary>
    public static string LaunchUrl => Outside.LaunchUrl;

    /// <summary>The command line, less the options that the window took for itself.</summary>
    public static IReadOnlyList<string> Arguments => Outside.Arguments;

    public static DeviceInfo Device => Outside.Device;

    public static SystemLanguage SystemLanguage => SystemLanguages.FromCode(Device.Language);

    /// <summary>The system's network flag. It does not promise that any server answers.</summary>
    public static bool IsNetworkReachable { get; internal set; }

    public static int TargetFrameRate { get; set; } = 60;

    public static string Clipboard
    {
        get => Outside.Shell.Clipboard;
        set => Outside.Shell.Clipboard = value;
    }

    internal static HostEnvironment Outside
    {
        get => environment ?? throw new InvalidOperationException("The engine has no host yet.");
        set =>
            environment = environment == null ? value : throw new InvalidOperationException("A process has one host.");
    }

    /// <summary>Opens a web or mail address outside the application. Anything else is refused.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Only web and mail addresses are opened: {url}");
            return false;
        }

        Outside.Shell.OpenUrl(uri);
        return true;
    }
}
