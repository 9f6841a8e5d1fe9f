namespace CorlaModule.CheatPad;

/// <summary>Detects a hold with more fingers than <see cref="gestureTouchCount"/>.</summary>
public sealed class MultiTouchGestureDetector : BaseGestureDetector
{
    public int gestureTouchCount = 2;

    protected override bool HasGestureInput() => Input.TouchCount > gestureTouchCount;
}
