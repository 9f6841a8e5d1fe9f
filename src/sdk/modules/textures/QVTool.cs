using Quorvel.Diagnostics;

namespace CorlaModule.Core;

/// <summary>Makes, merges and converts textures, and packs colours.</summary>
public static class QVTool
{
    public static Texture2D CreateDummyTexture(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        texture.Pixels.Fill(color);
        texture.Apply();
        return texture;
    }

    public static Vector2 GetScreenPixelSize() => new(Screen.Width, Screen.Height);

    /// <summary>
    /// Replaces the target's pixels with a grid of the textures, in reading order, each scaled to its cell. With more
    /// textures than cells it fails and leaves the target as it was.
    /// </summary>
    public static void MergeTexture2D(this Texture2D _this, IEnumerable<Texture2D> textures, int xCount, int yCount)
    {
        Debugger.Assert(_this is not null && textures is not null);
        ArgumentNullException.ThrowIfNull(_this);
        ArgumentNullException.ThrowIfNull(textures);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(xCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(yCount);

        var merged = new Texture2D(_this.Width, _this.Height);
        int cellWidth = merged.Width / xCount;
        int cellHeight = merged.Height / yCount;
        int cell = 0;
        foreach (Texture2D source in textures)
        {
            int left = cell % xCount * cellWidth;
            int bottom = (yCount - 1 - cell / xCount) * cellHeight;
            for (int y = 0; y < cellHeight; y++)
            {
                for (int x = 0; x < cellWidth; x++)
                    merged[left + x, bottom + y] = source[x * source.Width / cellWidth, y * source.Height / cellHeight];
            }

            cell++;
        }

        merged.Pixels.CopyTo(_this.Pixels);
        _this.Apply();
    }

    public static void ConvertToNonTransparent(this Texture2D texture)
    {
        foreach (ref Color32 pixel in texture.Pixels)
            pixel = pixel with { A = byte.MaxValue };
        texture.Apply();
    }

    /// <summary>Unpacks 0xAARRGGBB.</summary>
    public static Color32 UIntToColor(uint packed) =>
        new((byte)(packed >> 16), (byte)(packed >> 8), (byte)packed, (byte)(packed >> 24));

    public static uint ColorToUInt(Color32 color) => (uint)(color.A << 24 | color.R << 16 | color.G << 8 | color.B);
}
