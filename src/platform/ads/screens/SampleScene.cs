/*
 * Builds the two ad scenes as clipped frames with layers added from back to front. Floating,
 * Rolling, Drifting and Star each wrap a node in a pose, and Moving runs that pose every frame. A
 * pose is worked out from Seconds alone and keeps no state between frames, so a skipped frame does
 * not disturb the motion.
 */
namespace Lumivale.StandIns;

/// <summary>The moving pictures of the sample ads. Everything in them loops, on real time.</summary>
static class SampleScene
{
    public const float Width = 640;
    public const float Height = 700;

    const float Bottom = -Height / 2;
    const int StarCount = 26;

    // Wrapped, so that the motion stays smooth in single precision however long the game has run.
    static float Seconds => (float)(Time.Real % 3600);

    /// <summary>
    /// Depth comes from order and speed: the nearer ridges are added later, stand lower and pass
    /// faster (heights 250, 190, 110 at speeds 8, 20, 46).
    /// </summary>
    public static Node Balloons() => Frame(AdArt.DawnSky).With(
        new Image(AdArt.Orb("#fff3c4")).Sized(520).At(-140, -120),
        Drifting(new Image(AdArt.Cloud).Sized(190, 76).Faded(0.55f), 250, 9, 120),
        Drifting(new Image(AdArt.Cloud).Sized(130, 52).Faded(0.45f), 70, 6, 620),
        Rolling(AdArt.Ridge("#c9709f", "#e8919a", 2, 34), Bottom, 250, 8),
        Floating(new Image(AdArt.Balloon("#7a5cf0", "#e6dcff")).Sized(76, 106), -70, 20, 10, 0.9f, 2),
        Drifting(new Image(AdArt.Cloud).Sized(250, 100).Faded(0.8f), 95, 26, 330),
        Floating(new Image(AdArt.Balloon("#14b8a6", "#e2fff6")).Sized(126, 176), -205, 170, 14, 1.2f, 2),
        Rolling(AdArt.Ridge("#7c4a9e", "#a55a9c", 1, 40), Bottom, 190, 20),
        Floating(new Image(AdArt.Balloon("#ff4d6d", "#ffe9b8")).Sized(290, 406), 115, 70, 22, 1.05f, 2.5f),
        Rolling(AdArt.Ridge("#3b2a78", "#261c5c", 2, 22), Bottom, 110, 46));

    public static Node NightSea()
    {
        // The stars go in before the moon, cloud and waves, so that those cover them.
        Node scene = Frame(AdArt.NightSky);
        for (int i = 0; i < StarCount; i++)
            scene.Add(Star(i));
        return scene.With(
            new Image(AdArt.Orb("#f4f1ff")).Sized(480).At(150, 165),
            Drifting(new Image(AdArt.Cloud).Sized(220, 88).Faded(0.22f), 105, 10, 200),
            Rolling(AdArt.Ridge("#4d6fd6", "#2c49a8", 5, 7), Bottom, 240, 12),
            Rolling(AdArt.Ridge("#3558bd", "#203c94", 4, 11), Bottom, 200, 24),
            Floating(new Image(AdArt.Boat).Sized(360), -70, -50, 9, 1.5f, 3.5f),
            Rolling(AdArt.Ridge("#2347a5", "#162f7c", 3, 14), Bottom, 152, 42),
            Rolling(AdArt.Ridge("#142c75", "#0c1b52", 2, 17), Bottom, 92, 68));
    }

    /// <summary>Bobs and sways about a place.</summary>
    public static Node Floating(Node node, float x, float y, float rise, float pace, float swayDegrees) =>
        Moving(node, () => node
            .At(x, y + rise * MathF.Sin(Seconds * pace + x))
            .Rotated(swayDegrees * MathF.Cos(Seconds * pace * 0.8f + x)));

    /// <summary>Hills or waves that pass from right to left without end.</summary>
    public static Node Rolling(Sprite ridge, float bottom, float height, float speed, float width = Width)
    {
        // The image is two widths long and slides left by one width before it jumps back, so it
        // covers the whole width throughout. The jump goes unseen only if the ridge's two halves
        // match. At speed 68 and width 640, ten seconds give 680 % 640 = 40, so x is 280.
        Image image = new Image(ridge).Sized(2 * width, height);
        return Moving(image, () => image.At(width / 2 - Seconds * speed % width, bottom + height / 2));
    }

    static Node Drifting(Node node, float y, float speed, float start)
    {
        // A lap is the frame's width plus the node's, so the node wraps while it is wholly outside
        // the frame. The size is read once, here, so the node must be sized before the call. A
        // cloud 190 wide has a lap of 830; with start 120 it sets out from x = 295.
        float lap = Width + node.Size.X;
        return Moving(node, () => node.At(lap / 2 - (start + Seconds * speed) % lap, y));
    }

    // Two irrational strides scatter the stars evenly, the same way every time.
    static Node Star(int i)
    {
        // Sizes cycle through 10, 15, 20 and 25; x stays within 300 of the centre and y between
        // -50 and 330. Star 1 is 15 wide, at about (153, 167).
        Image star = new Image(AdArt.Star).Sized(10 + i % 4 * 5)
            .At((i * 0.7549f % 1 - 0.5f) * (Width - 40), i * 0.5698f % 1 * 380 - 50);
        // Opacity swings between 0.2 and 1, and the shift by index keeps the stars from twinkling
        // in step.
        return Moving(star, () => star.Color = Color.White.WithAlpha(0.6f + 0.4f * MathF.Sin(Seconds * 2 + i * 2.4f)));
    }

    static Node Moving(Node node, Action pose)
    {
        // Posed once at once, so that the node has its place before its first frame callback.
        pose();
        return node.EveryFrame(pose);
    }

    static Node Frame(Sprite sky) =>
        new Node("Scene") { ClipsChildren = true }.Sized(Width, Height).With(new Image(sky).Stretched());
}
