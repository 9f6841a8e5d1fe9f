/// <summary>What scenes, popups and overlays share: a canvas and word of their coming and going.</summary>
public abstract class ScreenBase : Component
{
    Canvas? canvas;

    public Canvas Canvas => canvas ??= Node.GetInChildren<Canvas>(includeInactive: true)
        ?? throw new InvalidOperationException($"{Name} has no canvas.");

    /// <summary>The node whose opacity fades the whole screen.</summary>
    public Node CanvasGroup => Node;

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
