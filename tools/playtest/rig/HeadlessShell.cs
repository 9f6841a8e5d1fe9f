namespace Lumivale.Playtest;

/// <summary>A desktop that only notes what it is asked for.</summary>
public sealed class HeadlessShell : IShell
{
    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public bool WantsText { get; private set; }

    public void OpenUrl(Uri url) => OpenedUrls.Add(url.OriginalString);

    public void SetTextInput(bool isOn) => WantsText = isOn;

    public void Resize(int width, int height) => Screen.SetSize(width, height);
}
