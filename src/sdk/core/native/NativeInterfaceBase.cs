using SkiaSharp;

namespace Quorvel;

/// <summary>Everything that the SDK asks of a device, each with a harmless default.</summary>
public abstract class NativeInterfaceBase
{
    protected const string DefaultLocaleID = "KR";

    public virtual bool IsMusicPlaying() => false;

    public virtual string GetCurrentLocaleID() => DefaultLocaleID;

    public virtual string GetBundleVersion() => Application.Version;

    public virtual int GetBundleVersionCode() => 0;

    public virtual int GetAndroidAPILevel() => 0;

    public virtual string GetBundleIdentifier() => Application.Identifier;

    public virtual string VendorIdentifier() => DeviceIdStore.None;

    public virtual string AdvertiserIdentifier() => DeviceIdStore.None;

    public virtual Vector2 GetContentSize() => Vector2.Zero;

    public virtual Vector2 GetDeviceSize() => Vector2.Zero;

    public virtual bool CanOpenURL(string url) => true;

    public virtual void OpenURL(string url) { }

    public virtual void OpenStore(string appid) { }

    public virtual void OpenReviewPage(string appid) { }

    public virtual bool IsCloudAvailable() => false;

    public virtual bool SaveUserDataToCloud() => false;

    public virtual bool LoadUserDataFromCloud() => false;

    public virtual void SystemAlert(
        string title, string message, string positiveButton, string? negativeButton, Action<bool>? callback) =>
        Log.Info($"SystemAlert {title} Fail : Not Impl.");

    public virtual void ShowAlertWithLinks(
        string title,
        string message,
        string positiveButton,
        IReadOnlyList<string> linkTexts,
        IReadOnlyList<string> urls,
        Action<bool>? callback) =>
        Log.Info($"SystemAlertWithLinks {title} Fail : Not Impl.");

    public virtual void ShowWebPage(string url) => Application.OpenUrl(url);

    public virtual void ChoosePhotoAlbum(Action<SKImage?>? callback)
    {
        Log.Info("ChoosePhotoAlbum is not implemented here");
        callback?.Invoke(null);
    }

    public virtual bool HasCamera() => true;

    public virtual void ShowShare(string title, string message) { }

    public virtual void ShowShare(string title, string message, Action<bool>? callback) { }

    public virtual void ShowShare(string title, string message, SKImage? image, Action<bool>? callback) { }

    public virtual void TakePhoto(int width, int height, string fileName, Action<string>? callback) { }

    public virtual void GrantPermission(string permission, Action<int>? callback) { }

    public virtual int HasPermission(string permission) => 0;

    public virtual void SelectAlbum(int width, int height, string fileName, Action<string>? callback) { }

    public virtual void ShowAlert(string title, string message, string positiveButton, Action<bool>? callback) { }

    public virtual void ShowAlert(
        string title, string message, string positiveButton, string negativeButton, Action<bool>? callback)
    {
    }

    public virtual float GetUsedMemoryByMegabytes() => 0;

    public virtual float GetScreenDPI() => Application.Device.Dpi;

    public virtual string GetWebViewVersion() => "Unknown";

    public virtual void SetPreferredMinViewSize(float width, float height) { }
}
