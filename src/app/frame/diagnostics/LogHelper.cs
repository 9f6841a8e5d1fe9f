using CorlaModule.CommonLog;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;
using AnalyticsHelper = CorlaPlatform.AnalyticsBase.AnalyticsHelper;

/// <summary>The game's shortcuts to analytics: assertion reports, custom events and the chance funnels.</summary>
public static class LogHelper
{
    const int MaxMessageLength = 99;

    static readonly Version LastVersionBeforeCampaign = Version.Parse("22.0127.09");
    static readonly Dictionary<string, ChanceInfoLogger> ChanceInfoLoggers = [];
    static readonly LoadingTimeLogger LoadingTimeLogger;

    // Making the logger counts this run, so it must happen at the first use and not whenever the runtime likes.
    static LogHelper() => LoadingTimeLogger = new LoadingTimeLogger();

    public static bool IsCampaignTarget =>
        Version.TryParse(Profile.InstallVersion, out Version? installed) && installed > LastVersionBeforeCampaign;

    /// <summary>Reports something that should not have happened. It never throws.</summary>
    public static void SendAssertLog(string where, string msg, bool sendCrashlyticsLog)
    {
        try
        {
            Debugger.Assert(!sendCrashlyticsLog, $"({where}) {msg}");
            SendCustomLog("custom_assert", where, "PlayScene", msg[..Math.Min(msg.Length, MaxMessageLength)]);
        }
        catch (Exception e)
        {
            SendCustomLog("custom_assert_error", e.GetType().Name, where);
        }
    }

    public static void SendCustomLog(string eventName, params object?[] values) =>
        AnalyticsHelper.LogEvent(eventName, values);

    public static void SendEventLog(string eventName)
    {
        AnalyticsHelper.LogEvent(eventName, ANALYTICS_TYPE.FIREBASE | ANALYTICS_TYPE.APPSFLYER);

        // With the analytics event: both wait for the work under a hold to land.
        Prefs.WhenKept(() => FB.LogAppEvent(eventName));
    }

    public static void SendLoadingTime() => LoadingTimeLogger.SendLog();

    public static void CreateChanceLoggerIfNotExist(string zone, How how)
    {
        if (ChanceInfoLoggers.ContainsKey(zone))
            return;

        ChanceInfoLoggers.Add(zone, new ChanceInfoLogger(zone, how, isRepeat: false));
        Log.Info($"Chance Logger Created: {zone}, logger count: {ChanceInfoLoggers.Count}");
    }

    public static void ChanceClassification(string zone, Classification classification, string action)
    {
        if (ChanceInfoLoggers.TryGetValue(zone, out ChanceInfoLogger? logger))
            logger.ChanceClassfication(classification, action);
        else
            Log.Error("ChanceProcess is null!!: " + zone);
    }

    public static void EndChanceProcessIfExist(string zone, string chanceResult) =>
        ChanceInfoLoggers.GetValueOrDefault(zone)?.EndProcessWith(chanceResult);

    public static void RemoveChanceProcessIfExist(string zone)
    {
        try
        {
            EndChanceProcessIfExist(zone, "");
        }
        catch (Exception e)
        {
            Log.Error($"Error On ChanceInfoLogger.EndProcessWith : {e}");
        }

        ChanceInfoLoggers.Remove(zone);
    }
}
