/*
 * Paints the pictures of the game's items, the no-ads badge and the video mark. The Paint methods
 * draw on a grid of 100 by 100 whatever the sprite's size, so Named can reuse them for smaller and
 * larger copies. Layers go down from back to front and later fills hide the ends of earlier ones,
 * so the order of calls matters.
 */
using SkiaSharp;
using static Figure;
using static Painting;

public static partial class Sprites
{
    const float ItemSize = 96;

    public static Sprite Timer { get; } = Picture("icon_timestop", ItemSize, PaintTimer);

    public static Sprite Scissors { get; } = Picture("icon_scissors", ItemSize, PaintScissors);

    /// <summary>Half of the scissors, pointing up, with the screw in the middle: mirror it for the other.</summary>
    public static Sprite ScissorBlade { get; } = Picture("scissor_blade", ItemSize, PaintBlade);

    public static Sprite Bomb { get; } = Picture("icon_bomb", ItemSize, PaintBomb);

    public static Sprite NoAds { get; } = Picture("image_ads", 120, canvas =>
    {
        canvas.Fill(Circle(50, 48, 42), new Ink("#ffffff", "#dbe3fa"));
        canvas.Fill(Lettering.Centered("AD", 40, 50, 48), Palette.Night);
        // The ends of the stroke lie about 39.6 from the centre, so the ring painted next covers
        // them.
        canvas.Fill(Line("M22 20L78 76", 7), Palette.Coral);
        canvas.FillRaised(Ring(50, 48, 41, 10), Ink.Lit(Palette.Coral), Palette.Coral.Darken(0.3f));
    });

    /// <summary>The mark on anything that is paid for by watching a video.</summary>
    public static Sprite VideoMark { get; } = new("video_mark", 66, 48, canvas =>
    {
        // Coordinates here are the sprite's own 66 by 48, not the grid of 100.
        canvas.Fill(Box(0, 0, 66, 48, 14), Ink.Light(0.3f));
        canvas.Fill(Svg("M26 14L43 24L26 34Z").Grown(3), Color.White);
    });

    static void PaintTimer(SKCanvas canvas)
    {
        var shell = Color.Hex("#2fb5f5");
        canvas.Fill(Box(45, 10, 10, 12) + Box(44, 9, 12, 14, 3).Turned(44, 50, 56), Ink.DeepGold);
        canvas.Fill(Box(37, 3, 26, 11, 5), Ink.Gold);
        canvas.FillRaised(Circle(50, 56, 38), Ink.Lit(shell), shell.Darken(0.35f), 4);
        canvas.Fill(Circle(50, 56, 28.5f), new Ink("#dbe9fb", "#ffffff"));
        // A wedge is centred on the top, so 120 degrees turned by 60 runs from 0 to 120, exactly
        // between the two hands below.
        canvas.Fill(Wedge(50, 56, 24, 120).Turned(60, 50, 56), shell.WithAlpha(0.3f));
        // The marks are spread around 50, 50 and then moved down 6 to the dial's centre.
        canvas.Fill(Line("M50 26V28", 3).Around(4).Moved(0, 6), "#8fa3cf");
        canvas.Fill(Line("M50 40V56L62 63", 6), Palette.Night);
        canvas.Fill(Circle(50, 56, 5), Palette.Coral);
        canvas.Fill(Line("M19 44Q24 30 37 25", 3), Ink.Light(0.6f));
    }

    static void PaintScissors(SKCanvas canvas)
    {
        canvas.Save();
        // Mirrors across x = 50, so the same Place arguments give the opposite blade. Restore must
        // come before the second blade, or both would land on the same side.
        canvas.Scale(-1, 1, 50, 0);
        canvas.Place(PaintBlade, 50, 53, 110, 31);
        canvas.Restore();
        canvas.Place(PaintBlade, 50, 53, 110, 31);
    }

    static void PaintBlade(SKCanvas canvas)
    {
        var blade = Svg("M47 3Q60 22 57 60H44Z").Grown(1.5f);
        canvas.FillRaised(blade, new Ink("#ffffff", "#b9c6e6"), "#7887b3", 2);
        var handle = Ring(46, 80, 12, 8.5f) + Line("M50 61V67", 12);
        canvas.FillRaised(handle, Ink.Lit(Palette.Coral), Palette.Coral.Darken(0.35f), 2.5f);
        canvas.FillRaised(Circle(50, 50, 4.5f), Ink.Gold, Ink.DeepGold, 1);
    }

    static void PaintBomb(SKCanvas canvas)
    {
        canvas.Fill(Line("M64 34Q69 19 82 19", 5), "#f3d9a4");
        // Stands upright over the ball's centre, then leans 38 degrees around it. The ball hides
        // its foot.
        canvas.Fill(Box(32, 17, 24, 16, 4).Turned(38, 44, 61), new Ink("#dfe6fb", "#8f9cc8"));
        canvas.Fill(Circle(44, 61, 36.5f), new Ink("#b9c3f5", "#6872b8"));
        canvas.Fill(Circle(44, 61, 34), new Ink("#555c9e", "#20234b"));
        canvas.Fill(Line("M20 58Q22 41 38 36", 6) + Circle(21, 69, 3), Ink.Light(0.6f));
        canvas.Glow(83, 17, 17, Color.Hex("#ff9a2e"));
        canvas.Fill(Figure.Star(83, 17, 15, 7, 0.45f), "#ff9a2e");
        canvas.Fill(Figure.Star(83, 17, 9, 7), "#fff3a0");
    }
}
