/*
 * Times named processes step by step: starting a key opens a tracker, each check logs a step, and
 * ending the key sends its rows. The TrackType overloads only turn the key into its name, so
 * TrackType.LoadScene and the string "LoadScene" share a timing. Start, check and end run inside
 * Reporting, which turns an exception into an assert log.
 */
using CorlaModule.Utility;
using CorlaPlatform.Diagnostics;

/// <summary>Named timings of several steps each, sent as rows of milliseconds. No operation throws.</summary>
public static class TimeTrackLogger
{
    const string CheckPointPlace = "TimeTrackLogger.TimeCheckPoint";

    static readonly TimeTrackerHolder TimeTrackerHolder = new();
    static readonly List<TimeTracker> TimeTrackerHistories = [];

    public enum TrackType
    {
        BeforePlatformInit,
        PlatformInit,
        LoadScene,
        SwitchScene,
    }

    public static void StartTimeCheck(TrackType key, string name) => StartTimeCheck(key.ToString(), name);

    public static void StartTimeCheck(string key, string name) => Reporting("TimeTrackLogger.StartTimeCheck", () =>
    {
        TimeTracker tracker = TimeTrackerHolder.StartTimeCheck(key, name);
        TimeTrackerHistories.Add(tracker);
        Debugger.Verbose($"Called {tracker.Name} :: 1 :: Start TimeTracking");
    });

    public static void CheckTime(TrackType key, string endTaskName) => CheckTime(key.ToString(), endTaskName);

    public static void CheckTime(string key, string endTaskName) => Reporting(CheckPointPlace, () =>
    {
        // When the holder has no tracker for the key, a new one is started, named for example
        // LoadScene_AutoCreated, and this call logs no step time.
        if (TimeTrackerHolder.CheckTime(key, endTaskName) is { } tracker)
            Debugger.Verbose(
                $"Called {tracker.Name} :: {tracker.Count} :: {endTaskName} ({tracker.LastElapsedTime}ms)");
        else
            StartTimeCheck(key, key + "_AutoCreated");
    });

    public static void EndTimeCheck(TrackType key) => EndTimeCheck(key.ToString());

    public static void EndTimeCheck(string key) => Reporting(CheckPointPlace, () =>
    {
        // Thrown for Reporting to catch: ending an unknown key sends an assert log and no rows,
        // and the caller carries on.
        TimeTracker tracker = TimeTrackerHolder.Stop(key) ?? throw new KeyNotFoundException($"{key} was not started.");
        // Incremented before use, so the first row is named, for example, TimeTrack_LoadScene_1.
        int rowNumber = 0;
        foreach (long[] row in tracker.ExportImpalaLog())
            LogHelper.SendCustomLog($"TimeTrack_{key}_{++rowNumber}", Array.ConvertAll(row, ms => (object?)ms));
        Debugger.Verbose(
            $"Called {tracker.Name} :: {tracker.Count} :: End TimeTracking (Total {tracker.TotalElapsedTime}ms)");
    });

    public static void EndWithCheck(string key)
    {
        // Must come before the end, which stops the tracker that this last step is timed on.
        CheckTime(key, "End Process");
        EndTimeCheck(key);
    }

    public static void Clear()
    {
        TimeTrackerHolder.Clear();
        TimeTrackerHistories.Clear();
    }

    static void Reporting(string where, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            LogHelper.SendAssertLog(where, $"{e.GetType().Name} : {e.Message} | {e.StackTrace}", true);
        }
    }
}
