namespace Veskel;

/// <summary>Something that notices when the main thread stalls.</summary>
interface IWatchdog
{
    /// <summary>How many seconds of silence count as a stall.</summary>
    float Timeout { get; set; }

    void StartWatchdog(float timeout);

    /// <summary>The trace of the last stall; empty when there was none.</summary>
    string GetStacktrace();
}
