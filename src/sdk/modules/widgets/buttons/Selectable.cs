namespace CorlaModule.Utility;

/// <summary>A button that shows its state by tinting one graphic. A press selects it until a press elsewhere.</summary>
public class Selectable : Button
{
    readonly Dictionary<Graphic, GraphicTint> tints = [];
    SelectionState shownState;
    bool isHovered;
    bool isSelected;

    /// <param name="targetGraphic">Becomes the button's child and gives it its size.</param>
    public Selectable(Graphic targetGraphic)
    {
        TargetGraphic = targetGraphic;
        Size = targetGraphic.Rect.Size;
        PressedScale = 1;
        Add(targetGraphic);
        PointerEnter += _ => isHovered = true;
        PointerExit += _ => isHovered = false;
        InteractableChanged += _ => ShowState(instant: false);
        this.EveryFrame(FollowPointer);
    }

    public Graphic TargetGraphic { get; }

    public ColorBlock Colors { get; set; } = new();

    /// <summary>Off for a button that shows its state in another way.</summary>
    public bool UsesColorTint { get; set; } = true;

    public SelectionState State =>
        !Interactable ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : isSelected ? SelectionState.Selected
        : isHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected virtual void DoStateTransition(SelectionState state, bool instant) => Tint(TargetGraphic, state, instant);

    protected void Tint(Graphic graphic, SelectionState state, bool instant)
    {
        if (!ActiveInHierarchy || !UsesColorTint)
            return;
        if (!tints.TryGetValue(graphic, out GraphicTint? tint))
            tints[graphic] = tint = new GraphicTint(graphic);
        tint.CrossFade(Colors.For(state), instant ? 0 : Colors.FadeSeconds);
    }

    protected override void OnActiveChanged(bool isActive)
    {
        base.OnActiveChanged(isActive);
        isSelected = false;
        ShowState(instant: true);
    }

    void FollowPointer()
    {
        if (Input.PointerWentDown)
            isSelected = isHovered && Interactable;
        if (State != shownState)
            ShowState(instant: false);
    }

    void ShowState(bool instant)
    {
        shownState = State;
        DoStateTransition(shownState, instant);
    }
}
