namespace Lumivale.Engine;

/// <summary>
/// A window that opens and closes with an animation, as a popup does. A press on what lies in it is deliberate only once
/// the nearest such window above it has rested a while (<see cref="Press"/>).
/// </summary>
public interface IRestingWindow
{
    /// <summary>Real seconds for which the window has stood fully shown and taking input; 0 while it is not.</summary>
    float SecondsAtRest { get; }
}
