using SkiaSharp;

/// <summary>Paints a theme's backdrop: a deep gradient, stars, and hills along the bottom.</summary>
static class SkyArt
{
    const float Height = 1280;
    const float StarsPerColumn = 0.13f;
    const float HillStep = 8;

    public static Sprite Of(Palette palette, string name)
    {
        var sky = Sprite.Flexible("sky_" + name, (canvas, size) => Paint(canvas, size, palette), paintsAnywhere: true);
        sky.IsOpaque = true;
        return sky;
    }

    static void Paint(SKCanvas canvas, Vector2 size, Palette palette)
    {
        // Measured from the middle, so that a wider window shows more of the same sky.
        float reach = size.X / size.Y * Height / 2 + HillStep;
        canvas.Translate(size.X / 2, 0);
        canvas.Scale(size.Y / Height);

        canvas.FillLarge(Figure.Box(-reach, -4, reach * 2, Height + 8), new Ink(palette.SkyTop, palette.SkyBottom));
        PaintStars(canvas, reach);
        Color hill = palette.Accent.WithAlpha(0.085f);
        canvas.Fill(Hill(reach, crest: 1030, swell: 52, period: 760, phase: 0.2f), hill);
        canvas.Fill(Hill(reach, crest: 1140, swell: 40, period: 880, phase: -0.7f), hill);
    }

    static void PaintStars(SKCanvas canvas, float reach)
    {
        for (int i = 0; i / StarsPerColumn / 2 < reach; i++)
        {
            float x = (i + Scatter(i, 1)) / StarsPerColumn / 2 * (i % 2 == 0 ? 1 : -1);
            float depth = Scatter(i, 2);
            float y = depth * Height * 0.72f;
            var light = Ink.Light((0.15f + 0.45f * Scatter(i, 3)) * (1 - depth * 0.6f));
            canvas.Fill(i % 13 == 5 ? Figure.Glint(x, y, 8) : Figure.Circle(x, y, 0.9f + 1.5f * Scatter(i, 4)), light);
        }
    }

    static Figure Hill(float reach, float crest, float swell, float period, float phase)
    {
        List<SKPoint> outline = [new(reach, Height + 4), new(-reach, Height + 4)];
        for (float x = -reach; x <= reach + HillStep; x += HillStep)
            outline.Add(new SKPoint(x, crest + swell * MathF.Sin(x / period * MathF.Tau + phase)));
        return Figure.Polygon([.. outline]);
    }

    /// <summary>A fixed number from 0 to 1 that looks random, so that the stars stay put between bakes.</summary>
    static float Scatter(int star, int trait) =>
        (float)(Math.Abs(Math.Sin(star * 12.9898 + trait * 78.233) * 43758.5453) % 1);
}
