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
    /// The scene as it stands, as a PNG file's bytes: as the window shows it, which is exact where the scene rests, and
    /// where something moves, as the window drew it in this frame.
    /// </summary>
    public static byte[] Capture()
    {
        using var renderer = new Renderer();
        return renderer.Draw().ToPng();
    }

    internal static void SetSize(int width, int height)
    {
        if (width < 1 || height < 1 || (width == Width && height == Height))
            return;
        Width = width;
        Height = height;
        Log.Raise(Resized);
    }
}
