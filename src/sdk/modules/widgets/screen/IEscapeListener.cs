namespace CorlaModule.Core;

/// <summary>Takes the back key while it is on top of the <see cref="EscapeButtonHandler"/>'s stack.</summary>
public interface IEscapeListener
{
    void OnEscape();
}
