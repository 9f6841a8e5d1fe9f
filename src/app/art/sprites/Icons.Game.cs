/*
 * Composes glyphs from shapes joined with + and cut with -, applied from left to right, and hands
 * each to Glyph as a function that builds the figure.
 */
using static Figure;

public static partial class Icons
{
    /// <summary>
    /// Figure must be named here, since a plain Star would mean this sprite.
    /// </summary>
    public static Sprite Star { get; } = Glyph("star", () => Figure.Star(50, 54, 49));

    public static Sprite Heart { get; } = Glyph("heart", Sprites.HeartShape);

    public static Sprite Bolt { get; } = Glyph("bolt", () => Svg("M58 9L22 56H46L41 91L78 42H53Z").Grown(4));

    public static Sprite Stopwatch { get; } = Glyph("stopwatch", StopwatchShape);

    public static Sprite Scissors { get; } = Glyph("scissors", () =>
        (Ring(27, 77, 13, 8) + Line("M36 65L75 11", 10)).Paired());

    public static Sprite Bomb { get; } = Glyph("bomb", () =>
        Circle(42, 61, 33) + Line("M58 44L69 32", 16) + Figure.Star(83, 18, 14) - Line("M22 60Q23 45 37 41", 6));

    /// <summary>
    /// The ribbon slot is cut before the bow is added, so the bow stays whole. The slot starts at
    /// 36, inside the lid (30 to 48), which leaves the lid's top edge in one piece.
    /// </summary>
    public static Sprite Gift { get; } = Glyph("gift", () =>
        Box(17, 53, 66, 40, 8) + Box(10, 30, 80, 18, 6) - Box(46.5f, 36, 7, 64)
        + Line("M49 29C30 30 22 13 33 10C42 8 47 20 49 29", 6).Paired());

    /// <summary>
    /// Six spokes stand 60 degrees apart; the extra 30 keeps any of them from pointing straight up.
    /// </summary>
    public static Sprite Wheel { get; } = Glyph("wheel", () =>
        Ring(50, 50, 41, 9) + Box(47, 10, 6, 40).Around(6).Turned(30) + Circle(50, 50, 11));

    public static Sprite Trophy { get; } = Glyph("trophy", () =>
        Sprites.Cup() + Sprites.CupHandles() + Box(45, 58, 10, 28) + Line("M32 87H68", 10));

    public static Sprite Crown { get; } = Glyph("crown", () => Sprites.CrownPeaks() + Box(19, 76, 62, 11, 5));

    /// <summary>The pointer of a speech bubble; it points down.</summary>
    public static Sprite Triangle { get; } = Glyph("triangle", () => Svg("M12 26H88L50 74Z").Grown(6));

    internal static Figure StopwatchShape() => Ring(50, 57, 33, 10) + Line("M50 40V58L62 66", 9) + Line("M40 9H60", 9);
}
