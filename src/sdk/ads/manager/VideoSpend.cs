using CorlaPlatform.Core;

/// <summary>
/// One rewarded video, of the day's allowance, that the door has let a press spend (<see cref="AdManager.Approve"/>);
/// <see cref="AdManager.ShowVideo"/> plays it, once. Only the door makes one, so no video plays for a press that was
/// not judged.
/// </summary>
public sealed class VideoSpend : SingleUse
{
    internal VideoSpend(string zone) => Zone = zone;

    /// <summary>Where the video is offered.</summary>
    public string Zone { get; }
}
