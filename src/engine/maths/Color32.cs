namespace Lumivale.Engine;

/// <summary>A colour with straight alpha and one byte to a channel, as a texture holds it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static implicit operator Color32(Color color)
    {
        SkiaSharp.SKColor bytes = color;
        return new Color32(bytes.Red, bytes.Green, bytes.Blue, bytes.Alpha);
    }
}
