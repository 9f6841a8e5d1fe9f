/*
 * Paints coins and the containers that hold them, from one coin up to whole hoards. PaintCoin and
 * PaintStack are the building blocks: PaintPile arranges stacks by given positions, while
 * PaintHoard sets two stacks and a loose coin in front of whichever container painter it receives.
 * Nested drawings go through Place, which gives each its own 100-unit grid. Nothing is sorted by
 * depth, so whatever is painted later lies in front.
 */
using SkiaSharp;
using static Figure;
using static Painting;

public static partial class Sprites
{
    public static Sprite Coin { get; } = Picture("coin", 56, PaintCoin);

    /// <summary>Four piles of coins, from a handful to a heap.</summary>
    public static IReadOnlyList<Sprite> CoinPiles { get; } =
    [
        Picture("image_coin_01", 120, canvas => PaintPile(canvas, (62, 72, 3))),
        Picture("image_coin_02", 120, canvas => PaintPile(canvas, (48, 62, 6), (73, 76, 4))),
        Picture("image_coin_03", 120, canvas =>
            PaintPile(canvas, (52, 60, 7), (23, 68, 5), (79, 69, 5), (67, 82, 2))),
        Picture("image_coin_04", 120, canvas =>
            PaintPile(canvas, (36, 56, 6), (63, 55, 7), (18, 70, 5), (82, 71, 6), (52, 72, 6), (72, 85, 3))),
    ];

    /// <summary>The five hoards that bundles are sold as, from a purse to a crowned chest.</summary>
    public static IReadOnlyList<Sprite> Treasures { get; } =
    [
        Picture("iap_icon_coin_01", 160, canvas =>
        {
            canvas.Place(sack => PaintSack(sack, Palette.Blue), 47, 52, 82);
            canvas.Place(PaintCoin, 77, 78, 26, 12);
        }),
        Picture("iap_icon_coin_02", 160, canvas => PaintHoard(canvas, sack => PaintSack(sack, Palette.Coral), 2)),
        Picture("iap_icon_coin_03", 160, canvas => PaintHoard(canvas, sack => PaintSack(sack, Palette.Violet), 5)),
        Picture("iap_icon_coin_04", 160, canvas => PaintHoard(canvas, box => PaintChest(box, Color.Hex("#a85c2c")), 2)),
        Picture("iap_icon_coin_05", 160, canvas =>
        {
            PaintHoard(canvas, box => PaintChest(box, Palette.Violet), 4);
            // Painted after the hoard, so that the crown sits in front of the chest's lid.
            canvas.Place(PaintCrown, 52, 22, 40, 8);
        }),
    ];

    static void PaintCoin(SKCanvas canvas)
    {
        // Centre and radius leave room for the lip: the face ends at 93.5 and the lip at 99.5,
        // just inside the grid.
        canvas.FillRaised(Circle(50, 47.5f, 46), Ink.Gold, "#d9860b", 6);
        // The blend is dark at the top, the reverse of the rim's, which makes the middle look
        // sunken.
        canvas.Fill(Circle(50, 47.5f, 33), new Ink("#e8960f", "#f9b623"));
        canvas.FillRaised(Figure.Star(50, 48.5f, 24), "#fff0a6", "#d9860b", 2.5f);
        canvas.Fill(Line("M14 35Q20 17 38 10", 4), Ink.Light(0.65f));
    }

    /// <summary>
    /// Stacks are painted in the order given, so those meant to stand in front must come last.
    /// </summary>
    static void PaintPile(SKCanvas canvas, params (float X, float Y, int Coins)[] stacks)
    {
        foreach (var (x, y, coins) in stacks)
            PaintStack(canvas, x, y, coins);
        // A lone stack is low, so the leaning coin sits higher and the glint lower than they do
        // with several stacks.
        canvas.Place(PaintCoin, 35, stacks.Length == 1 ? 60 : 72, 44, -10);
        canvas.Fill(Glint(89, stacks.Length == 1 ? 44 : 20, 8), Color.White);
    }

