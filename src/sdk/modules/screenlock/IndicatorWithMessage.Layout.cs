/*
 * Builds the node tree of the lock overlay and paints its spinner. The tree is registered under
 * the template name that Create instantiates, and the component receives its four nodes through
 * the constructor. It starts hidden, until ShowInternal activates it.
 */
using SkiaSharp;

namespace CorlaModule.Core;

public sealed partial class IndicatorWithMessage
{
    const float SpinnerSize = 96;
    const float SpinnerStroke = 10;

    static readonly Sprite SpinnerSprite = new("lock_spinner", SpinnerSize, SpinnerSize, PaintSpinner);

    [Template(TemplateName)]
    static Node Build()
    {
        var blocker = new Node("Blocker") { FillsScreen = true, PointerRole = PointerRole.Control };
        var curtain = new Image().Named("Curtain").FillingScreen();
        var spinner = new Image(SpinnerSprite).Named("Spinner").At(0, 50);
        var message = new Label("", 34) { Weight = FontWeight.Bold, Color = Color.White }
            .Named("Message").Sized(600, 140).At(0, -80);

        var canvas = new Canvas(TemplateName, SortingLayers.Lock) { blocker, curtain, spinner, message };
        canvas.StopsEscape = true;
        return canvas.With(new IndicatorWithMessage(curtain, message, spinner, blocker)).Hidden();
    }

    static void PaintSpinner(SKCanvas canvas)
    {
        // A stroke is centred on its path, so the oval is pulled in: 96 - 2 × 10 leaves 76, and
        // with half a stroke on each side the ring measures 86, within the sprite.
        var ring = SKRect.Inflate(SKRect.Create(SpinnerSize, SpinnerSize), -SpinnerStroke, -SpinnerStroke);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = SpinnerStroke,
            StrokeCap = SKStrokeCap.Round,
            Color = Color.White.WithAlpha(0.2f),
        };
        canvas.DrawOval(ring, paint);
        paint.Color = Color.White;
        // Starts at the top and covers 110 degrees of the faint ring.
        canvas.DrawArc(ring, -90, 110, useCenter: false, paint);
    }
}
