namespace Lumivale.StandIns;

/// <summary>The social vendor's start and app events. Events before the start are dropped.</summary>
public static partial class FB
{
    public static JsonLinesFile Records { get; } = new("social");

    public static bool IsInitialized { get; private set; }

    public static void Init(Action? onComplete = null) => MainLoop.Post(() =>
    {
        IsInitialized = true;
        onComplete?.Invoke();
    });

    public static void ActivateApp() => Report("activate");

    public static void LogAppEvent(string name) => Report("event", new { name });

    public static void SetDataProcessingOptions(string[] options, int country, int state) =>
        Report("data_processing", new { options, country, state });

    /// <summary>The same options for the vendor's ad network, which needs no start.</summary>
    public static void SetAdDataProcessingOptions(string[] options, int? country, int? state) =>
        Records.Append("ad_data_processing", new { options, country, state });

    static void Report(string type, object? details = null)
    {
        if (IsInitialized)
            Records.Append(type, details);
    }
}
