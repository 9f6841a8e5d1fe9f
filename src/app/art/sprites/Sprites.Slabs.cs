using System.Collections.Concurrent;
using SkiaSharp;
using static Figure;

public static partial class Sprites
{
    /// <summary>The share of a slab's height that its lip and shadow take.</summary>
    public const float SlabLip = 0.1f;

    const float WindowRadius = 44;

    // Art painted on other threads may be made of these.
    static readonly ConcurrentDictionary<(string Kind, Color Color), Sprite> Surfaces = [];

    /// <summary>The face of a button, at any size: rounded, with a darker lip and a soft gloss.</summary>
    public static Sprite Slab(Color color) => Surface("slab", color, PaintSlab);

    /// <summary>The glossy filling of a bar, at any size.</summary>
    public static Sprite Bar(Color color) => Surface("bar", color, PaintBar);

    /// <summary>A banner with folded tails, at any size.</summary>
    public static Sprite Ribbon(Color color) => Surface("ribbon", color, PaintRibbon);

    /// <summary>The ground of a dialog, at any size in reference pixels.</summary>
    public static Sprite Window(Color color) => Surface("window", color, PaintWindow);

    static Sprite Surface(string kind, Color color, Action<SKCanvas, Vector2, Color> paint) =>
        Surfaces.GetOrAdd((kind, color), static (surface, paint) => NewSurface(surface.Kind, surface.Color, paint), paint);

    static Sprite NewSurface(string name, Color color, Action<SKCanvas, Vector2, Color> paint) =>
        Sprite.Flexible(name, (canvas, size) => paint(canvas, size, color), paintsAnywhere: true);

    /// <summary>Makes the surface one grid high, whatever its units, and gives its width.</summary>
    static float UseGridHeight(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(size.Y / Painting.Grid);
        return size.X / size.Y * Painting.Grid;
    }

    static void PaintSlab(SKCanvas canvas, Vector2 size, Color color)
    {
        const float Lip = SlabLip * Painting.Grid;
        float width = UseGridHeight(canvas, size);
        var top = Box(0, 0, width, 100 - Lip, width > 150 ? 33 : MathF.Min(width, 100) * 0.26f);
        canvas.Fill(top.Moved(0, Lip), Ink.Shade(0.22f));
        canvas.FillRaised(top, color, color.Darken(0.32f), Lip * 0.75f);
        PaintGloss(canvas, top);
    }

    static void PaintGloss(SKCanvas canvas, Figure top)
    {
        var upperHalf = Box(0, 0, top.Path.Bounds.Right, 54);
        canvas.Fill(top & upperHalf, new Ink(Color.White.WithAlpha(0.26f), Color.White.WithAlpha(0)));
        canvas.Fill(top - top.Moved(0, 2.4f), Ink.Light(0.25f));
    }

    static void PaintBar(SKCanvas canvas, Vector2 size, Color color) =>
        canvas.Fill(Box(0, 0, UseGridHeight(canvas, size), 100, 50), new Ink(color.Lighten(0.35f), color));

    static void PaintRibbon(SKCanvas canvas, Vector2 size, Color color)
    {
        float width = UseGridHeight(canvas, size);
        for (int side = 0; side < 2; side++)
        {
            canvas.Fill(Svg("M4 26H70V96H4L24 61Z").Grown(3), color.Darken(0.2f));
            canvas.Fill(Svg("M42 78H73V99Z"), color.Darken(0.5f));
            canvas.Scale(-1, 1, width / 2, 0);
        }

        canvas.Fill(Box(40, 0, width - 80, 82, 9), Ink.Lit(color));
    }

    static void PaintWindow(SKCanvas canvas, Vector2 size, Color color)
    {
        const float Lip = 10;
        const float Rim = 3;
        var sheet = Box(0, 0, size.X, size.Y - Lip, WindowRadius);
        canvas.Fill(sheet.Moved(0, Lip), color.Darken(0.42f));
        canvas.FillLarge(sheet, new Ink(color.Lighten(0.26f), color.Lighten(0.08f)));
        canvas.FillLarge(
            Box(Rim, Rim, size.X - 2 * Rim, size.Y - Lip - 2 * Rim, WindowRadius - Rim),
            new Ink(color.Lighten(0.04f), color.Darken(0.1f)));
    }
}
