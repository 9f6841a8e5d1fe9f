using CorlaModule.Utility;

namespace CorlaModule.TimeUtility;

/// <summary>Names a timer. The using code defines the instances; the value is the timer's key.</summary>
public class TimerType(int val, string name) : EnumAlt<TimerType>(val, name);

public enum TimerEventType
{
    /// <summary>The timer was added or extended.</summary>
    TimerAdded = 0,

    /// <summary>Sent on every pass while the timer runs.</summary>
    TimerRunning = 1,

    /// <summary>Sent once for each timer that has ended.</summary>
    TimerEnd = 2,
}

/// <summary>Keeps the timers, wherever the using code likes.</summary>
public interface ITimerDataSource
{
    bool GetTimer(int key, out DateTime startTime, out DateTime endTime);

    void SaveTimer(int key, DateTime startTime, DateTime endTime);

    void ClearTimer(int key);
}

sealed record TimerListener(int key, TimerEventType eventType, Action<DateTime, DateTime> callback)
{
    public bool isEventInvoked { get; set; }
}
