/*
 * Keeps a stored count of videos with the server date it belongs to, and compares that count with
 * the daily limit. IsAdExposureLimitReached is the only method that notices a new day, so it has
 * to run before the count is raised or a status is built; otherwise those still work on the
 * earlier day's count. Instances share the stored values, but each has its own description and its
 * own OnVideoShowSuccess handlers.
 */
using System.Globalization;
using CorlaModule.Core;
using CorlaModule.TimeUtility;

namespace Quorvel.Promotion;

/// <summary>Counts the videos watched in a server day. The count is stored, so all instances share it.</summary>
public sealed class VideoLimitManager
{
    /// <summary>
    /// The count and its date are stored under these two keys; changing either one abandons the
    /// value that players already have.
    /// </summary>
    public const string TodayVideoExposureCountKey = "AdLimitManager_TodayVideoExposureCount";
    public const string LastVideoWatchedDateKey = "AdLimitManager_LastVideoWatchedDate";

    /// <summary>
    /// Stands in while no date is stored. It differs from the current server date, so the first
    /// check starts the count at zero.
    /// </summary>
    const string NeverWatchedDate = "2024-07-03";

    /// <summary>Carries today's count and the limit.</summary>
    public event Action<string, string>? OnVideoShowSuccess;

    /// <summary>The alert's text: {0} hours and {1} minutes to the reset, {2} watched out of {3}.</summary>
    public string description { get; set; } =
        "Unable to watch more reward ads today due to daily limit restrictions. \n"
        + "You have watched {2} out of {3} ads today.\n"
        + "Please wait for {0} hours and {1} minutes until tomorrow.";

    /// <summary>
    /// Read afresh on each use, so a changed limit applies at once; without a manager instance the
    /// configured limit serves.
    /// </summary>
    public int DailyAdViewLimit => AdManager.Instance?.RewardDailyLimit ?? AdManager.AdconfigRewardDailyLimit;

    public int TodayVideoExposureCount
    {
        // Capped on reading, so with 8 stored and a limit of 5 the player is shown 5 out of 5, not
        // 8 out of 5.
        get => Math.Min(Prefs.GetInt(TodayVideoExposureCountKey), DailyAdViewLimit);
        set => SavedPrefs.Set(TodayVideoExposureCountKey, value);
    }

    /// <summary>The server date that the count belongs to.</summary>
    public string LastVideoWatchedDateUtc
    {
        get
        {
            string date = Prefs.GetString(LastVideoWatchedDateKey, NeverWatchedDate);
            PromotionLog.Verbose($"VideoLimitManager.LastVideoWatchedDateUtc is {date}");
            return date;
        }
        set
        {
            PromotionLog.Verbose($"VideoLimitManager.LastVideoWatchedDateUtc is set to {value}");
            SavedPrefs.Set(LastVideoWatchedDateKey, value);
        }
    }

    string TodayText => GetTodayDateUtc().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public DateTime GetTodayDateUtc() => ServerTime.Instance.GetServerTime().Date;

    /// <summary>Starts the count anew first, if the server date has changed.</summary>
    public bool IsAdExposureLimitReached()
    {
        // Any difference counts as a new day, even a server date that has moved back.
        if (LastVideoWatchedDateUtc != TodayText)
            ResetTodayVideoExposureCount();
        // A limit of zero is reached at once, since 0 >= 0.
        return TodayVideoExposureCount >= DailyAdViewLimit;
    }

    public void ResetTodayVideoExposureCount()
    {
        // The count is cleared before the date is written: if only the first write happens, the
        // old date makes the next check reset again, rather than passing the old count off as
        // today's.
        TodayVideoExposureCount = 0;
        LastVideoWatchedDateUtc = TodayText;
    }

    public void IncrementVideoExposureCount() => TodayVideoExposureCount++;

    /// <summary>
    /// At 21:30 server time this gives 2 hours 30 minutes.
    /// </summary>
    public TimeSpan GetTimeRemainingUntilMidnight() =>
        TimeSpan.FromDays(1) - ServerTime.Instance.GetServerTime().TimeOfDay;

    public void ShowDefaultAdLimitReachedDialog(Video.AdShowStatusResult result)
    {
        // A lock that somebody else already holds is left alone, so closing this dialog does not
        // release it for them.
        bool takesLock = !ScreenLock.IsLock;
        if (takesLock)
            ScreenLock.Lock(true);

        string message = string.Format(
            CultureInfo.InvariantCulture,
            description,
            result.timeToNextAdReset.Hours,
            result.timeToNextAdReset.Minutes,
            result.todayAdExposureCount,
            result.maxAdExposureCount);
        Platform.SystemAlert("Reward Ad Limit Reached Today", message, "OK");
        if (takesLock)
            ScreenLock.Unlock();
    }

    public void RaiseOnVideoShowSuccess() => OnVideoShowSuccess?.Invoke(
        TodayVideoExposureCount.ToString(CultureInfo.InvariantCulture),
        DailyAdViewLimit.ToString(CultureInfo.InvariantCulture));

    internal Video.AdShowStatusResult GetStatus(Video.AdShowStatus status) =>
        new(TodayVideoExposureCount, DailyAdViewLimit, status, GetTimeRemainingUntilMidnight());
}
