/// <summary>What scenes, popups and overlays share: a canvas and word of their coming and going.</summary>
public abstract class ScreenBase : Component
{
    Canvas? canvas;

    public Canvas Canvas => canvas ??= Node.GetInChildren<Canvas>(includeInactive: true)
        ?? throw new InvalidOperationException($"{Name} has no canvas.");

    /// <summary>The node whose opacity fades the whole screen.</summary>
    public Node CanvasGroup => Node;

    /// <summary>
    /// From the moment its manager takes the screen away until it is shown again. A screen on its way out takes no
    /// press and no Escape, though it still keeps them from what lies beneath: what it would do was chosen against the
    /// screen that the player is leaving, as a start level tapped on the lobby while the game it started comes in.
    /// </summary>
    public bool IsLeaving
    {
        get;
        internal set
        {
            field = value;
            Node.IgnoresInput = value;
        }
    }

    /// <summary>The screen has been activated, and its opening animation is about to start.</summary>
    public virtual void OnWillEnter(object? param)
    {
    }

    public virtual void OnDidEnter()
    {
    }

    public virtual void OnWillLeave()
    {
    }

    /// <summary>The closing animation has ended and the screen has been deactivated.</summary>
    public virtual void OnDidLeave()
    {
    }
}
