/// <summary>A pooled arrow of the star booster. It flies to an edge and clears every block it touches.</summary>
public sealed class BoosterArrow : Component
{
    const string TemplateName = "BoosterArrow";

    /// <summary>Wide enough not to jump a block in a slow frame, and narrow enough to miss the next lane.</summary>
    const float Radius = 32;

    readonly CircleTrigger mCollider = new(Radius);
    readonly Image picture = new(Sprites.BoosterArrow);

    /// <param name="isLast">Every arrow flies alike.</param>
    public static Sequence Create(Vector3 position, Vector3 destination, Node parent, bool isLast)
    {
        BoosterArrow arrow = SimplePool.GetItem<BoosterArrow>(TemplateName, parent)!;
        arrow.Node.Scale = 1;
        arrow.Node.Position = position;
        return arrow.StartAnimate(destination);
    }

    public Sequence StartAnimate(Vector3 destination)
    {
        Vector3 way = destination - Node.Position;
        picture.Rotation = float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y));
        mCollider.Enabled = true;
        return new Sequence()
            .Append(Node.MoveTo(destination, 1))
            .AppendCallback(() => mCollider.Enabled = false)
            .Append(Node.ScaleTo(0, 0.5f))
            .OnKill(() => SimplePool.Abandon(Node));
    }

    // All the arrows start on the touched block; the handle lets only the first of them remove it.
    static void OnTouch(CircleTrigger other)
    {
        if (other.Node.GetInParent<Block>() is not { IsOnBoard: true } block)
            return;

        var handle = new BlockHandle(block);
        Stackora.Instance.CancelOnErase(Tween.After(
            block.Bounce().Duration,
            () => handle.Block?.GoPool(playEffect: true, playSound: true, gainItem: true)));
    }

    [Template(TemplateName)]
    static Node Build()
    {
        var arrow = new BoosterArrow();
        arrow.mCollider.Entered += OnTouch;
        return new PixelSpace
        {
            arrow,
            arrow.mCollider,
            Halo.Glow(190, Palette.Gold.WithAlpha(0.7f)),
            arrow.picture,
            Particles.Twinkle(70, 70, perSecond: 20),
        }.Sorted(SortingLayers.Booster, 12);
    }
}
