namespace Lumivale.Engine;

/// <summary>
/// A window that opens and closes with an animation, as a popup does. A <see cref="Button"/> that
/// <see cref="Button.Spends"/> waits for the nearest such window above it to have rested a while.
/// </summary>
public interface IRestingWindow
{
    /// <summary>Real seconds for which the window has stood fully shown and taking input; 0 while it is not.</summary>
    float SecondsAtRest { get; }
}
