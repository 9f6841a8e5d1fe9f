namespace CorlaModule.Utility;

/// <summary>What a <see cref="Selectable"/> shows.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
