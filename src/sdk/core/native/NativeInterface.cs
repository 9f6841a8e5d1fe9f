using Lumivale.StandIns;

namespace Quorvel;

/// <summary>The one door to the device: facts about it here, its screens in the other half of the class.</summary>
public static partial class NativeInterface
{
    const float TabletDiagonalInches = 6;

    static readonly ArgumentChecks Check = new(nameof(NativeInterface));
    static readonly NativeInterfaceBase impl = new AndroidExt();
    static string _currentLocaleID = "";
    static DisplayMetrics? displayMetrics;
    static float _screenDPI;

    public static DisplayMetrics DisplayMetrics => displayMetrics ??= DeviceSystem.ReadDisplayMetrics();

    public static float ScreenDPI => _screenDPI != 0 ? _screenDPI : _screenDPI = GetScreenDPI();

    /// <summary>The country code of the device's locale, or its language code when it has no country.</summary>
    public static string GetCurrentLocaleID() =>
        _currentLocaleID.Length > 0 ? _currentLocaleID : _currentLocaleID = impl.GetCurrentLocaleID();

    public static bool IsMusicPlaying() => impl.IsMusicPlaying();

    public static string GetBundleVersion() => impl.GetBundleVersion();

    public static int GetBundleVersionCode() => impl.GetBundleVersionCode();

    public static int GetAndroidAPILevel() => impl.GetAndroidAPILevel();

    public static string GetBundleIdentifier() => impl.GetBundleIdentifier();

    /// <summary>32 lower-case hexadecimal digits that stand for this device.</summary>
    public static string VendorIdentifier() => impl.VendorIdentifier();

    public static string AdvertiserIdentifier()
    {
        string id = impl.AdvertiserIdentifier();
        return id == DeviceIdStore.None ? Profile.UUID : id;
    }

    public static string StaticAdvertiserIdentifier() =>
        DeviceIdStore.Stored ?? DeviceIdStore.Keep(impl.AdvertiserIdentifier());

    public static Vector2 GetContentSize() => impl.GetContentSize();

    public static Vector2 GetDeviceSize() => impl.GetDeviceSize();

    public static float GetScreenDPI() =>
        ApplicationUtil.IsRuntimeAndroid ? DisplayMetrics.ydpi : Application.Device.Dpi;

    public static bool IsTablet() =>
        ApplicationUtil.IsRuntimeAndroid && DisplayMetrics.DiagonalInches >= TabletDiagonalInches;

    public static void SetPreferredMinViewSize(float width, float height) =>
        impl.SetPreferredMinViewSize(width, height);

    public static bool IsCloudAvailable() => impl.IsCloudAvailable();

    public static bool HasCamera() => impl.HasCamera();

    public static float GetUsedMemoryByMegabytes() => impl.GetUsedMemoryByMegabytes();

    public static string GetWebViewVersion() => impl.GetWebViewVersion();

    public static bool CanOpenURL(string url)
    {
        Check.NotEmpty(url);
        return impl.CanOpenURL(url);
    }

    /// <summary>One of the <see cref="PermissionCode"/> values.</summary>
    public static int HasPermission(string permission)
    {
        Check.NotEmpty(permission);
        return impl.HasPermission(permission);
    }

    /// <summary>Asks for a permission; the callback gets one of the <see cref="PermissionCode"/> values.</summary>
    public static void GrantPermission(string permission, Action<int>? callback)
    {
        Check.NotEmpty(permission);
        impl.GrantPermission(permission, callback);
    }
}
