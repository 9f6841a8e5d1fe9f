/*
 * Pairs a stored count with the day it belongs to, and CountOne compares that day with today
 * before it adds.
 */
using CorlaModule.Core;

namespace CorlaModule.CommonLog;

/// <summary>A stored count that starts again with each local day.</summary>
sealed class DailyCounter(string countKey, string dayKey)
{
    readonly IntPlayerPrefs count = new(countKey);
    readonly DateTimePlayerPrefs day = new(dayKey, DateTime.MinValue);

    public int Value => count.Get(0);

    public int CountOne()
    {
        // A clock set back does not restart the count.
        if (day.Get() < Clock.Today)
        {
            day.Set(Clock.Today);
            count.Set(0);
        }

        count.Set(Value + 1);
        Prefs.Save();
        return Value;
    }
}
