using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumivale.Desktop;

/// <summary>The program's one window, hidden until <see cref="Show"/>, and the desktop around it.</summary>
sealed unsafe partial class Window : IDisposable, IMessageBox
{
    const int PreferredHeight = 960;
    const int MinimumSide = 240;

    // Leaves room for the title bar, whose height is not known before the window is shown.
    const float MaxShareOfScreen = 0.9f;

    readonly SDL_Window* handle;
    readonly bool isSeen;

    /// <exception cref="StartupException">There is no display.</exception>
    public Window(AppInfo app)
    {
        isSeen = StartVideo(app);
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        SDL_Rect screen;
        SKSizeI size = SDL_GetDisplayUsableBounds(display, &screen)
            ? FitInto(new SKSizeI(screen.w, screen.h), SDL_GetDisplayContentScale(display))
            : PortraitSize(PreferredHeight);

        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        handle = SDL_CreateWindow(app.ProductName, size.Width, size.Height, flags);
        if (handle == null || SDL_GetWindowSurface(handle) == null)
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(handle, MinimumSide, MinimumSide);
    }

    public SKSizeI SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Pixels to one unit of the coordinates in which the system gives sizes and pointer positions.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    /// <summary>Null when the window is drawn by a driver that shows nothing, as in tests.</summary>
    public IMessageBox? Messages => isSeen ? this : null;

    public bool HasFocus => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>The first size of the window. Some systems leave it to the program to apply their scale.</summary>
    public static SKSizeI FitInto(SKSizeI screen, float displayScale)
    {
        float tallest = Math.Min(screen.Height, screen.Width * Screen.Reference.Y / Screen.Reference.X);
        return PortraitSize(Math.Min(PreferredHeight * Math.Max(displayScale, 1), tallest * MaxShareOfScreen));
    }

    public void Show() => SDL_ShowWindow(handle);

    public void SetIcon(SKBitmap icon)
    {
        SDL_Surface* surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PIXELFORMAT_BGRA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Copies a part of the picture to the screen. False if the window has meanwhile changed size.</summary>
    public bool Present(SKBitmap picture, SKRectI part)
    {
        SDL_Surface* surface = SDL_GetWindowSurface(handle);
        if (surface == null || surface->w != picture.Width || surface->h != picture.Height)
            return false;

        var area = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
        return Copy(picture, part, surface->pixels, surface->pitch, surface->format)
            && SDL_UpdateWindowSurfaceRects(handle, &area, 1);
    }

    /// <summary>Copies at least that part of the picture to the same place in a buffer of the same size.</summary>
    public static bool Copy(SKBitmap picture, SKRectI part, nint pixels, int pitch, SDL_PixelFormat format)
    {
        // Whole rows only. Between equal pitches SDL copies pitch times height bytes whatever the width, so a part
        // that starts further right would run past the end of both buffers when it reaches the last row.
        nint from = picture.GetAddress(0, part.Top);
        nint to = pixels + part.Top * pitch;
        return SDL_ConvertPixels(
            picture.Width, part.Height, SDL_PIXELFORMAT_BGRX32, from, picture.RowBytes, format, to, pitch);
    }

    /// <summary>Not over the window, which may not have been shown yet.</summary>
    public void ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);

    public void Dispose()
    {
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    static SKSizeI PortraitSize(float height) =>
        new((int)MathF.Round(height * Screen.Reference.X / Screen.Reference.Y), (int)MathF.Round(height));

    /// <returns>Whether what the driver draws can be seen.</returns>
    static bool StartVideo(AppInfo app)
    {
        SDL_SetAppMetadata(app.ProductName, app.Version, app.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Wayland cannot work without this folder, and its library would say so on the console.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on: {SDL_GetError()}");

        // With no display, SDL falls back on drivers that show nothing.
        string? driver = SDL_GetCurrentVideoDriver();
        if (driver is "offscreen" or "dummy" or "evdev" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) == null)
            throw new StartupException("There is no display to open a window on.");

        // These take pixels as they are. Going by way of a graphics driver would only cost time and memory.
        if (driver is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return driver is not ("offscreen" or "dummy" or "evdev");
    }
}
