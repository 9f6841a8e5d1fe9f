/*
 * Tracks the one stage that can be open and reports its start and end. StartStageEvent sets the
 * flag that EndStageEvent requires and clears, and leaves the stage name in the profile, where the
 * end event and the item events read it. Both turn an exception into a logged error and false, so
 * a failing event does not disturb the game.
 */
using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.AnalyticsBase;

public sealed partial class AnalyticsManager
{
    float startTime;
    /// <summary>
    /// True between a start and its end; it decides which of the two calls is accepted.
    /// </summary>
    bool loggingStageEvent;
    int lastPlayedLevel = int.MaxValue;

    /// <summary>Opens a stage. A start while one is open sends nothing, but takes over its name and level.</summary>
    public bool StartStageEvent(string? stage, int level)
    {
        Debugger.Log($"AnalyticsManager.StartStageEvent: {stage} T: {Time.Now}");
        try
        {
            if (loggingStageEvent)
            {
                // This text is built before the finally block runs, so it still shows the name of
                // the stage that was open.
                return StageFailure(nameof(StartStageEvent), "stageEvent can only one at a time! : "
                    + $"Profile.LastStageName : {Profile.LastStageName},  stage : {stage}");
            }

            loggingStageEvent = true;
            LogFunnelStep(Constants.ENTER_LEVEL, level);
            LogLevel(Constants.FirRecommendEvents.LEVEL_START, stage);
            return true;
        }
        catch (Exception e)
        {
            return StageFailure(nameof(StartStageEvent), e.Message);
        }
        finally
        {
            // Runs on every way out, the refused start included, so the next end is measured and
            // checked against the latest start.
            lastPlayedLevel = level;
            Profile.LastStageName = stage ?? "";
            startTime = Time.Now;
            Debugger.Log("AnalyticsManager.StartStageEvent::finally:: "
                + $"Profile.LastStageName : {Profile.LastStageName}, Time.time : {Time.Now}");
        }
    }

    public bool EndStageEvent(bool state, int level)
    {
        Debugger.Log($"AnalyticsManager.EndStageEvent:: Profile.LastStageName : {Profile.LastStageName} "
            + $"Time.time:{Time.Now}, elapseTime:{Time.Now - startTime}");
        if (!loggingStageEvent)
            return StageFailure(nameof(EndStageEvent), "AnalyticsManager.EndStageEvent::First, call startStageEvent");

        try
        {
            // Cleared before anything is sent, so the stage counts as closed even if an event
            // throws and the next start is accepted.
            loggingStageEvent = false;
            // A different level is only complained about; the funnel step below uses the level
            // passed in.
            Debugger.Assert(level == lastPlayedLevel, $"level:{level} Should be lastPlayedLevel:{lastPlayedLevel}!!!");
            if (state)
                LogFunnelStep(Constants.CLEARED_LEVEL, level);

            LogLevel(Constants.FirRecommendEvents.LEVEL_END, Profile.LastStageName);
            return true;
        }
        catch (Exception e)
        {
            return StageFailure(nameof(EndStageEvent), e.Message);
        }
    }

    static void LogFunnelStep(string prefix, int level)
    {
        // The level is part of the event's name, so the upper bound also limits how many distinct
        // names exist. Level 0 or a level past the bound sends no step, but the level event still
        // goes out.
        if (level is >= 1 and <= Constants.MAX_FUNNEL_LEVEL)
            AnalyticsHelper.LogEvent(prefix + level, 1);
    }

    static void LogLevel(string eventName, string? stage) =>
        AnalyticsHelper.LogEvent(eventName, ANALYTICS_TYPE.FIREBASE, new EventParameters().Add("level_name", stage));

    static bool StageFailure(string operation, string message)
    {
        Debugger.Error($"AnalyticsManager.{operation}: exception {message}");
        return false;
    }
}
