using SkiaSharp;

namespace Quorvel;

// An alert's callback gets true for the positive button; a share's gets true when it was cancelled.
public static partial class NativeInterface
{
    public static void OpenURL(string url)
    {
        Check.NotEmpty(url);
        Platform.SetRecoverPoint("openurl");
        impl.OpenURL(url);
    }

    public static void OpenStore(string appid)
    {
        Check.NotEmpty(appid);
        impl.OpenStore(appid);
    }

    public static void OpenReviewPage(string appid)
    {
        Platform.SetRecoverPoint("openReviewPage");
        Check.NotEmpty(appid);
        impl.OpenReviewPage(appid);
    }

    public static void ShowWebPage(string url)
    {
        Platform.SetRecoverPoint("webpage");
        Check.NotEmpty(url);
        impl.ShowWebPage(url);
    }

    public static void SystemAlert(
        string title,
        string message,
        string positiveButton,
        string? negativeButton = null,
        Action<bool>? callback = null)
    {
        Platform.SetRecoverPoint("alert");
        Check.NotEmpty(title);
        Check.NotEmpty(positiveButton);
        impl.SystemAlert(title, message, positiveButton, negativeButton, callback);
    }

    public static void ShowAlertWithLinks(
        string title,
        string message,
        string positiveButton,
        IReadOnlyList<string> linkTexts,
        IReadOnlyList<string> urls,
        Action<bool>? callback = null)
    {
        if (Platform.IsInitialized)
            Platform.SetRecoverPoint("alert");
        Check.NotEmpty(title);
        Check.NotEmpty(positiveButton);
        impl.ShowAlertWithLinks(title, message, positiveButton, linkTexts, urls, callback);
    }

    public static void ShowAlert(string title, string message, string positiveButton, Action<bool>? callback)
    {
        Prepare("showalert", nameof(ShowAlert), title, message);
        impl.ShowAlert(title, message, positiveButton, callback);
    }

    public static void ShowAlert(
        string title, string message, string positiveButton, string negativeButton, Action<bool>? callback)
    {
        Prepare("showalert", nameof(ShowAlert), title, message);
        impl.ShowAlert(title, message, positiveButton, negativeButton, callback);
    }

    public static void ShowShare(string title, string message)
    {
        Prepare("showshare", nameof(ShowShare), title, message);
        impl.ShowShare(title, message);
    }

    public static void ShowShare(string title, string message, Action<bool>? callback)
    {
        Prepare("showshare", nameof(ShowShare), title, message);
        impl.ShowShare(title, message, callback);
    }

    public static void ShowShare(string title, string message, SKImage? image, Action<bool>? callback)
    {
        Prepare("showshare", nameof(ShowShare), title, message);
        impl.ShowShare(title, message, image, callback);
    }

    public static void ChoosePhotoAlbum(Action<SKImage?>? callback)
    {
        Platform.SetRecoverPoint("photoalbum");
        impl.ChoosePhotoAlbum(callback);
    }

    public static void TakePhoto(int width, int height, string fileName, Action<string>? callback)
    {
        Platform.SetRecoverPoint("takephoto");
        Check.NotEmpty(fileName);
        impl.TakePhoto(width, height, fileName, callback);
    }

    public static void SelectAlbum(int width, int height, string fileName, Action<string>? callback)
    {
        Platform.SetRecoverPoint("selectalbum");
        Check.NotEmpty(fileName);
        impl.SelectAlbum(width, height, fileName, callback);
    }

    static void Prepare(string recoverPoint, string operation, string title, string message)
    {
        Platform.SetRecoverPoint(recoverPoint);
        Check.NotEmpty(title, operation: operation);
        Check.NotEmpty(message, operation: operation);
    }
}
