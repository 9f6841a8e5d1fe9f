namespace CorlaPlatform.Diagnostics;

/// <summary>Decides whether log lines may leave the logger for its listeners.</summary>
public interface IDebuggerInitializer
{
    /// <summary>Asked for every line, on the thread that wrote it.</summary>
    bool IsDebuggerBlocked();
}
