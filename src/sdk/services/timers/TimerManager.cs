/*
 * Raises listener callbacks for timers whose start and end are kept in an ITimerDataSource.
 * Initialize starts an endless loop that applies queued removals, raises running and end events,
 * and then applies queued additions. Adding or clearing a timer reaches the data source at once,
 * and Set calls the TimerAdded listeners directly, outside the loop.
 */
using CorlaPlatform;
using CorlaPlatform.Diagnostics;

namespace CorlaModule.TimeUtility;

/// <summary>Runs named timers on the server's time. <see cref="Initialize"/> comes before everything else.</summary>
public sealed class TimerManager : Singleton<TimerManager>
{
    const int PassIntervalMs = 333;

    readonly Dictionary<int, List<TimerListener>> listenersDict = [];

    // Changes wait for the next pass, so that callbacks may make them.
    readonly List<(TimerType type, TimerListener listener)> willAddListeners = [];
    readonly List<(TimerType type, int key)> willRemoveListeners = [];
    ITimerDataSource dataSource = null!;
    int listenerKey;

    static DateTime Now => ServerTime.Instance.GetServerTime();

    public void Initialize(ITimerDataSource dataSource)
    {
        this.dataSource = dataSource;
        // Call this once, as each call starts another loop. The source is assigned first because
        // the loop's first pass can run before this returns.
        Update().Forget();
    }

    /// <summary>The callback gets the timer's start and end. Returns the key that removes the listener.</summary>
    public int AddListener(TimerType type, TimerEventType eventType, Action<DateTime, DateTime> callback)
    {
        // Until a pass has moved it out of the queue, a listener gets no events, not even
        // TimerAdded.
        willAddListeners.Add((type, new TimerListener(++listenerKey, eventType, callback)));
        return listenerKey;
    }

    public void RemoveListener(TimerType type, int key) => willRemoveListeners.Add((type, key));

    /// <summary>Asking clears a timer that is not running.</summary>
    public bool IsRunning(TimerType type)
    {
        if (!dataSource.GetTimer((int)type, out DateTime start, out DateTime end))
            return false;
        if (Runs(start, end, Now))
            return true;
        // This also clears a timer whose start lies ahead. Once the source no longer yields the
        // timer, RaiseEvents skips it, so no TimerEnd follows.
        RemoveTimer(type);
        return false;
    }

    public void AddTimer(TimerType type, int min) => AddTimerSecond(type, min * 60);

    /// <summary>Extends a running timer from its end; starts any other anew.</summary>
    public void AddTimerSecond(TimerType type, int seconds)
    {
        DateTime now = Now;
        // With 300 seconds, a timer running from 10:00 to 10:10 becomes 10:00 to 10:15; one that
        // ended earlier, asked at 10:20, becomes 10:20 to 10:25.
        if (!dataSource.GetTimer((int)type, out DateTime start, out DateTime end) || !Runs(start, end, now))
            start = end = now;
        Set(type, start, end.AddSeconds(seconds));
    }

    public void AddTimer(TimerType type, DateTime endTime)
    {
        // A stored timer keeps its start, even if it has ended. An equal end changes nothing and
        // raises no event; an earlier end is logged but still saved.
        if (!dataSource.GetTimer((int)type, out DateTime start, out DateTime end))
            start = Now;
        else if (endTime == end)
            return;
        else if (endTime < end)
            Debugger.Warning($"AddTimer {type} savedTime({end}) is longer than passedTime({endTime})");
        Set(type, start, endTime);
    }

    public void RemoveTimer(TimerType type) => dataSource.ClearTimer((int)type);

    public DateTime GetEndTime(TimerType type)
    {
        dataSource.GetTimer((int)type, out _, out DateTime end);
        return end;
    }

    /// <summary>
    /// Both ends are inclusive, which matches the strict end &lt; now in RaiseEvents: at the exact
    /// end a timer still runs.
    /// </summary>
    static bool Runs(DateTime start, DateTime end, DateTime now) => start <= now && now <= end;

    void Set(TimerType type, DateTime start, DateTime end)
    {
        foreach (TimerListener listener in listenersDict.GetValueOrDefault((int)type) ?? [])
        {
            // Rearms TimerEnd listeners, so that the new end is reported as well.
            listener.isEventInvoked = false;
            if (listener.eventType == TimerEventType.TimerAdded)
                listener.callback(start, end);
        }

        // Saved after the callbacks, so a TimerAdded callback that asks for the timer still gets
        // the former times.
        dataSource.SaveTimer((int)type, start, end);
    }

    async Task Update()
    {
        while (true)
        {
            // Removals come first so that a removed listener hears nothing in this pass.
            ApplyRemovals();
            RaiseEvents(Now);
            ApplyAdditions();
            await MainLoop.Delay(PassIntervalMs);
        }
    }

    void ApplyRemovals()
    {
        foreach ((TimerType type, int key) in willRemoveListeners)
        {
            listenersDict.GetValueOrDefault((int)type)?.RemoveAll(listener => listener.key == key);
            // A listener added and removed between two passes is only in this queue; left here, it
            // would be registered after its removal was used up.
            willAddListeners.RemoveAll(waiting => waiting.type == type && waiting.listener.key == key);
        }

        willRemoveListeners.Clear();
    }

    void RaiseEvents(DateTime now)
    {
        foreach ((int type, List<TimerListener> listeners) in listenersDict)
        {
            if (!dataSource.GetTimer(type, out DateTime start, out DateTime end))
                continue;
            foreach (TimerListener listener in listeners)
            {
                // Called on every pass while the timer runs, about three times a second.
                if (listener.eventType == TimerEventType.TimerRunning && Runs(start, end, now))
                {
                    listener.callback(start, end);
                }
                else if (listener is { eventType: TimerEventType.TimerEnd, isEventInvoked: false } && end < now)
                {
                    // Set before the callback, because a callback that restarts the timer resets
                    // the flag through Set; setting it afterwards would silence the next end.
                    listener.isEventInvoked = true;
                    listener.callback(start, end);
                }
            }
        }
    }

    void ApplyAdditions()
    {
        foreach ((TimerType type, TimerListener listener) in willAddListeners)
        {
            listenersDict.TryAdd((int)type, []);
            listenersDict[(int)type].Add(listener);
        }

        willAddListeners.Clear();
    }
}
