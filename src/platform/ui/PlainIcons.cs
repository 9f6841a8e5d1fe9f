/*
 * Draws each icon once, as the type is initialised, from SVG path text that Stroked passes to
 * Shapes.Glyph with one stroke width, so that the set looks uniform. The sprites are shared by
 * their users, so a colour belongs on the Image that shows one, as PlainButtons and PlainParts do
 * with Tinted.
 */
namespace Lumivale.StandIns;

/// <summary>The line icons of the plain look, white, to be tinted.</summary>
public static class PlainIcons
{
    public static readonly Sprite Close = Stroked("Close", "M6 6l12 12M18 6L6 18");

    public static readonly Sprite Check = Stroked("Check", "M5 12.5l4.5 4.5L19 7.5");

    public static readonly Sprite Share = Stroked("Share", "M12 15V4M8 7.5L12 3.5l4 4M5 12v6q0 2 2 2h10q2 0 2-2v-6");

    public static readonly Sprite Store =
        Stroked("Store", "M5.5 8h13l1 10q.2 2-2 2h-11q-2.2 0-2-2zM9 11V7a3 3 0 0 1 6 0v4");

    /// <summary>
    /// The ring is two half arcs, from (3, 12) to (21, 12) and back, with radius 9 around (12, 12):
    /// a single SVG arc that ends where it starts draws nothing.
    /// </summary>
    public static readonly Sprite Globe = Stroked(
        "Globe", "M3 12a9 9 0 1 0 18 0a9 9 0 1 0-18 0h18M12 3c-5 5-5 13 0 18c5-5 5-13 0-18");

    public static readonly Sprite Bell = Stroked("Bell", "M4.5 17l2-3v-4.5a5.5 5.5 0 0 1 11 0V14l2 3zM10 20.5h4");

    public static readonly Sprite Person =
        Stroked("Person", "M8 8a4 4 0 1 0 8 0a4 4 0 1 0-8 0M4.5 20.5c1-7 14-7 15 0");

    public static readonly Sprite Shield =
        Stroked("Shield", "M12 3l7.5 3v5.5q0 6.5-7.5 9.5q-7.5-3-7.5-9.5V6zM8.8 12l2.3 2.3l4.2-4.5");

    public static readonly Sprite Sliders = Stroked(
        "Sliders", "M4 8h8M18 8h2M4 16h2M12 16h8M12 8a3 3 0 1 0 6 0a3 3 0 1 0-6 0M6 16a3 3 0 1 0 6 0a3 3 0 1 0-6 0");

    public static readonly Sprite Bin =
        Stroked("Bin", "M4 7h16M9.5 7V4h5v3M6 7l1 11.5q.2 2 2 2h6q1.8 0 2-2L18 7M10 11v5.5M14 11v5.5");

    public static readonly Sprite Warning = Stroked("Warning", "M12 3.5L21.5 20h-19zM12 10v4M12 17v.1");

    public static readonly Sprite Clock = Stroked("Clock", "M3 12a9 9 0 1 0 18 0a9 9 0 1 0-18 0M12 7v5l3.5 2");

    static Sprite Stroked(string name, string path) => Shapes.Glyph(name, path, strokeWidth: 2);
}
