using CorlaPlatform.Diagnostics;

namespace CorlaModule.Utility;

/// <summary>Time trackers by key. Each operation returns the tracker concerned, or null for an unknown key.</summary>
public class TimeTrackerHolder
{
    Dictionary<string, TimeTracker> TimeTrackers { get; } = [];

    /// <summary>Starts a tracker, in place of any that the key had.</summary>
    public TimeTracker StartTimeCheck(string key, string? name = null) =>
        TimeTrackers[key] = new TimeTracker(name ?? key);

    public TimeTracker? GetTimeTracker(string key) => TimeTrackers.GetValueOrDefault(key);

    public TimeTracker? CheckTime(string key, string endTaskName) =>
        With(key, tracker => tracker.CheckPoint(endTaskName));

    public TimeTracker? Stop(string key) => With(key, tracker => tracker.Stop());

    public TimeTracker? Restart(string key) => With(key, tracker => tracker.Restart());

    /// <summary>Stops the tracker, logs it and lets go of it; it keeps its traces.</summary>
    public TimeTracker? EndTimeTracking(string key) => With(key, tracker =>
    {
        tracker.Stop();
        TimeTrackers.Remove(key);
        Debugger.Verbose(tracker.ExportDebugLog());
    });

    public void Clear()
    {
        foreach (TimeTracker tracker in TimeTrackers.Values)
            tracker.Dispose();
        TimeTrackers.Clear();
    }

    TimeTracker? With(string key, Action<TimeTracker> action)
    {
        if (TimeTrackers.TryGetValue(key, out TimeTracker? tracker))
            action(tracker);
        return tracker;
    }
}
