using SkiaSharp;

namespace Lumivale.StandIns;

/// <summary>A white card that stacks its children and grows with them.</summary>
public class PlainCard : Column
{
    const float ShadowReach = 48;

    static readonly Sprite Shadow = Sprite.Flexible("Shadow", (canvas, size) =>
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowReach / 3);
        using var paint = new SKPaint { Color = Color.Black.WithAlpha(0.2f), MaskFilter = blur };
        var card = new SKRect(ShadowReach, ShadowReach, size.X - ShadowReach, size.Y - ShadowReach);
        canvas.DrawRoundRect(card, PlainTheme.CardRadius, PlainTheme.CardRadius, paint);
    });

    public PlainCard(float width = PlainTheme.CardWidth)
        : base(gap: 30)
    {
        Name = "Card";
        Size = new Vector2(width, 0);

        // The width makes the side margins. Less padding lets a scroll bar sit in them without widening the card.
        Padding = new Vector2(PlainTheme.Gap, PlainTheme.Margin);
        Add(new Image(Shadow).Stretched(-ShadowReach).At(0, -10));
        Add(PlainParts.Backing(PlainTheme.Paper, PlainTheme.CardRadius));
    }
}
