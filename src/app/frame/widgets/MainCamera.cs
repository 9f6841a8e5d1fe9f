/// <summary>The camera that the game converts between screen and world with.</summary>
public static class MainCamera
{
    static Camera? cam;

    public static Camera Cam => cam is { IsDestroyed: false } ? cam : cam = Camera.Main;
}
