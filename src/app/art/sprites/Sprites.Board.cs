using SkiaSharp;
using static Figure;
using static Painting;

/// <summary>The game's pictures. Those described as white are meant to be tinted.</summary>
public static partial class Sprites
{
    /// <summary>The share of a block's height that its lip takes; what stands on it is centred on the rest.</summary>
    public const float BlockLip = 0.08f;

    const float BlockRadius = 22;

    /// <summary>A white block with a grey lip. <see cref="BlockGloss"/> goes on top of it, untinted.</summary>
    public static Sprite Block { get; } = Picture("block", 100, canvas =>
    {
        canvas.Fill(Box(0, 10, 100, 90, BlockRadius), "#acacb4");
        canvas.Fill(BlockTop(), Color.White);
    });

    public static Sprite BlockGloss { get; } = Picture("block_gloss", 100, canvas => PaintGloss(canvas, BlockTop()));

    /// <summary>A white empty cell.</summary>
    public static Sprite Tile { get; } = Picture("tile", 100, canvas =>
        canvas.Fill(Box(0, 0, 100, 100, BlockRadius), Color.White));

    /// <summary>The tie between two blocks. It lies behind them and looks the same across either gap.</summary>
    public static Sprite Link { get; } = Picture("link", 80, canvas =>
    {
        canvas.Fill(Box(18, 18, 64, 64, 6), "#a9b8e8");
        canvas.Fill(Box(23, 23, 54, 54, 4), "#eef2ff");
    });

    public static Sprite Star { get; } = Picture("star", 96, PaintStar);

    /// <summary>The booster's arrow, pointing up.</summary>
    public static Sprite BoosterArrow { get; } = Picture("booster_arrow", 112, canvas =>
    {
        canvas.Fill(Svg("M33 44H67L58 100H42Z"), new Ink(Palette.Gold, Palette.Coral.WithAlpha(0)));
        var head = Svg("M50 12L80 52L50 42L20 52Z").Grown(5);
        canvas.FillBlurred(head, Palette.Gold, 3);
        canvas.Fill(head, new Ink("#ffffff", "#ffd23a"));
    });

    /// <summary>The white frame with a halo that marks a chosen block; the block takes 0.6 of its width.</summary>
    public static Sprite Selection { get; } = Picture("selection", 200, PaintSelection);

    public static Sprite HandUp { get; } = Picture("image_hand_01", 140, canvas => PaintHand(canvas, false));

    public static Sprite HandDown { get; } = Picture("image_hand_02", 140, canvas => PaintHand(canvas, true));

    /// <summary>Where the finger touches in the two hands, as a pivot.</summary>
    public static Vector2 FingerTip => new(0.39f, 0.84f);

    /// <summary>The white target that shows where a block should be dropped.</summary>
    public static Sprite Mark { get; } = Picture("mark", 110, canvas =>
    {
        canvas.Fill(Box(6, 6, 88, 88, 20), Ink.Light(0.18f));
        canvas.Fill(Line("M6 34V26A20 20 0 0 1 26 6H34", 8).Around(4), Color.White);
    });

    static Figure BlockTop() => Box(0, 0, 100, 100 * (1 - BlockLip), BlockRadius);

    static void PaintBlock(SKCanvas canvas, Color face, Color digits, string number)
    {
        canvas.Fill(Box(0, 10, 100, 90, BlockRadius), face.Darken(0.32f));
        canvas.Fill(BlockTop(), face);
        PaintGloss(canvas, BlockTop());
        canvas.Fill(Lettering.Centered(number, 56, 50, 46), digits);
    }

    static void PaintStar(SKCanvas canvas)
    {
        var star = Figure.Star(50, 52, 49);
        canvas.FillRaised(star, new Ink("#fff078", "#ffc722"), "#e0940c", 4);
        canvas.Fill(Figure.Star(50, 52, 30), new Ink(Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0)));
    }

    static void PaintSelection(SKCanvas canvas)
    {
        var frame = Box(14.5f, 14.5f, 71, 71, 18).Outline(2.8f);
        canvas.FillBlurred(frame.Grown(1), Color.White.WithAlpha(0.55f), 4.5f);
        canvas.Fill(frame, Color.White);
    }

    static void PaintHand(SKCanvas canvas, bool pressing)
    {
        if (pressing)
        {
            canvas.Fill(Circle(39, 16, 14), Ink.Light(0.35f));
            canvas.Fill(Ring(39, 16, 14, 2.5f), Color.White);
        }

        var hand = Line("M39 16V56", 15) + Line("M53 42V58", 14) + Line("M66 46V60", 14) + Line("M78 52V64", 13)
            + Line("M19 57L38 77", 14) + Svg("M32 52H84V66Q84 78 75 86H42Q32 76 32 66Z");
        var creases = Line("M46.3 42V53", 2) + Line("M59.6 45V55", 2) + Line("M72.4 50V58", 2);
        var cuff = Box(38, 82, 41, 12, 4);
        float scale = pressing ? 0.9f : 1;
        if (!pressing)
            canvas.FillBlurred(hand.Moved(4, 4), Color.Black.WithAlpha(0.35f), 2);

        canvas.Scale(scale, scale, 39, 16);
        canvas.Fill((hand + cuff).Grown(2.5f), Palette.Night);
        canvas.Fill(hand, new Ink("#ffffff", "#dbe3fa"));
        canvas.Fill(creases, "#9aa8d4");
        canvas.Fill(cuff, Ink.Lit(Palette.Blue));
    }
}
