using static Quorvel.PlatformContext;

namespace Quorvel;

/// <summary>Which store this build is made for, and which platform it runs on.</summary>
public static class ApplicationUtil
{
    public static bool HasNotStore => storeType == StoreType.None;
    public static bool IsAppleStore => storeType == StoreType.AppleStore;
    public static bool IsGoogleStore => storeType == StoreType.GoogleStore;
    public static bool IsAmazonStore => storeType == StoreType.AmazonStore;
    public static bool IsMacAppStore => storeType == StoreType.MacAppStore;
    public static bool IsWindowsStore => storeType == StoreType.WindowsStore;
    public static bool IsWindowsStandAlone => storeType == StoreType.WindowsStandAlone;
    public static bool IsLinuxStandAlone => storeType == StoreType.LinuxStandAlone;

    public static bool IsRuntimeAndroid => Application.Platform == RuntimePlatform.Android;
    public static bool IsRuntimeIOS => Application.Platform == RuntimePlatform.IPhonePlayer;
    public static bool IsRuntimeOSX => Application.Platform == RuntimePlatform.OSXPlayer;
    public static bool IsRuntimeLinux => Application.Platform == RuntimePlatform.LinuxPlayer;
    public static bool IsRuntimeWindows =>
        Application.Platform is RuntimePlatform.WindowsPlayer or RuntimePlatform.WindowsStorePlayer;

    public static bool IsRuntimeGoogleStore => IsRuntimeAndroid && IsGoogleStore;
    public static bool IsRuntimeAmazonStore => IsRuntimeAndroid && IsAmazonStore;
    public static bool IsRuntimeAppleStore => IsRuntimeIOS && IsAppleStore;
    public static bool IsRuntimeMacAppStore => IsRuntimeOSX && IsMacAppStore;
    public static bool IsRuntimeWindowsStore => IsRuntimeWindows && IsWindowsStore;

    // The build's target, whatever it runs on.
    public static bool IsAndroid => true;
    public static bool IsIOS => false;
    public static bool IsOSX => false;
    public static bool IsWindows => false;
    public static bool IsLinux => false;
}
