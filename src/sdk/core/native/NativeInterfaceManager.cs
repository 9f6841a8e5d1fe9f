using Lumivale.StandIns;

namespace Quorvel;

/// <summary>Passes the plug-in's answers on to delegates. Each request makes one and fills those it needs.</summary>
public sealed class NativeInterfaceManager : INativeInterfaceListener
{
    static readonly ArgumentChecks Check = new(nameof(NativeInterfaceManager));

    public Action<string>? onAlertButtonClicked;
    public Action? onAlertButtonCanceled;
    public Action<bool>? onShareClosed;
    public Action<string>? onTakePhotoSucceeded;
    public Action? onTakePhotoCanceled;
    public Action<string>? onSelectAlbumSucceeded;
    public Action? onSelectAlbumCanceled;
    public Action<int>? onPermissionGranted;

    public void alertButtonClicked(string positiveButton)
    {
        Check.NotEmpty(positiveButton);
        onAlertButtonClicked?.Invoke(positiveButton);
    }

    public void alertButtonCanceled() => onAlertButtonCanceled?.Invoke();

    public void showShareClosed(bool isCanceled) => onShareClosed?.Invoke(isCanceled);

    public void takePhotoSucceeded(string filePath)
    {
        Check.NotEmpty(filePath);
        onTakePhotoSucceeded?.Invoke(filePath);
    }

    public void takePhotoCanceled() => onTakePhotoCanceled?.Invoke();

    public void selectAlbumSucceeded(string filePath)
    {
        Check.NotEmpty(filePath);
        onSelectAlbumSucceeded?.Invoke(filePath);
    }

    public void selectAlbumCanceled() => onSelectAlbumCanceled?.Invoke();

    public void OnPermissionGranted(int granted) => onPermissionGranted?.Invoke(granted);
}
