namespace Lumivale.StandIns;

/// <summary>The maker's phone plug-in, made for the desktop. Its members keep the plug-in's own spelling.</summary>
public static class DevicePlugin
{
    const int MaxMediaVolume = 15;

    static INativeInterfaceListener? nextListener;
    static int mediaVolume = MaxMediaVolume;

    public static bool init() => !DeviceScript.FailsToStart;

    public static int GetBundleVersionCode() => Application.VersionCode;

    public static Vector2 GetDeviceSize() => DeviceSystem.WindowSize;

    /// <summary>The process's memory use in megabytes.</summary>
    public static long getPSS() => Environment.WorkingSet >> 20;

    public static int GetMediaVolume() => mediaVolume;

    /// <summary>Only remembered: the desktop's own volume is not a game's to change.</summary>
    public static void SetMediaVolume(int volume) => mediaVolume = Math.Clamp(volume, 0, MaxMediaVolume);

    public static bool CanOpenURL(string url) => DeviceSystem.CanOpenLink(url);

    public static void OpenURL(string url) => DeviceSystem.OpenLink(url);

    public static void OpenStore(string appid) => OpenURL($"market://details?id={Uri.EscapeDataString(appid)}");

    /// <summary>Names the listener that hears the answer to the next request.</summary>
    public static void setListener(INativeInterfaceListener listener) => nextListener = listener;

    /// <summary>An empty <paramref name="negativeButton"/> stands for no second button.</summary>
    public static void showAlert(string title, string message, string positiveButton, string negativeButton) =>
        Show(new AlertScreen(title, message, positiveButton) { NegativeButton = negativeButton });

    public static void showAlertWithLinks(
        string title,
        string message,
        IReadOnlyList<string> linkTexts,
        IReadOnlyList<string> urls,
        string positiveButton) =>
        Show(new AlertScreen(title, message, positiveButton) { LinkTexts = linkTexts, Urls = urls });

    public static void showShare(string title, string message)
    {
        INativeInterfaceListener? listener = TakeListener();
        new ShareScreen(title, message).Show(
            isCanceled => listener?.showShareClosed(isCanceled), DeviceScript.ShareCancellations);
    }

    public static void takePhoto(int width, int height, string fileName)
    {
        if (DeviceScript.PicturePath is { } path)
            TakeListener()?.takePhotoSucceeded(path);
        else
            TakeListener()?.takePhotoCanceled();
    }

    public static void selectAlbum(int width, int height, string fileName)
    {
        if (DeviceScript.PicturePath is { } path)
            TakeListener()?.selectAlbumSucceeded(path);
        else
            TakeListener()?.selectAlbumCanceled();
    }

    public static int HasPermission(string permission) =>
        DeviceScript.Permissions.GetValueOrDefault(permission, PermissionCode.Granted);

    public static void grantPermission(string permission)
    {
        if (HasPermission(permission) == PermissionCode.MayAsk)
            DeviceScript.Permissions.Remove(permission);
        TakeListener()?.OnPermissionGranted(HasPermission(permission));
    }

    public static void makePlusOneButton(string url, int annotation, int size, int x, int y) =>
        Log.Info($"The desktop has no plus-one button to show for {url}");

    public static void removePlusOneButton() => Log.Info("The desktop has no plus-one button to remove");

    static void Show(AlertScreen alert) => alert.ShowFor(TakeListener());

    // A request keeps its listener to itself, so one made while it is open cannot take its answer.
    static INativeInterfaceListener? TakeListener()
    {
        INativeInterfaceListener? listener = nextListener;
        nextListener = null;
        return listener;
    }
}
