namespace Lumivale.Desktop;

/// <summary>A window of the system's own that tells the user something and waits until it is closed.</summary>
interface IMessageBox
{
    void ShowError(string title, string message);
}
