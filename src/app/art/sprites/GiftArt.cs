/*
 * Builds four sprites for each wrapping colour from two painters, one for the box and one for the
 * lid, both working on the 100-unit grid. The constructor is private, so the static instances are
 * the only ones, and their painters read no state but the read-only paper colour. The closed
 * picture runs both painters in place, while the open one shrinks and tilts the lid above a glow.
 */
using SkiaSharp;
using static Figure;

/// <summary>The pictures of a gift box in one wrapping. Laid over each other, its parts make the closed box.</summary>
public sealed class GiftArt
{
    const float Size = 160;

    readonly Color paper;

    GiftArt(string name, Color paper)
    {
        this.paper = paper;
        Closed = Painting.Picture($"gift_{name}", Size, PaintClosed);
        Body = Painting.Picture($"gift_{name}_body", Size, PaintBody);
        Lid = Painting.Picture($"gift_{name}_lid", Size, PaintLid);
        Open = Painting.Picture($"gift_{name}_open", Size, canvas =>
        {
            canvas.Glow(50, 46, 42, Palette.Gold);
            PaintBody(canvas);
            // The lid's band is centred at (50, 41) in its own grid, so after scaling by 0.8 and
            // turning it sits near (57, 34).
            canvas.Place(PaintLid, 55, 41, 80, 18);
        });
    }

    public static GiftArt Red { get; } = new("red", Palette.Coral);

    public static GiftArt Blue { get; } = new("blue", Palette.Blue);

    public static GiftArt Green { get; } = new("green", Color.Hex("#2fc48d"));

    public static GiftArt Purple { get; } = new("purple", Palette.Violet);

    /// <summary>
    /// Static initialisers run in written order, so this must stay below the four boxes or it would
    /// hold nulls.
    /// </summary>
    public static IReadOnlyList<GiftArt> All { get; } = [Green, Blue, Red, Purple];

    public Sprite Closed { get; }

    public Sprite Open { get; }

    public Sprite Body { get; }

    public Sprite Lid { get; }

    internal void PaintClosed(SKCanvas canvas)
    {
        PaintBody(canvas);
        PaintLid(canvas);
    }

    void PaintBody(SKCanvas canvas)
    {
        canvas.FillRaised(Box(17, 44, 66, 47, 8), new Ink(paper, paper.Darken(0.1f)), paper.Darken(0.38f), 4);
        // The box ends at 44 + 47 = 91 and its lip at 95; the dark ribbon runs to 95 and the
        // bright one to 91, which gives the ribbon the same lip.
        canvas.Fill(Box(42, 46, 16, 49), Ink.DeepGold);
        canvas.Fill(Box(42, 46, 16, 45), Ink.Gold);
        // The closed lid's band ends at 51, so 5 units of this shade show beneath it as a shadow.
        canvas.Fill(Box(17, 44, 66, 12, 4), Ink.Shade(0.25f));
    }

    void PaintLid(SKCanvas canvas)
    {
        var loop = Svg("M50 32C30 36 17 22 25 12C33 3 47 15 50 32Z");
        canvas.Fill(loop.Paired(), Ink.Gold);
        canvas.Fill(loop.Scaled(0.52f, 43, 26).Paired(), Ink.DeepGold);
        canvas.Fill(Box(11, 31, 78, 20, 7), Ink.Lit(paper.Lighten(0.08f)));
        canvas.Fill(Box(41, 31, 18, 20), Ink.Gold);
        canvas.FillRaised(Box(43, 23, 14, 11, 5), "#ffe46b", "#e0940c", 1.5f);
        canvas.Fill(Line("M18 37H32", 3), Ink.Light(0.45f));
    }
}
