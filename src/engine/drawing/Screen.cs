namespace Lumivale.Engine;

/// <summary>The drawing area, in pixels, with the origin at the bottom left.</summary>
public static class Screen
{
    /// <summary>The size that interfaces are laid out at. All of it is always visible.</summary>
    public static readonly Vector2 Reference = new(720, 1280);

    public static event Action? Resized;

    public static int Width { get; private set; } = (int)Reference.X;

    public static int Height { get; private set; } = (int)Reference.Y;

    public static Vector2 Size => new(Width, Height);

    public static bool IsLandscape => Width > Height;

    public static ScreenOrientation Orientation =>
        IsLandscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>The part that no notch or system bar covers: in a window, all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Pixels per reference pixel.</summary>
    public static float Scale => Math.Min(Width / Reference.X, Height / Reference.Y);

    /// <summary>Asks the window for another size; <see cref="Resized"/> follows if it agrees.</summary>
    public static void RequestSize(int width, int height) => Application.Outside.Shell.Resize(width, height);

    /// <summary>
    /// This frame as the window shows it, as a PNG file's bytes: the window's own picture of the frame, which is drawn
    /// now if the window has not drawn it yet, and is then the picture that the window shows. What changes after the
    /// frame is drawn shows in the next frame's.
    /// </summary>
    /// <exception cref="InvalidOperationException">No host draws the screen.</exception>
    public static byte[] Capture() =>
        (Pictures ?? throw new InvalidOperationException("Nothing draws the screen.")).Current.ToPng();

    /// <summary>The pictures of the frames, which the host draws for the window.</summary>
    internal static FramePicture? Pictures { get; set; }

    internal static void SetSize(int width, int height)
    {
        if (width < 1 || height < 1 || (width == Width && height == Height))
            return;
        Width = width;
        Height = height;
        Log.Raise(Resized);
    }
}
