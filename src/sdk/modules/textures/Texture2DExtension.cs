namespace CorlaModule.Utility;

/// <summary>Crops textures.</summary>
public static class Texture2DExtension
{
    /// <summary>Crops to the visible pixels, or to one pixel when there are none. The caller applies it.</summary>
    public static void Trim(this Texture2D texture)
    {
        int left = int.MaxValue, bottom = int.MaxValue, right = 0, top = 0;
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                if (texture[x, y].A == 0)
                    continue;

                (left, right) = (Math.Min(left, x), Math.Max(right, x));
                (bottom, top) = (Math.Min(bottom, y), y);
            }
        }

        (left, bottom) = (Math.Min(left, right), Math.Min(bottom, top));
        int oldWidth = texture.Width;
        Color32[] old = [.. texture.Pixels];
        texture.Reinitialize(right - left + 1, top - bottom + 1);
        for (int y = 0; y < texture.Height; y++)
            old.AsSpan((bottom + y) * oldWidth + left, texture.Width).CopyTo(texture.Row(y));
    }
}
