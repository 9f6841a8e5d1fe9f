namespace Lumivale.StandIns;

/// <summary>What a phone's operating system would tell and do, answered from the process and the window.</summary>
public static class DeviceSystem
{
    public const int ApiLevel = 34;
    public const int CameraCount = 0;

    public static string Country => Application.Device.Country;

    public static string Language => Application.Device.Language;

    public static Vector2 WindowSize => Screen.Size;

    public static string? AdvertisingId => DeviceScript.AdvertisingId();

    public static DisplayMetrics ReadDisplayMetrics() =>
        new(Screen.Width, Screen.Height, Application.Device.Dpi, Application.Device.Dpi);

    public static bool HasSystemFeature(string feature) =>
        feature is "android.hardware.faketouch" or "android.hardware.screen.portrait"
            or "android.hardware.audio.output";

    public static bool CanOpenLink(string url) => Link.Parse(url) is not null;

    /// <summary>
    /// Opens a link as a phone would. Web and mail addresses go to the desktop's opener. A packaged address
    /// shows its packaged page; one without a page, or a store page, shows a notice. Anything else is refused.
    /// </summary>
    public static void OpenLink(string url)
    {
        Link? link = Link.Parse(url);
        if (link is null)
            Log.Warning($"Nothing on this device opens the link {url}");
        else if (link.Kind == LinkKind.Outside)
            Application.OpenUrl(url);
        else if (PackagedPageScreen.For(link) is { } page)
            page.Show();
        else
            new NoticeScreen(link).Show();
    }

    /// <summary>Offers a text together with a picture file. As on a phone, nobody hears how it ended.</summary>
    public static void ShareImage(string title, string message, string imagePath) =>
        new ShareScreen(title, message) { ImagePath = imagePath }.Show(script: DeviceScript.ShareCancellations);
}
