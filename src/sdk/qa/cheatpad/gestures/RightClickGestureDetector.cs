namespace CorlaModule.CheatPad;

/// <summary>Detects a hold of the right mouse button.</summary>
public sealed class RightClickGestureDetector : BaseGestureDetector
{
    protected override bool HasGestureInput() => Input.IsRightButtonHeld;
}
