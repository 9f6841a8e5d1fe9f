/*
 * Paints the parts of the prize wheel as separate sprites, so that the face can turn under a still
 * rim, hub and pointer. Faces depend on the number of slices and are kept in WheelFaces, where
 * GetOrAdd may run NewWheelFace twice in a race but hands every caller the one stored sprite.
 */
using System.Collections.Concurrent;
using static Figure;
using static Painting;

public static partial class Sprites
{
    // Art painted on other threads may be made of these.
    static readonly ConcurrentDictionary<int, Sprite> WheelFaces = [];

    /// <summary>Goes around a <see cref="WheelFace"/>; lamps sit on it at radius 245.</summary>
    public static Sprite WheelRim { get; } = Picture("wheel_rim", 548, canvas =>
    {
        canvas.Fill(Ring(50, 50, 42, 4), Ink.Shade(0.2f));
        canvas.FillRaised(Ring(50, 50, 45, 7.6f), Ink.Gold, "#b96a06", 1.1f);
        // The lamps' track: 44.9 on the grid of 100 is about 246 at a size of 548, which fits
        // lamps at radius 245.
        canvas.Fill(Ring(50, 50, 44.9f, 5), new Ink("#4a3596", "#2c1d66"));
    });

    public static Sprite WheelHub { get; } = Picture("wheel_hub", 104, canvas =>
    {
        canvas.FillBlurred(Circle(50, 53, 42), Color.Black.WithAlpha(0.45f), 2.5f);
        canvas.Place(PaintCoin, 50, 51, 86);
    });

    /// <summary>Points down at the winning slice.</summary>
    public static Sprite WheelPointer { get; } = Picture("wheel_pointer", 96, canvas =>
    {
        // The arc's centre falls at about 50, 34, where the white dot goes.
        var pin = Svg("M50 88L27 46A26 26 0 1 1 73 46Z");
        canvas.FillRaised(pin.Grown(5), Color.White, Ink.Shade(0.3f), 4);
        canvas.Fill(pin, Ink.Lit(Palette.Coral));
        canvas.Fill(Circle(50, 34, 9), Color.White);
    });

    public static Sprite LampLit { get; } = Picture("lamp_lit", 40, canvas =>
    {
        canvas.Glow(50, 50, 50, Palette.Gold);
        canvas.Fill(Circle(50, 50, 22), new Ink("#ffffff", "#fff0a6"));
    });

    public static Sprite LampDark { get; } = Picture("lamp_dark", 40, canvas =>
        canvas.Fill(Circle(50, 50, 19), new Ink("#a08ad8", "#7560b8")));

    /// <summary>The turning disc, of radius 230, with slice 0 centred on the top.</summary>
    public static Sprite WheelFace(int slices) => WheelFaces.GetOrAdd(slices, NewWheelFace);

    static Sprite NewWheelFace(int slices)
    {
        Color[] colors = [Palette.Coral, Palette.Blue, Palette.Orange, Palette.Violet, Palette.Teal, Palette.Pink];
        float degrees = 360f / slices;
        return Picture($"wheel_face_{slices}", 460, canvas =>
        {
            // Colours repeat after six, so slice 6 is Coral again.
            for (int i = 0; i < slices; i++)
                canvas.Fill(Wedge(50, 50, 50, degrees).Turned(degrees * i), colors[i % colors.Length]);
            // Slices are centred on multiples of the angle, so their borders lie half a slice
            // further: 22.5 degrees for the first of 8. A second loop keeps later slices from
            // covering these lines.
            for (int i = 0; i < slices; i++)
                canvas.Fill(Box(49.65f, 0, 0.7f, 50).Turned(degrees * (i + 0.5f)), "#fff4d6");
            canvas.Glow(50, 50, 46, Palette.Night.WithAlpha(0.5f));
        });
    }
}
