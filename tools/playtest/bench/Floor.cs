/*
 * Times a bare drawing loop, by whose median BenchCommand divides its own frame times. Measure
 * bakes two images once and then draws them onto one surface in memory over and over. Setting up
 * stays outside the timed part.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Lumivale.Playtest;

/// <summary>
/// The least that drawing a full board can cost on this machine: a background and 48 baked blocks, no engine.
/// </summary>
static class Floor
{
    const int Frames = 300;

    /// <summary>The milliseconds of each frame.</summary>
    public static List<double> Measure(int width, int height)
    {
        // Integer division rounds down: a width of 1080 gives a cell of 150 and a side of 127.
        int cell = width * 100 / 720, side = cell * 85 / 100;
        using var screen = SKSurface.Create(new SKImageInfo(width, height, Picture.ColorType));
        using SKImage background = Bake(width, height, SKAlphaType.Opaque, corner: 0);
        using SKImage block = Bake(side, side, SKAlphaType.Premul, corner: side / 5f);

        var times = new List<double>();
        for (int frame = 0; frame < Frames; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            screen.Canvas.DrawImage(background, 0, 0, SKSamplingOptions.Default);
            // With six columns and a cell of 150, i = 7 is column 1, row 1, drawn at x = 300, y =
            // 450.
            for (int i = 0; i < Board.width * Board.height; i++)
                screen.Canvas.DrawImage(
                    block, cell * (1 + i % Board.width), cell * (2 + i / Board.width), SKSamplingOptions.Default);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times;
    }

    /// <summary>
    /// The image outlives the surface it is taken from, and the caller disposes it. A corner of 0
    /// fills the whole rectangle, as the opaque background needs.
    /// </summary>
    static SKImage Bake(int width, int height, SKAlphaType alpha, float corner)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, Picture.ColorType, alpha));
        using var paint = new SKPaint { Color = SKColors.RoyalBlue, IsAntialias = true };
        surface.Canvas.DrawRoundRect(SKRect.Create(width, height), corner, corner, paint);
        return surface.Snapshot();
    }
}
