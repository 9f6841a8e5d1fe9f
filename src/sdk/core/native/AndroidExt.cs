using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace Quorvel;

/// <summary>Answers the SDK's questions through the operating system and the device plug-in.</summary>
/// <remarks>Every request has a listener of its own, so an answer can only reach the caller that asked.</remarks>
public sealed partial class AndroidExt : NativeInterfaceBase
{
    static readonly ArgumentChecks Check = new(nameof(AndroidExt));
    static string _locale = "";

    static bool IsOnAndroid => ApplicationUtil.IsRuntimeAndroid;

    public static bool HasSystemFeature(string feature)
    {
        bool isPresent = DeviceSystem.HasSystemFeature(feature);
        Log.Info($"AndroidExt.hasSystemFeature for {feature} returned {isPresent}");
        return isPresent;
    }

    public static int GetMediaVolume() => DevicePlugin.GetMediaVolume();

    public static void SetMediaVolume(int volume)
    {
        Check.AtLeast(0, volume);
        DevicePlugin.SetMediaVolume(volume);
    }

    public static void MakePlusOneButton(string url, int annotation, int size, int x, int y)
    {
        if (IsOnAndroid)
            DevicePlugin.makePlusOneButton(url, annotation, size, x, y);
    }

    public static void RemovePlusOneButton()
    {
        if (IsOnAndroid)
            DevicePlugin.removePlusOneButton();
    }

    public override string GetCurrentLocaleID()
    {
        if (!IsOnAndroid)
            _locale = DefaultLocaleID;
        if (_locale.Length == 0)
            _locale = DeviceSystem.Country is { Length: > 0 } country ? country : DeviceSystem.Language;
        Log.Info($"Current Locale : {_locale}");
        return _locale;
    }

    public override int GetBundleVersionCode() => DevicePlugin.GetBundleVersionCode();

    public override int GetAndroidAPILevel() => DeviceSystem.ApiLevel;

    public override Vector2 GetContentSize() => DeviceSystem.WindowSize;

    public override Vector2 GetDeviceSize() => DevicePlugin.GetDeviceSize();

    public override float GetUsedMemoryByMegabytes() => DevicePlugin.getPSS();

    public override string GetWebViewVersion() => WebViewChecker.GetWebViewVersion();

    public override bool CanOpenURL(string url) => DevicePlugin.CanOpenURL(url);

    public override void OpenURL(string url) => DevicePlugin.OpenURL(url);

    public override void OpenStore(string appid)
    {
        if (ApplicationUtil.IsGoogleStore)
            DevicePlugin.OpenStore(appid);
        else if (ApplicationUtil.IsAmazonStore)
            DeviceSystem.OpenLink($"amzn://apps/android?p={Uri.EscapeDataString(appid)}");
    }

    public override void OpenReviewPage(string appid) => OpenStore(appid);

    public override void ShowWebPage(string url) => Log.Error("ShowWebPage need Etcetera Module Installed");

    public override int HasPermission(string permission)
    {
        Debugger.Verbose($"AndroidExt.HasPermission: {permission}");
        return DevicePlugin.HasPermission(permission);
    }

    public override void GrantPermission(string permission, Action<int>? callback)
    {
        Debugger.Verbose($"AndroidExt.GrantPermission : {permission}");
        Check.NotEmpty(permission);
        DevicePlugin.setListener(new NativeInterfaceManager { onPermissionGranted = OnPermissionGranted });
        DevicePlugin.grantPermission(permission);

        void OnPermissionGranted(int granted)
        {
            Debugger.Verbose($"AndroidExt.PermissionRequestCallback : permissionGranted - {granted}");
            callback?.Invoke(granted);
        }
    }
}
