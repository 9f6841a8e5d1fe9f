namespace CorlaModule.Utility;

/// <summary>
/// A button whose tint reaches every graphic that lay under its target graphic when it was first shown.
/// </summary>
public class ButtonGraphics(Graphic targetGraphic) : Selectable(targetGraphic)
{
    List<Graphic>? graphics;

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (!ActiveInHierarchy)
            return;
        foreach (Graphic graphic in graphics ??= TargetGraphic.GetAllInChildren<Graphic>(includeInactive: true))
            Tint(graphic, state, instant);
    }
}
