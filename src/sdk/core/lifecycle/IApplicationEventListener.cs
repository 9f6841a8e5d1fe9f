namespace CorlaPlatform;

/// <summary>A plain object that wants the application's focus, pause and quit notifications.</summary>
public interface IApplicationEventListener
{
    /// <summary>Smaller values are called first; equal ones in the order they were added.</summary>
    int callbackOrder { get; }

    void OnApplicationFocus(bool focused);

    void OnApplicationPause(bool paused);

    void OnApplicationQuit();
}
