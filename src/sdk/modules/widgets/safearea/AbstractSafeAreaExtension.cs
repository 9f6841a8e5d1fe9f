namespace CorlaModule.Utility;

/// <summary>Adjusts the area that the <see cref="ExtensibleSafeArea"/> on the same node fits itself to.</summary>
public abstract class AbstractSafeAreaExtension : Component
{
    /// <summary>Whether the area must be worked out again in this frame.</summary>
    public abstract bool NeedUpdate();

    /// <param name="rect">In pixels from the bottom left.</param>
    public virtual void ChangeSafeAreaInPixel(ref Rect rect) { }

    /// <param name="rect">In fractions of the screen.</param>
    public abstract void ChangeSafeAreaInRatio(ref Rect rect);
}
