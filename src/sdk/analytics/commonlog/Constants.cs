namespace CorlaModule.CommonLog;

/// <summary>The names of the common rows.</summary>
public static class Constants
{
    public const string ChanceInfoEventName = "Chanceinfo";
    public const string ClearInfoEventName = "Clearinfo";
    public const string ClearInfoNarrownessEventName = "Clearinfo_Narrowness";
    public const string TessalyInfoEventName = "Tessaly";
    public const string PerformanceInfoEventName = "Performanceinfo";
    public const string LoadingTimeEventName = "Loadingtime";
    public const string BootTimeEventName = "BootTime";

    /// <summary>Stands in a row for a stage name or a custom text that is absent.</summary>
    internal const string Absent = "NULL";
}
