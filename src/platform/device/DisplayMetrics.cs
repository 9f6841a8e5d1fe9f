namespace Lumivale.StandIns;

/// <summary>The size and density of the display.</summary>
public sealed record DisplayMetrics(int widthPixels, int heightPixels, float xdpi, float ydpi)
{
    public float DiagonalInches => new Vector2(widthPixels / xdpi, heightPixels / ydpi).Length();
}
