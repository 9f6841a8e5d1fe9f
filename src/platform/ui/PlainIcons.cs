namespace Lumivale.StandIns;

/// <summary>The line icons of the plain look, white, to be tinted.</summary>
public static class PlainIcons
{
    public static readonly Sprite Close = Stroked("Close", "M6 6l12 12M18 6L6 18");

    public static readonly Sprite Check = Stroked("Check", "M5 12.5l4.5 4.5L19 7.5");

    public static readonly Sprite Share = Stroked("Share", "M12 15V4M8 7.5L12 3.5l4 4M5 12v6q0 2 2 2h10q2 0 2-2v-6");

    public static readonly Sprite Store =
        Stroked("Store", "M5.5 8h13l1 10q.2 2-2 2h-11q-2.2 0-2-2zM9 11V7a3 3 0 0 1 6 0v4");

    public static readonly Sprite Globe = Stroked(
        "Globe", "M3 12a9 9 0 1 0 18 0a9 9 0 1 0-18 0h18M12 3c-5 5-5 13 0 18c5-5 5-13 0-18");

    public static readonly Sprite Bell = Stroked("Bell", "M4.5 17l2-3v-4.5a5.5 5.5 0 0 1 11 0V14l2 3zM10 20.5h4");

    public static readonly Sprite Person =
        Stroked("Person", "M8 8a4 4 0 1 0 8 0a4 4 0 1 0-8 0M4.5 20.5c1-7 14-7 15 0");

    static Sprite Stroked(string name, string path) => Shapes.Glyph(name, path, strokeWidth: 2);
}
