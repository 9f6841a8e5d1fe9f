/// <summary>A card over the whole game whose message swells and shrinks until the player dismisses it.</summary>
public abstract class BreathingCard(bool startsGrowing) : Component
{
    const float ScalePerSecond = 0.2f;
    const float LargestScale = 1.1f;

    bool isGrowing = startsGrowing;

    protected Node msg { get; } = new("Message");

    protected void Dismiss() => Node.Active = false;

    /// <summary>Puts the card on a hidden canvas of its own that takes every touch.</summary>
    protected void Mount(Image backdrop, bool dismissOnTouch, params Node[] content)
    {
        backdrop.PointerRole = PointerRole.Control;
        if (dismissOnTouch)
            backdrop.PointerDown += _ => Dismiss();
        new Canvas(GetType().Name, SortingLayers.Overlay, 0) { this, backdrop }.With(content).With(msg).Hidden();
    }

    protected override void Update()
    {
        float scale = msg.Scale + (isGrowing ? ScalePerSecond : -ScalePerSecond) * Time.Delta;
        msg.Scale = scale;
        if (scale is > LargestScale or < 1)
            isGrowing = scale < 1;
    }
}
