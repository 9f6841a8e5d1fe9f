/*
 * Adds one to the count under an action-event key; the named shortcuts pass fixed keys to
 * SendAEOEventLog, which also takes other keys.
 */
using CorlaPlatform.AnalyticsBase;
using static CorlaPlatform.AnalyticsBase.Constants;

/// <summary>Counts the game's events towards their action-event milestones.</summary>
public static class ActionEventLogger
{
    public static void SendCompleteLevelLog() => SendAEOEventLog(AEO_Events.CLEAR_LEVEL);

    public static void SendContinueCount() => SendAEOEventLog(AEO_Events.CONTINUE);

    public static void SendAEOEventLog(string key) => ActionEventManager.AddValue(key, 1);
}
