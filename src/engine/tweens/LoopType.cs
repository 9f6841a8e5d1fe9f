namespace Lumivale.Engine;

/// <summary>What a looping tween does when it reaches its end.</summary>
public enum LoopType
{
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    Yoyo,
}
