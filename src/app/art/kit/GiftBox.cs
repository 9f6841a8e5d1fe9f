/// <summary>A gift box that fidgets while closed. The state "open" of its animator pops the lid off.</summary>
public sealed class GiftBox : Node
{
    /// <summary>When the lid leaves the box, counted from the start of "open".</summary>
    public const float PopSeconds = 0.45f;

    readonly Node box;
    readonly Image lid;
    readonly Image light;

    public GiftBox(GiftArt art, float size = 160)
    {
        this.Sized(size).With(box = new Node("Box")
        {
            (light = Halo.Glow(size * 1.5f, Palette.Gold).At(0, size * 0.1f)),
            new Image(art.Body).Stretched(),
            (lid = new Image(art.Lid).Stretched()),
        }.Sized(size).Docked(Anchor.Bottom));
        Add(Animator = new Animator().WithState("idle", Fidget).WithState("closed", Shut).WithState("open", Pop));
        Shut();
    }

    /// <summary>Its states are "idle" (whenever the box is shown), "closed" (still) and "open".</summary>
    public Animator Animator { get; }

    Tween? Shut()
    {
        box.Scaled(1).Rotated(0);
        lid.At(0, 0).Rotated(0).Faded(1);
        light.Scale = 0;
        return null;
    }

    Tween Fidget()
    {
        Shut();
        return Wobble(5, 0.1f).AppendInterval(1.8f).WithLoops(Tween.Endless);
    }

    Tween Pop()
    {
        Shut();
        return Wobble(8, PopSeconds / 5)
            .Insert(0, box.ScaleTo(new Vector2(1.14f, 0.84f), PopSeconds))
            .Insert(PopSeconds, box.ScaleTo(1, 0.3f).WithEase(Ease.OutBack))
            .Insert(PopSeconds, lid.MoveLocalTo(Size * new Vector2(0.28f, 0.5f), 0.4f))
            .Insert(PopSeconds, lid.RotateTo(-38, 0.4f))
            .Insert(PopSeconds, light.ScaleTo(1, 0.25f))
            .Insert(PopSeconds + 0.25f, lid.FadeTo(0, 0.2f));
    }

    Sequence Wobble(float degrees, float swingSeconds)
    {
        var wobble = new Sequence();
        foreach (float lean in new[] { 1, -1, 0.7f, -0.4f, 0 })
            wobble.Append(box.RotateTo(lean * degrees, swingSeconds).WithEase(Ease.InOutSine));
        return wobble;
    }
}
