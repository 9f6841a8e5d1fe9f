/*
 * Gives each video a limit manager and packs the player's standing into a result for callers. Both
 * status methods only read.
 */
namespace Quorvel.Promotion;

public abstract partial class Video
{
    public enum AdShowStatus
    {
        SHOWABLE = 0,
        DAILY_LIMIT_REACHED = 1,
        NOT_SHOWABLE = 2,
    }

    public VideoLimitManager videoLimitManager { get; } = new();

    /// <summary>
    /// The status is fixed by the method called, not worked out from the count;
    /// IsVideoExposureLimitReached on the result does compare the numbers.
    /// </summary>
    public AdShowStatusResult GetAdShowStatusResult() => videoLimitManager.GetStatus(AdShowStatus.DAILY_LIMIT_REACHED);

    /// <summary>
    /// Despite its name it stores nothing: it builds a NOT_SHOWABLE result and returns it.
    /// </summary>
    public AdShowStatusResult SetDefaultAdShowStatusResult() => videoLimitManager.GetStatus(AdShowStatus.NOT_SHOWABLE);

    /// <summary>Where the player stands against the daily limit.</summary>
    public readonly record struct AdShowStatusResult(
        int todayAdExposureCount, int maxAdExposureCount, AdShowStatus adShowStatus, TimeSpan timeToNextAdReset)
    {
        public bool IsVideoExposureLimitReached() => todayAdExposureCount >= maxAdExposureCount;
    }
}
