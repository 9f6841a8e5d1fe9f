/*
 * Paints trophies, the crown, the heart, round badges and the two offer icons on the grid of 100.
 * Sprites that differ in colour or content share one painter, which takes the difference as an
 * argument. The outlines of the cup, crown and heart are separate internal methods, so other art
 * can use the bare shapes.
 */
using SkiaSharp;
using static Figure;
using static Painting;

public static partial class Sprites
{
    public static Sprite Trophy { get; } = Picture("trophy", 160, canvas => PaintTrophy(canvas, Palette.Gold));

    /// <summary>Bronze, silver and gold cups.</summary>
    public static IReadOnlyList<Sprite> Trophies { get; } =
    [
        Picture("iap_bg_trophy_01", 200, canvas => PaintTrophy(canvas, Color.Hex("#ee9a5a"))),
        Picture("iap_bg_trophy_02", 200, canvas => PaintTrophy(canvas, Color.Hex("#cdd8f2"))),
        Picture("iap_bg_trophy_03", 200, canvas => PaintTrophy(canvas, Palette.Gold)),
    ];

    public static Sprite Crown { get; } = Picture("crown", 96, PaintCrown);

    public static Sprite Heart { get; } = Picture("heart", 96, canvas =>
    {
        canvas.FillRaised(HeartShape(), Ink.Lit(Palette.Coral), Palette.Coral.Darken(0.3f), 4);
        canvas.Fill(Line("M20 39Q20 27 31 26", 5), Ink.Light(0.55f));
    });

    /// <summary>A green disc with a tick: done, claimed or owned.</summary>
    public static Sprite Tick { get; } = Disc("tick", "M30 50L44 63L70 35");

    /// <summary>A green disc with a plus: get more.</summary>
    public static Sprite Add { get; } = Disc("add", "M50 27V69M29 48H71");

    public static Sprite BeginnerOffer { get; } = Picture("iap_icon_beginner", 104, canvas =>
        PaintOffer(canvas, GiftArt.Red.PaintClosed, "SALE"));

    /// <summary>
    /// PaintOffer expects a painter that takes just a canvas, so the lambda fixes the chest's
    /// colour.
    /// </summary>
    public static Sprite WeekendOffer { get; } = Picture("iap_icon_weekend", 104, canvas =>
        PaintOffer(canvas, chest => PaintChest(chest, Palette.Violet), "DEAL"));

    internal static Figure Cup() => Svg("M29 12H71V38C71 68 29 68 29 38Z").Grown(3);

    /// <summary>
    /// Draws the left handle and lets Paired add its mirror image across x = 50.
    /// </summary>
    internal static Figure CupHandles() => Line("M28 21H12Q10 46 32 49", 7).Paired();

    internal static Figure CrownPeaks() => Svg("M22 68L13 31L34 47L50 20L66 47L87 31L78 68Z").Grown(3.5f);

    internal static Figure HeartShape() =>
        Svg("M50 84C4 54 8 19 31 19Q44 19 50 33Q56 19 69 19C92 19 96 54 50 84Z").Grown(4);

    /// <summary>
    /// The disc spans 2 to 94 in height, which leaves room for the lip of 5 within the grid.
    /// </summary>
    static Sprite Disc(string name, string mark) => Picture(name, 48, canvas =>
    {
        canvas.FillRaised(Circle(50, 48, 46), Ink.Lit(Palette.Green), Palette.Green.Darken(0.3f), 5);
        canvas.Fill(Line(mark, 13), Color.White);
    });

    static void PaintTrophy(SKCanvas canvas, Color metal)
    {
        // Warm metals get 30% brown in their shade, while a metal with more blue than red gets
        // none. Silver #cdd8f2 has blue f2 above red cd, so it is just darkened and stays cool.
        var dark = Color.Lerp(metal, Color.Hex("#9c4a10"), metal.B > metal.R ? 0 : 0.3f).Darken(0.14f);
        canvas.Fill(CupHandles(), new Ink(metal, dark));
        // The stem starts at 58, above the cup's lowest point, so the cup painted next leaves no
        // gap.
        canvas.Fill(Svg("M44 58H56Q54 72 64 78H36Q46 72 44 58Z"), new Ink(dark, metal));
        canvas.Fill(Cup(), new Ink(metal.Lighten(0.4f), metal));
        // Taking away a copy moved left and up leaves a sliver along the right and lower edge,
        // which becomes the shade.
        canvas.Fill(Cup() - Cup().Moved(-7, -3), dark.WithAlpha(0.45f));
        canvas.FillRaised(Box(22, 6, 56, 9, 4.5f), metal.Lighten(0.5f), dark, 1.5f);
        canvas.FillRaised(Figure.Star(50, 37, 14), Color.White, dark, 1.5f);
        canvas.FillRaised(Box(27, 77, 46, 15, 5), new Ink("#7a68d8", "#5443ad"), "#372a80");
        canvas.Fill(Box(39, 82, 22, 5.5f, 2), metal);
        canvas.Fill(Glint(74, 9, 8), Color.White);
    }

    static void PaintCrown(SKCanvas canvas)
    {
        canvas.Fill(CrownPeaks() + Circle(50, 18, 7) + Circle(12, 29, 6.5f).Paired(), Ink.Gold);
        // The band starts at 68 and covers the lower edge of the peaks.
        canvas.FillRaised(Box(17, 68, 66, 14, 6), new Ink("#ffd84a", "#f5a816"), "#c9780a");
        canvas.Fill(Svg("M50 44L57 53L50 62L43 53Z").Grown(1.5f), Ink.Lit(Palette.Coral));
        canvas.Fill(Circle(30, 58, 3.5f).Paired(), Palette.Blue);
    }

    static void PaintOffer(SKCanvas canvas, Action<SKCanvas> goods, string word)
    {
        canvas.Glow(50, 46, 50, Palette.Gold.WithAlpha(0.6f));
        // The goods go down before the plate, which starts at 69 and overlaps their lower part.
        canvas.Place(goods, 50, 42, 80);
        canvas.FillRaised(Box(10, 69, 80, 26, 13), Ink.Lit(Palette.Green), Palette.Green.Darken(0.35f));
        canvas.Fill(Lettering.Centered(word, 22, 50, 82), Color.White);
    }
}
