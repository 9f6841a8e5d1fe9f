namespace Lumivale.Engine;

/// <summary>A rectangle that can be clicked. What it shows dips under a press, while its hit area stays put.</summary>
public class Button : Node
{
    /// <summary>
    /// How long a spending button must have been shown and uncovered, and its window at rest, before a press counts.
    /// </summary>
    public const float ArmingSeconds = 0.5f;

    const float DipsPerSecond = 14;

    bool isHeld;
    bool isUnderPointer;
    bool isPressArmed;
    float dip;
    float secondsShown;

    public Button(Action? onClick = null)
    {
        PointerRole = PointerRole.Control;
        Clicked += onClick;
        PointerDown += e =>
        {
            isHeld = true;
            isPressArmed = IsArmedAt(e.World);
        };
        PointerUp += _ => isHeld = false;
        PointerEnter += _ => isUnderPointer = true;
        PointerExit += _ => isUnderPointer = false;
        PointerClick += _ =>
        {
            if (isPressArmed)
                Click();
        };
        this.EveryFrame(Animate);
    }

    public event Action? Clicked;

    public event Action<bool>? InteractableChanged;

    /// <summary>When false the button ignores clicks, but still keeps them from what lies beneath.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InteractableChanged?.Invoke(value);
        }
    } = true;

    /// <summary>
    /// Marks a button that spends coins, money or one of the day's rewarded videos. Its window may open under the first
    /// click of a double click, which the player aimed at what opened it, and what covered it (a card, a popup, a
    /// system screen) may go under the first, so the button takes a press only once it has been shown, nothing that
    /// took the pointer at the place pressed has gone from above it, and its window (the nearest
    /// <see cref="IRestingWindow"/> above it) has stood fully shown, all for <see cref="ArmingSeconds"/>, the span of a
    /// slow double click. An earlier press does nothing, not even when it is let go later.
    /// </summary>
    public virtual bool Spends { get; set; }

    /// <summary>Whether a press on its middle that began now would count.</summary>
    public bool IsArmed => IsArmedAt(Bounds.Center);

    /// <summary>The scale of the children under a press; 1 for a button that should not move.</summary>
    public float PressedScale { get; set; } = 0.94f;

    public bool IsPressed => isHeld && isUnderPointer && isPressArmed && Interactable;

    /// <summary>Whether anything listens for a click.</summary>
    public bool IsBound => Clicked != null;

    internal override float ChildDrawScale => float.Lerp(1, PressedScale, dip);

    /// <summary>Acts as a click does, armed or not: it is code that asks, not a press.</summary>
    public void Click()
    {
        if (Interactable)
            Log.Raise(Clicked);
    }

    /// <summary>Unbinds every listener of <see cref="Clicked"/>.</summary>
    public void ClearClicked() => Clicked = null;

    bool IsArmedAt(Vector2 world) => !Spends
        || (secondsShown >= ArmingSeconds
            && Input.SecondsUncovered(this, world) >= ArmingSeconds
            && (GetInParent<IRestingWindow>()?.SecondsAtRest ?? ArmingSeconds) >= ArmingSeconds);

    protected override void OnActiveChanged(bool isActive) => dip = secondsShown = 0;

    void Animate()
    {
        secondsShown += Time.RealDelta;
        dip = Math.Clamp(dip + (IsPressed ? 2 : -1) * DipsPerSecond * Time.RealDelta, 0, 1);
    }
}
