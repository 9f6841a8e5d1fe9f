using System.Globalization;

namespace CorlaModule.Utility;

/// <summary>A countdown to a local wall-clock time.</summary>
public class Timer(DateTime destTime)
{
    // Stored timers use this pattern with the device's own separators and calendar.
    internal const string StoredForm = "yyyy/MM/dd HH:mm:ss";

    public DateTime DestTime { get; private set; } = destTime;

    public string DestTimeString => DestTime.ToString(StoredForm, CultureInfo.CurrentCulture);

    public bool IsDone => DestTime <= Clock.Now;

    /// <summary>The time left; negative once done.</summary>
    public TimeSpan Span => DestTime - Clock.Now;

    /// <summary>The time left as a clock shows it, without whole days.</summary>
    public string Display => DisplayByFormat("{0:d2}:{1:d2}:{2:d2}");

    public void Init(DateTime destTime) => DestTime = destTime;

    /// <summary>Places the hours, minutes and seconds left into a composite format.</summary>
    public string DisplayByFormat(string formatString)
    {
        TimeSpan left = Span;
        return string.Format(CultureInfo.InvariantCulture, formatString, left.Hours, left.Minutes, left.Seconds);
    }
}
