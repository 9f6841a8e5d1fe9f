/*
 * Turns a node's pointer events into a click with a dimming and shrinking press effect. OnCreate
 * notes the resting scale and subscribes the handlers. A press sets both pressed and entered,
 * crossing the edge updates entered, and a release needs both to count.
 */
using VQUtil;

/// <summary>Makes a sprite among the board's pieces a button. Only a short tap is a click.</summary>
public sealed class SpriteButton : Component
{
    const float LongestTapSeconds = 0.2f;
    const float FadeSeconds = 0.2f;
    const float PressedAlpha = 0.5f;

    public float tweenDuration = PressScale.DefaultSeconds;

    Vector2 onUpScale;
    bool pressed;
    bool entered;
    float lastDown;

    public event Action? onClick;

    public Image? sr => Node.GetInChildren<Image>(includeInactive: true);

    public int ID => Node.Id;

    Vector2 onDownScale => onUpScale * PressScale.Factor;

    protected override void OnCreate()
    {
        onUpScale = Node.LocalScale;
        if (Node.PointerRole == PointerRole.None)
            Node.PointerRole = PointerRole.Sprite;
        Node.PointerDown += _ => OnDown();
        Node.PointerUp += release => OnUp(release.IsCancelled);
        Node.PointerEnter += _ => OnCross(isOver: true);
        Node.PointerExit += _ => OnCross(isOver: false);
    }

    void OnDown()
    {
        Animate(PressedAlpha, onDownScale);
        pressed = entered = true;
        lastDown = Time.Now;
    }

    /// <summary>
    /// A release outside only clears the flags, since leaving has already restored the look. A
    /// cancelled release over the sprite restores it but does not click, nor does a hold of 0.2
    /// seconds or more.
    /// </summary>
    void OnUp(bool isCancelled)
    {
        bool isReleasedOver = pressed && entered;
        pressed = entered = false;
        if (!isReleasedOver)
            return;

        Animate(1, onUpScale);
        if (!isCancelled && Time.Now - lastDown < LongestTapSeconds)
            onClick?.Invoke();
    }

    /// <summary>
    /// Hovering without a press is ignored. Coming back during a press dims the sprite again but
    /// leaves it at full size.
    /// </summary>
    void OnCross(bool isOver)
    {
        if (!pressed)
            return;

        entered = isOver;
        Animate(isOver ? PressedAlpha : 1, onUpScale);
    }

    /// <summary>
    /// Stops the tweens under this ID first, or an unfinished fade or scale would compete with the
    /// new one.
    /// </summary>
    void Animate(float alpha, Vector2 scale)
    {
        Tween.KillById(ID);
        Node.Fade(alpha, FadeSeconds).WithId(ID);
        PressScale.To(Node, scale, tweenDuration).WithId(ID);
    }
}
