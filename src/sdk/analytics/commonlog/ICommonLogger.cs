namespace CorlaModule.CommonLog;

/// <summary>A row logger that must know when the application is paused.</summary>
public interface ICommonLogger
{
    void OnApplicationPause(bool isPaused);
}
