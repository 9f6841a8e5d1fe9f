namespace CorlaModule.CheatPad;

/// <summary>An element that only shows something.</summary>
public sealed class CheatPadLabel : CheatPadElement
{
    public override bool Interactable
    {
        get => false;
        set { }
    }
}
