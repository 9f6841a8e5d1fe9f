using System.Globalization;
using System.Linq;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

public static partial class Profile
{
    const string DailyTimeDateKey = "DailySessionDate";
    const string DailyTimeKey = "DailySessionTime";
    const string DailyCountDateKey = "DailySessionCountDate";
    const string DailyCountKey = "DailySessionCount";
    const string AccumTimeKey = "AccumSessionTime";
    const string AccumCountKey = "AccumSessionCount";
    const string ReportTimeKey = "UserStaticsReportTime";
    const int MaxFpsSamples = 120;

    static readonly Queue<float> fpsHistory = new();
    static float sessionStartTime;

    // The engine time up to which the stored daily play time is counted.
    static float extraDailySessionTime;

    /// <summary>Seconds since the start-up or the last resume.</summary>
    public static float ElapseTime => Time.Now - sessionStartTime;

    /// <summary>Seconds played on this UTC day. Reading it brings the stored figure up to date.</summary>
    public static float DailySessionTime
    {
        get
        {
            bool isCounting = Prefs.GetString(DailyTimeDateKey) == UtcToday && Prefs.HasKey(DailyTimeKey);
            float seconds = isCounting ? Prefs.GetFloat(DailyTimeKey) + (Time.Now - extraDailySessionTime) : ElapseTime;
            Prefs.SetString(DailyTimeDateKey, UtcToday);
            SavedPrefs.Set(DailyTimeKey, seconds);
            UpdateExtraDailySessionTime();
            return seconds;
        }
    }

    /// <summary>Sessions ended on this UTC day.</summary>
    public static int DailySessionCount
    {
        get
        {
            if (Prefs.GetString(DailyCountDateKey) != UtcToday)
            {
                Prefs.SetString(DailyCountDateKey, UtcToday);
                DailySessionCount = 0;
            }

            return Prefs.GetInt(DailyCountKey);
        }
        set => SavedPrefs.Set(DailyCountKey, value);
    }

    /// <summary>Reads the seconds of all sessions, this one included; sets the seconds of the ended ones.</summary>
    public static float AccumSessionTime
    {
        get => Prefs.GetFloat(AccumTimeKey) + ElapseTime;
        set => SavedPrefs.Set(AccumTimeKey, value);
    }

    public static int AccumSessionCount
    {
        get => Prefs.GetInt(AccumCountKey);
        set => SavedPrefs.Set(AccumCountKey, value);
    }

    /// <summary>A report of the user's statistics is due.</summary>
    public static bool IsServerReportDate
    {
        get
        {
            if (!Prefs.HasKey(ReportTimeKey))
                return true;

            string text = Prefs.GetString(ReportTimeKey, "");
            try
            {
                return Clock.Now > DateTime.Parse(text, CultureInfo.CurrentCulture);
            }
            catch (FormatException e)
            {
                Debugger.Error($"Profile.IsServerReportDate DateTime Parse error{text}, error message : {e.Message}");
                return true;
            }
        }
    }

    /// <summary>The process's memory use in megabytes.</summary>
    public static float UsedMemory => NativeInterface.GetUsedMemoryByMegabytes();

    /// <summary>The mean of the recent frame-rate samples; 0 without any.</summary>
    public static float FPS => fpsHistory.Count == 0 ? 0 : fpsHistory.Average();

    static string UtcToday => Clock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static void UpdateSessionStartTime() => sessionStartTime = Time.Now;

    public static void UpdateExtraDailySessionTime() => extraDailySessionTime = Time.Now;

    public static void UpdateFPSHistory(float fps)
    {
        fpsHistory.Enqueue(fps);
        if (fpsHistory.Count > MaxFpsSamples)
            fpsHistory.Dequeue();
    }
}
