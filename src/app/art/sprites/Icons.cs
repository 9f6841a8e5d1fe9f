/*
 * Draws simple symbols on the 100-unit grid by joining strokes and shapes and cutting others out
 * of them. Each property gives Glyph a function that builds its figure, and Glyph turns it into a
 * white sprite through Painting.Picture. The operators + and - run from left to right, so a cut
 * removes only what was joined before it, and moving a term can change the picture. Shapes that
 * several symbols need come from the small helpers at the end.
 */
using static Figure;

/// <summary>White glyphs for buttons and rows. They take any tint.</summary>
public static partial class Icons
{
    /// <summary>
    /// Grid units shrink to 0.64 at this size, so a stroke of 17 comes out about 11 wide.
    /// </summary>
    public const float NaturalSize = 64;

    public static Sprite Pause { get; } = Glyph("pause", () => Box(24, 16, 19, 68, 8).Paired());

    public static Sprite Play { get; } = Glyph("play", PlayMark);

    public static Sprite Close { get; } = Glyph("close", () => Line("M26 26L74 74", 16).Paired());

    public static Sprite Check { get; } = Glyph("check", () => Line("M20 53L41 73L80 29", 17));

    public static Sprite Plus { get; } = Glyph("plus", () => Line("M50 20V80", 17) + Line("M20 50H80", 17));

    public static Sprite Up { get; } = Glyph("up", Chevron);

    /// <summary>
    /// The chevron points up, and a positive turn is clockwise: 90 gives right and -90 gives left.
    /// </summary>
    public static Sprite Down { get; } = Glyph("down", () => Chevron().Turned(180));

    public static Sprite Left { get; } = Glyph("left", () => Chevron().Turned(-90));

    public static Sprite Right { get; } = Glyph("right", () => Chevron().Turned(90));

    /// <summary>
    /// The teeth reach down to 30, well inside the disc, whose top is at 17, so they join it
    /// without gaps. The hole is cut last, through everything.
    /// </summary>
    public static Sprite Gear { get; } = Glyph("gear", () =>
        Box(40, 6, 20, 24, 6).Around(8) + Circle(50, 50, 33) - Circle(50, 50, 14));

    /// <summary>
    /// The shackle ends at 46, 5 units inside the body, so the two join. The keyhole is a round cut
    /// and a slot that overlap.
    /// </summary>
    public static Sprite Lock { get; } = Glyph("lock", () =>
        Box(17, 41, 66, 51, 12) + Line("M33 46V31A17 17 0 0 1 67 31V46", 11)
        - Circle(50, 61, 7.5f) - Line("M50 62V76", 7));

    /// <summary>
    /// The door reaches 100, past the grown wall's end at 89, so its lower rounded corners fall
    /// outside and the doorway is square at the floor.
    /// </summary>
    public static Sprite Home { get; } = Glyph("home", () =>
        Svg("M50 14L87 48H77V84H23V48H13Z").Grown(5) - Box(40, 60, 20, 40, 7));

    public static Sprite Restart { get; } = Glyph("restart", () =>
        Line("M80 62A32 32 0 1 1 71 27", 14) + Svg("M86 15V43H58Z").Grown(4));

    public static Sprite Share { get; } = Glyph("share", () =>
        Line("M72 22L25 50L72 78", 9) + Circle(72, 22, 15) + Circle(25, 50, 15) + Circle(72, 78, 15));

    public static Sprite Music { get; } = Glyph("music", () =>
        Line("M38 74V24L80 14V66", 9) + Svg("M38 24L80 14V32L38 42Z") + Oval(27, 76, 15, 13) + Oval(69, 68, 15, 13));

    public static Sprite Sound { get; } = Glyph("sound", () =>
        Speaker() + Line("M63 37Q73 50 63 63", 8) + Line("M76 24Q97 50 76 76", 8));

    public static Sprite Mute { get; } = Glyph("mute", () =>
        Speaker() + Line("M66 39L88 61", 9) + Line("M88 39L66 61", 9));

    /// <summary>
    /// The brackets around the clapper are needed because &amp; binds more loosely than +; without
    /// them the whole bell would be clipped to the box. The clip keeps the circle from 80 down,
    /// which leaves a gap of about 5 below the rim at 75.
    /// </summary>
    public static Sprite Bell { get; } = Glyph("bell", () =>
        Svg("M18 71Q27 62 27 43A23 24 0 0 1 73 43Q73 62 82 71Z").Grown(4) + Circle(50, 14, 7)
        + (Circle(50, 81, 12) & Box(0, 80, 100, 20)));