    /// <summary>
    /// Here bottom is the centre of the lowest coin's face, not the lowest edge: with 72 and three
    /// coins the faces lie at 72, 66 and 60. Zero coins paint nothing.
    /// </summary>
    static void PaintStack(SKCanvas canvas, float x, float bottom, int coins)
    {
        const float Thickness = 6;
        var face = Oval(0, 0, 16.5f, 7.5f);
        // The side of a coin is its face moved down by 5, joined to a box that fills the space
        // between. With the 1.2 lip it spans the step of 6, so no gap shows between coins.
        var edge = face.Moved(0, Thickness - 1) + Box(-16.5f, 0, 33, Thickness - 1);
        for (int i = 0; i < coins; i++)
        {
            // Shifts each coin by up to 1.2 units sideways. It depends only on the coin's index
            // and x, so every painting gives the same stack.
            float left = x + MathF.Sin(i * 2.4f + x) * 1.2f;
            float top = bottom - i * Thickness;
            canvas.FillRaised(edge.Moved(left, top), new Ink("#f3a312", "#f9b41f"), "#b96a06", 1.2f);
            canvas.Fill(face.Moved(left, top), new Ink("#ffec8c", "#ffd23a"));
            canvas.Fill(Oval(left, top, 11, 4.5f), "#f7b522");
        }
    }

    static void PaintHoard(SKCanvas canvas, Action<SKCanvas> container, int stackHeight)
    {
        canvas.Place(container, 50, 47, 90);
        // The stack stands at its grid's middle, so Place's point is where its lowest face lands.
        // The right stack is one coin taller than the left.
        canvas.Place(side => PaintStack(side, 50, 50, stackHeight + 1), 85, 84, 78);
        canvas.Place(side => PaintStack(side, 50, 50, stackHeight), 15, 85, 78);
        canvas.Place(PaintCoin, 30, 86, 22, -12);
        canvas.Fill(Glint(90, 22, 7) + Glint(9, 34, 5), Color.White);
    }

    static void PaintSack(SKCanvas canvas, Color cloth)
    {
        canvas.Place(PaintCoin, 41, 15, 22, -15);
        canvas.Place(PaintCoin, 58, 13, 24, 15);
        canvas.Fill(Svg("M38 36L27 18Q38 23 50 19Q62 23 73 18L62 36Z").Grown(3), Ink.Lit(cloth.Darken(0.12f)));
        var body = Svg("M37 35C20 46 11 62 13 76C15 96 85 96 87 76C89 62 80 46 63 35Z");
        canvas.FillRaised(body, Ink.Lit(cloth), cloth.Darken(0.35f), 4);
        canvas.Fill(Line("M22 65Q25 54 33 47", 4), Ink.Light(0.35f));
        // The tie covers 31.5 to 38.5 and so hides the seam where the neck meets the body, at
        // about 35.
        canvas.FillRaised(Line("M36 35H64", 7), Ink.Gold, Ink.Shade(0.25f), 2);
        canvas.Place(PaintCoin, 50, 66, 34);
    }

    /// <summary>
    /// Works from back to front: open lid, dark inside, glow, coins, then the front panel. The
    /// panel starts at 54 and hides the feet of the lowest coins, so they seem to lie inside.
    /// </summary>
    static void PaintChest(SKCanvas canvas, Color wood)
    {
        canvas.Fill(Box(13, 12, 74, 50, 16), Ink.DeepGold);
        canvas.Fill(Box(19, 18, 62, 44, 11), wood.Darken(0.5f));
        canvas.Glow(50, 44, 42, Palette.Gold.WithAlpha(0.8f));
        // The turn comes from x, so the coins' stars do not line up: 50 gives 350 degrees and 36
        // gives 252.
        foreach (var (x, y) in new[] { (50, 34), (36, 40), (64, 40), (23, 49), (77, 49), (43, 49), (59, 50) })
            canvas.Place(PaintCoin, x, y, 22, x * 7);
        canvas.FillRaised(Box(11, 54, 78, 36, 7), Ink.Lit(wood), wood.Darken(0.4f), 4);
        canvas.Fill(Box(11, 74, 78, 1.5f), Ink.Shade(0.2f));
        // The straps end at 56 + 38 = 94, level with the panel's lip (54 + 36 + 4), so they wrap
        // over it.
        canvas.Fill(Box(21, 56, 9, 38, 1).Paired(), Ink.DeepGold);
        canvas.FillRaised(Box(8, 52, 84, 10, 4), Ink.Gold, Ink.Shade(0.25f), 2);
        canvas.FillRaised(Box(40, 55, 20, 23, 6), Ink.Gold, Ink.Shade(0.3f), 2);
        canvas.Fill(Circle(50, 64, 3.5f) + Line("M50 65V71", 3), wood.Darken(0.5f));
    }
}
