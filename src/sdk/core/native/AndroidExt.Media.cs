using System.IO;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using SkiaSharp;

namespace Quorvel;

public sealed partial class AndroidExt
{
    const string StoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";
    const string SharedImageName = "shot.png";

    public override void ShowShare(string title, string message)
    {
        if (CanShare(title, message))
            DevicePlugin.showShare(title, message);
    }

    public override void ShowShare(string title, string message, Action<bool>? callback)
    {
        if (!CanShare(title, message))
            return;

        DevicePlugin.setListener(new NativeInterfaceManager { onShareClosed = shareClosedEvent });
        DevicePlugin.showShare(title, message);

        void shareClosedEvent(bool isCanceled)
        {
            Log.Info("shareClosedEvent");
            callback?.Invoke(isCanceled);
        }
    }

    /// <summary>The system reports nothing of an image share, so only the text fallback calls back.</summary>
    public override void ShowShare(string title, string message, SKImage? image, Action<bool>? callback)
    {
        if (!CanShare(title, message))
            return;

        if (!HasImageSharePermission(StoragePermission) || image is null)
        {
            ShowShare(title, message, callback);
            return;
        }

        string path = Path.Combine(Application.DataFolder, SharedImageName);
        using SKData png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
        DeviceSystem.ShareImage(title, message, path);
    }

    public override bool HasCamera()
    {
        int count = DeviceSystem.CameraCount;
        Log.Info($"AndroidExt.Camera.getNumberOfCameras : {count}");
        return count > 0;
    }

    public override void ChoosePhotoAlbum(Action<SKImage?>? callback) =>
        Log.Error("ChoosePhotoAlbum need Etcetera Module Installed");

    public override void TakePhoto(int width, int height, string fileName, Action<string>? callback)
    {
        Check.NotEmpty(fileName);
        Check.AtLeast(1, width);
        Check.AtLeast(1, height);
        if (!IsOnAndroid)
            return;

        DevicePlugin.setListener(new NativeInterfaceManager
        {
            onTakePhotoSucceeded = filePath => ReportPicture("takePhotoSucceededEvent", filePath, callback),
            onTakePhotoCanceled = () => Log.Info("takePhotoCanceledEvent: "),
        });
        DevicePlugin.takePhoto(width, height, fileName);
    }

    public override void SelectAlbum(int width, int height, string fileName, Action<string>? callback)
    {
        Check.NotEmpty(fileName);
        if (!IsOnAndroid)
            return;

        DevicePlugin.setListener(new NativeInterfaceManager
        {
            onSelectAlbumSucceeded = filePath => ReportPicture("selectAlbumSucceededEvent", filePath, callback),
            onSelectAlbumCanceled = () => Log.Info("selectAlbumCanceledEvent: "),
        });
        DevicePlugin.selectAlbum(width, height, fileName);
    }

    static bool CanShare(string title, string message)
    {
        Check.NotEmpty(title, operation: nameof(ShowShare));
        Check.NotEmpty(message, operation: nameof(ShowShare));
        return IsOnAndroid;
    }

    static void ReportPicture(string eventName, string filePath, Action<string>? callback)
    {
        Check.NotEmpty(filePath, operation: eventName);
        Log.Info($"{eventName}: {filePath}");
        callback?.Invoke(filePath);
    }

    /// <summary>Asks for the permission where it may; an answer that comes later serves the next share.</summary>
    bool HasImageSharePermission(string permissionKey)
    {
        Debugger.Verbose($"AndroidExt.HasImageSharePermission : permissionKey - {permissionKey}");
        Check.NotEmpty(permissionKey);
        int code = HasPermission(permissionKey);
        bool isPermission = code == PermissionCode.Granted;
        if (code == PermissionCode.MayAsk)
            GrantPermission(permissionKey, answer => isPermission = answer == PermissionCode.Granted);
        return isPermission;
    }
}