    public static Sprite Help { get; } = Glyph("help", () =>
        Circle(50, 50, 44) - Line("M36 38C36 20 65 20 65 38C65 49 50 47 50 58", 10) - Circle(50, 75, 6.5f));

    public static Sprite Info { get; } = Glyph("info", () =>
        Circle(50, 50, 44) - Line("M50 47V73", 12) - Circle(50, 28, 7.5f));

    public static Sprite Warning { get; } = Glyph("warning", () =>
        Svg("M50 17L87 81H13Z").Grown(8) - Line("M50 36V57", 11) - Circle(50, 73, 6.5f));

    public static Sprite Mail { get; } = Glyph("mail", () =>
        Box(8, 20, 84, 62, 12) - Line("M21 34L50 56L79 34", 8));

    public static Sprite Video { get; } = Glyph("video", () =>
        Box(6, 18, 88, 64, 17) - PlayMark().Scaled(0.5f));

    /// <summary>
    /// The page is cut out before the tick is added; the other way round, the cut would erase the
    /// tick.
    /// </summary>
    public static Sprite Calendar { get; } = Glyph("calendar", () =>
        Box(11, 17, 78, 74, 13) + Line("M31 11V22", 10).Paired() - Box(20, 39, 60, 43, 6)
        + Line("M37 61L46 70L63 52", 9));

    public static Sprite Cart { get; } = Glyph("cart", () =>
        Line("M9 16H21L34 66H78", 9) + Svg("M26 29H88L80 52H32Z").Grown(3) + Circle(38, 83, 8) + Circle(73, 83, 8));

    public static Sprite Clock { get; } = Glyph("clock", () => Ring(50, 50, 38, 10) + Line("M50 29V52L65 61", 10));

    public static Sprite NoNetwork { get; } = Glyph("no_network", () => Struck(
        Line("M10 38Q50 4 90 38", 11) + Line("M26 57Q50 36 74 57", 11) + Circle(50, 77, 10)));

    public static Sprite Trash { get; } = Glyph("trash", () =>
        Svg("M26 40H74L70 87H30Z").Grown(4) + Line("M18 24H82", 10) + Box(37, 9, 26, 16, 6)
        - Line("M41 50V76", 7).Paired());

    public static Sprite Shield { get; } = Glyph("shield", () =>
        Svg("M50 11Q66 22 82 22V48Q82 76 50 90Q18 76 18 48V22Q34 22 50 11Z").Grown(4)
        - Line("M35 50L46 61L66 39", 10));

    public static Sprite Copy { get; } = Glyph("copy", () =>
        Box(34, 30, 54, 62, 11) + Line("M22 67Q16 66 16 58V22Q16 13 25 13H54Q62 13 63 18", 9));

    public static Sprite Document { get; } = Glyph("document", () =>
        Svg("M23 13H58L77 32V87H23Z").Grown(5) - Line("M34 50H66", 8) - Line("M34 68H66", 8) - Line("M34 32H48", 8));

    public static Sprite Person { get; } = Glyph("person", () =>
        Circle(50, 29, 20) + Svg("M19 85Q19 60 50 60Q81 60 81 85Z").Grown(5));

    /// <summary>
    /// The figure is built anew each time the picture is painted, so paints share no path. The
    /// prefix keeps names apart from those of the coloured sprites, such as "star".
    /// </summary>
    static Sprite Glyph(string name, Func<Figure> figure) =>
        Painting.Picture("glyph_" + name, NaturalSize, canvas => canvas.Fill(figure(), Color.White));

    /// <summary>
    /// Placed by weight and not by its edges: the corners average (33 + 79 + 33) / 3, about 48,
    /// though the middle between left and right is 56.
    /// </summary>
    static Figure PlayMark() => Svg("M33 22L79 50L33 78Z").Grown(7);

    static Figure Chevron() => Line("M23 62L50 35L77 62", 17);

    static Figure Speaker() => Svg("M12 39H26L47 21V79L26 61H12Z").Grown(4);

    /// <summary>
    /// Cuts a wide stroke, then lays a thin one along the same path, leaving a gap of (22 - 9) / 2
    /// = 6.5 on either side. In the other order the cut would remove the bar.
    /// </summary>
    static Figure Struck(Figure figure) => figure - Line("M20 14L84 86", 22) + Line("M20 14L84 86", 9);
}
