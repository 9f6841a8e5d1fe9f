/// <summary>Shrinks its node while the pointer is down on it, and springs it back on release.</summary>
public sealed class ButtonTweener : Component
{
    public float tweenDuration = PressScale.DefaultSeconds;

    Vector2 onUpScale;
    Tween? tween;

    /// <summary>Kept for callers to read; the pointer handling does not consult it.</summary>
    public bool UseOnReleaseInsteadOfOnUp { get; private set; }

    public bool internalTweenInProgress => tween is { IsAlive: true };

    public void InternalSetUseOnReleaseInsteadOfOnUp(bool value) => UseOnReleaseInsteadOfOnUp = value;

    public void OnPointerDown()
    {
        tween?.Complete();
        Node.LocalScale = onUpScale;
        ScaleTo(onUpScale * PressScale.Factor);
    }

    public void OnPointerUp()
    {
        tween?.Complete();
        ScaleTo(onUpScale);
    }

    protected override void OnCreate()
    {
        onUpScale = Node.LocalScale;
        Node.PointerDown += _ => OnPointerDown();
        Node.PointerUp += _ => OnPointerUp();
    }

    void ScaleTo(Vector2 scale)
    {
        if (tweenDuration < float.Epsilon)
            Node.LocalScale = scale;
        else
            tween = PressScale.To(Node, scale, tweenDuration);
    }
}
