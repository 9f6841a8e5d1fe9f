using Quorvel.Promotion;

// The one gateway through which the game and its screens play rewarded videos.
public sealed partial class Stackora
{
    /// <summary>Whether to offer a video button. The answer is the same for every placement.</summary>
    public static bool CanShowRewardAd(string placement) =>
        Application.IsNetworkReachable && AdManager.Instance?.IsPossibleToShowVideo() == true;

    /// <summary>Plays a video. <paramref name="cb"/> is called once, with true only if it was watched out.</summary>
    /// <param name="video">What the door let a press spend (<see cref="AdManager.Approve"/>), and where.</param>
    public static void ShowRewardAdAsync(VideoSpend video, Func<bool, Task> cb) =>
        ShowRewardAd(video, isRewarded => cb(isRewarded).Forget());

    /// <summary>Plays a video, as <see cref="ShowRewardAdAsync"/> does, for a caller that waits for nothing.</summary>
    /// <param name="video">What the door let a press spend (<see cref="AdManager.Approve"/>), and where.</param>
    public static void ShowRewardAd(VideoSpend video, Action<bool> cb)
    {
        if (!CanShowRewardAd(video.Zone))
        {
            if (!Application.IsNetworkReachable)
                SimplePopupManager.PushPopup("NetworkErrorPopup");
            cb(false);
            return;
        }

        // The line timer then waits for the player to touch a block again.
        Block.Handled = false;
        IsPlayingRewardAd = true;
        AdManager.Instance!.ShowVideo(video, result => OnVideoClosed(result, cb));
    }

    static void OnVideoClosed(Video.Result result, Action<bool> cb)
    {
        Log.Guard(() => cb(result == Video.Result.COMPLETE_SHOW));
        if (result == Video.Result.LOAD_TIMEOUT)
            Director.ShowVideoTimeOutMessage();
        else if (result != Video.Result.COMPLETE_SHOW)
            Director.ShowVideoFail();
        IsPlayingRewardAd = false;
    }
}
