namespace CorlaModule.CommonLog;

/// <summary>The stage name that rows carry.</summary>
public static class TessalyStage
{
    public const string TESSALY_STAGE_NAME_KEY = "TESSALY_STAGE_NAME_KEY";

    /// <summary>The id of the stage being played, which ties its rows together.</summary>
    public static string? Session { get; set; }

    public static string StageName =>
        Prefs.GetString(TESSALY_STAGE_NAME_KEY, "") + (string.IsNullOrEmpty(Session) ? "" : "&" + Session);

    public static void SetStageName(string stageName)
    {
        Prefs.SetString(TESSALY_STAGE_NAME_KEY, stageName);
        Prefs.Save();
    }
}
