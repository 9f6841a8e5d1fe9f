/*
 * Flies a pooled star from a block to the gauge and credits it on landing. Create takes a star
 * from the pool and places it, then StartAnimate bends a path around one random point and runs the
 * move and two scalings in one sequence. Completion calls the game's GainStar, while the kill
 * callback restores the scale and returns the node to the pool.
 */
using VQUtil;

/// <summary>A pooled star that spins along a random curve from a star block to the gauge, and fills it.</summary>
public sealed class GainStar : Component
{
    const string TemplateName = "FlyingStar";
    const float duration_min = 1.2f;
    const float duration_max = 1.5f;
    const int pathNumber = 20;
    const Ease easeType = Ease.InOutSine;
    const float SecondsPerTurn = 0.7f;

    public static void Create(Vector3 position, Vector3 destination)
    {
        GainStar star = SimplePool.GetItem<GainStar>(TemplateName)!;
        star.Node.Position = position;
        star.StartAnimate(position, destination);
    }

    public void StartAnimate(Vector3 departure, Vector3 target)
    {
        Random random = Randomness.Effects;
        float fromMiddle = MathF.Abs(departure.X);
        // The bulge leans toward the target, and more so the farther the start is from the middle:
        // a departure at X = -2 gives 2 to 3 units.
        float sideways = random.Range(1 + fromMiddle / 2, 1 + fromMiddle) * (target.X < departure.X ? -1 : 1);
        Vector3 bulge = departure + new Vector3(sideways, random.Range(0.5f, 2f), 0);
        Vector3[] path = PathMaker.GetBezierPath([departure, bulge, target], pathNumber)!;

        Stackora game = Stackora.Instance;
        float baseScale = Node.Scale;
        game.CancelOnErase(new Sequence())
            .Insert(0, Node.ScaleTo(baseScale * 1.3f, 0.3f).WithEase(Ease.InOutCirc))
            .Insert(0, Node.MoveAlong(path, random.Range(duration_min, duration_max)).WithEase(easeType))
            .Insert(0.7f, Node.ScaleTo(baseScale * 0.9f, 0.4f).WithEase(Ease.Linear))
            .OnComplete(game.GainStar)
            .OnKill(() =>
            {
                // Both scalings are relative to the scale found at the start, so a star pooled at
                // 0.9 of it would shrink with each reuse.
                Node.Scale = baseScale;
                SimplePool.Abandon(Node);
            });
    }

    [Template(TemplateName)]
    static Node Build() => new PixelSpace
    {
        new GainStar(),
        Halo.Glow(150, Palette.Gold.WithAlpha(0.6f)),
        new Image(Sprites.Star) { new ShineRotate { zSpeed = -360 / SecondsPerTurn } }.Sized(68),
        Particles.Twinkle(90, 90, perSecond: 12),
    }.Sorted(SortingLayers.Booster, 14);
}
