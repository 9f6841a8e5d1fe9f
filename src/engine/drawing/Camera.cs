namespace Lumivale.Engine;

/// <summary>The one orthographic view of the y-up world. It stands outside the scene and outlives every load.</summary>
public sealed class Camera : Node
{
    /// <summary>The height of the reference screen in world units.</summary>
    public const float WorldHeight = 10;

    /// <summary>Reference pixels in a world unit.</summary>
    public const float PixelsPerUnit = 128;

    Camera() : base("Main Camera") => LocalPosition = new Vector3(0, 0, -10);

    public static Camera Main { get; } = new();

    /// <summary>What the window shows, in world units.</summary>
    public Vector2 ViewSize => Screen.Size / Zoom;

    /// <summary>From the world to the picture's pixels, whose rows run downwards.</summary>
    internal Matrix3x2 WorldToPicture =>
        Matrix3x2.CreateTranslation(-LocalPosition.XY())
        * Matrix3x2.CreateScale(Zoom, -Zoom)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    static float Zoom => Screen.Scale * PixelsPerUnit;

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Screen.Size / 2) / Zoom + LocalPosition.XY();

    public Vector2 WorldToScreen(Vector2 world) => (world - LocalPosition.XY()) * Zoom + Screen.Size / 2;
}
