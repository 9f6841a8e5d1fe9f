namespace Lumivale.Engine;

/// <summary>A rectangle that can be clicked. What it shows dips under a press, while its hit area stays put.</summary>
public class Button : Node
{
    const float DipsPerSecond = 14;

    bool isHeld;
    bool isUnderPointer;
    float dip;

    public Button(Action? onClick = null)
    {
        PointerRole = PointerRole.Control;
        Clicked += onClick;
        PointerDown += _ => isHeld = true;
        PointerUp += _ => isHeld = false;
        PointerEnter += _ => isUnderPointer = true;
        PointerExit += _ => isUnderPointer = false;
        PointerClick += _ => Click();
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
    /// Whether a press on its middle that began now would be deliberate: what a click that spends asks
    /// (<see cref="Press"/>).
    /// </summary>
    public bool IsArmed => Press.WouldBeDeliberate(this);

    /// <summary>The scale of the children under a press; 1 for a button that should not move.</summary>
    public float PressedScale { get; set; } = 0.94f;

    public bool IsPressed => isHeld && isUnderPointer && Interactable;

    /// <summary>Whether anything listens for a click.</summary>
    public bool IsBound => Clicked != null;

    internal override float ChildDrawScale => float.Lerp(1, PressedScale, dip);

    /// <summary>
    /// Acts as a click does. From a press's handler it is on behalf of that press; from other code, nothing that it
    /// reaches may spend without a scripted press.
    /// </summary>
    public void Click()
    {
        if (Interactable)
            Log.Raise(Clicked);
    }

    /// <summary>Unbinds every listener of <see cref="Clicked"/>.</summary>
    public void ClearClicked() => Clicked = null;

    protected override void OnActiveChanged(bool isActive) => dip = 0;

    void Animate()
    {
        dip = Math.Clamp(dip + (IsPressed ? 2 : -1) * DipsPerSecond * Time.RealDelta, 0, 1);
    }
}
