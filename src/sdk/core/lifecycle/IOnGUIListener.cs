namespace CorlaPlatform;

/// <summary>A plain object that wants a call in every frame, after the updates and before it is drawn.</summary>
public interface IOnGUIListener
{
    void OnGUI();
}
