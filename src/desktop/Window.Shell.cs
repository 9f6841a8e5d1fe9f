/*
 * Serves the host's clipboard, link, text input and size requests through SDL; a link that fails
 * to open is logged and not thrown.
 */
using static SDL.SDL3;

namespace Lumivale.Desktop;

sealed unsafe partial class Window : IShell
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenUrl(Uri url)
    {
        if (!SDL_OpenURL(url.AbsoluteUri))
            Log.Warning($"The system could not open a link: {SDL_GetError()}");
    }

    public void SetTextInput(bool isOn)
    {
        if (isOn)
            SDL_StartTextInput(handle);
        else
            SDL_StopTextInput(handle);
    }

    /// <summary>
    /// The caller counts in pixels and SDL in window units: 1080 pixels at a density of 2 ask for
    /// 540.
    /// </summary>
    public void Resize(int width, int height) =>
        SDL_SetWindowSize(handle, (int)MathF.Round(width / PixelDensity), (int)MathF.Round(height / PixelDensity));
}
