namespace CorlaModule.QVConsent;

/// <summary>A window on one of the consent module's canvases. It starts hidden.</summary>
public abstract class ConsentWindow : Component
{
    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;
}
