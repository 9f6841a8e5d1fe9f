/*
 * Draws a mesh through Skia and keeps two native objects between frames. The vertices are built
 * again when the mesh or the tint, its opacity left out, differs from what they were built for;
 * the shader is dropped when the texture is set and made by the next draw that needs it. Opacity
 * goes into the paint instead, so a fade rebuilds neither.
 */
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>Draws a <see cref="Engine.Mesh"/>: its vertex colours, times its texture, times the tint.</summary>
public class MeshView : Graphic
{
    const int TexturePixels = 512;

    // Set as each frame draws, on the main thread alone: art painted on other threads makes its own paints.
    static readonly SKPaint Paint = new();

    SKVertices? vertices;
    SKShader? shader;
    (Mesh? Mesh, Color Tint) builtFor;

    public Mesh? Mesh { get; set; }

    /// <summary>Laid over the mesh by its <see cref="Mesh.Uvs"/>, repeating beyond 0 and 1.</summary>
    public Sprite? Texture
    {
        get;
        set
        {
            field = value;
            shader?.Dispose();
            shader = null;
        }
    }

    protected internal override int Fingerprint => HashCode.Combine(Mesh, Texture);

    /// <summary>
    /// Without a mesh this is a zero rectangle, not null.
    /// </summary>
    protected internal override Rect? DrawBounds(Rect rect) => Mesh?.Bounds ?? default;

    protected internal override void Draw(DrawContext context)
    {
        if (Mesh is not { Triangles.Length: > 0 } mesh)
            return;
        if (vertices == null || builtFor != (mesh, Color.WithAlpha(1)))
        {
            builtFor = (mesh, Color.WithAlpha(1));
            vertices?.Dispose();
            vertices = Build(mesh, builtFor.Tint);
        }

        Paint.Color = Color.White.WithAlpha(Color.A * context.Alpha);
        // Null has to be set as well, as the shared paint may still hold the shader of the view
        // drawn before.
        Paint.Shader = Texture != null && mesh.Uvs.Length > 0 ? shader ??= Rasterise(Texture) : null;
        context.UseSkia().DrawVertices(vertices, SKBlendMode.Modulate, Paint);
    }

    protected override void OnDestroy()
    {
        vertices?.Dispose();
        shader?.Dispose();
    }

    static SKVertices Build(Mesh mesh, Color tint)
    {
        var colors = new SKColor[mesh.Vertices.Length];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = mesh.Colors.Length > 0 ? mesh.Colors[i] * tint : tint;
        // Skia counts rows downwards, so V is flipped: a UV of (0.25, 0.75) becomes the texel
        // (128, 128).
        SKPoint[] texels =
            Array.ConvertAll(mesh.Uvs, uv => new SKPoint(uv.X * TexturePixels, (1 - uv.Y) * TexturePixels));
        // An index above 65535 throws here, where an unchecked cast would wrap round to a wrong
        // vertex.
        return SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            Array.ConvertAll(mesh.Vertices, vertex => new SKPoint(vertex.X, vertex.Y)),
            texels.Length > 0 ? texels : null!,
            colors,
            Array.ConvertAll(mesh.Triangles, index => checked((ushort)index)));
    }

    static SKShader Rasterise(Sprite texture)
    {
        // The sprite is painted into the same square whatever its shape, so a UV needs only
        // TexturePixels to find its texel.
        using var surface = SKSurface.Create(new SKImageInfo(TexturePixels, TexturePixels, Picture.ColorType));
        texture.Paint(surface.Canvas, SKRect.Create(TexturePixels, TexturePixels));
        using SKImage image = surface.Snapshot();
        var filtered = new SKSamplingOptions(SKFilterMode.Linear);
        return image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, filtered);
    }
}
