namespace Lumivale.Engine;

/// <summary>The services of the desktop around the window.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Hands an address, already checked to be a web or mail address, to the system's opener.</summary>
    void OpenUrl(Uri url);

    /// <summary>Asks for typed text, or ends that.</summary>
    void SetTextInput(bool isOn);

    /// <summary>Asks for a new size of the drawing area, in pixels.</summary>
    void Resize(int width, int height);
}
