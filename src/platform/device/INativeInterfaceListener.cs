namespace Lumivale.StandIns;

/// <summary>Hears the device plug-in's answers: one for each request, on the main thread.</summary>
public interface INativeInterfaceListener
{
    /// <summary>Carries the text of whichever button was pressed.</summary>
    void alertButtonClicked(string positiveButton);

    void alertButtonCanceled();

    void showShareClosed(bool isCanceled);

    void takePhotoSucceeded(string filePath);

    void takePhotoCanceled();

    void selectAlbumSucceeded(string filePath);

    void selectAlbumCanceled();

    /// <summary>Carries one of the <see cref="PermissionCode"/> values.</summary>
    void OnPermissionGranted(int granted);
}
