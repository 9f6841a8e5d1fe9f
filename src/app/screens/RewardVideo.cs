using CorlaModule.Core;
using Quorvel;

/// <summary>
/// How every screen plays a rewarded video: input is kept away from the tap until the reward is granted.
/// </summary>
public static class RewardVideo
{
    /// <summary>Lets the game come back into view before the reward shows.</summary>
    const int GrantDelayMs = 500;

    /// <summary>Rewards of videos that have been watched, waiting for the game to come back into view.</summary>
    static readonly List<Action> waitingGrants = [];

    // A window closed or left in that half second would lose what the video has earned: it is granted at once, and
    // saved with everything else that the pause saves.
    static RewardVideo() => Application.PauseChanged += isPaused =>
    {
        if (!isPaused)
            return;

        Action[] grants = [.. waitingGrants];
        waitingGrants.Clear();
        foreach (Action grant in grants)
            Log.Guard(grant);
    };

    /// <summary>
    /// Whether a video can be played now; when none can, the player is told. A tap asks it once the door has let its
    /// press spend a video (<see cref="AdManager.Approve"/>), so that a press not meant raises no alert.
    /// </summary>
    public static bool CheckReady(string placement)
    {
        if (Stackora.CanShowRewardAd(placement))
            return true;

        NativeInterface.ShowAlert("Notice", "Reward Video is not ready", "OK", _ => { });
        return false;
    }

    /// <summary><see cref="Play"/> if <see cref="CheckReady"/> allows it.</summary>
    public static void PlayIfReady(VideoSpend? video, PopupBase? popup, Action grant, Action? onFailure = null)
    {
        if (video != null && CheckReady(video.Zone))
            Play(video, popup, grant, onFailure);
    }

    /// <param name="video">
    /// What the door let the tap's press spend (<see cref="AdManager.Approve"/>), asked at the tap's call; null, and
    /// nothing happens, for a press that was not meant.
    /// </param>
    /// <param name="popup">Held until the grant has been made, so that it cannot be left or time out before.</param>
    /// <param name="grant">Runs half a second after a video that was watched to its end.</param>
    /// <param name="onFailure">Runs at once when there was no video, or it was cut short.</param>
    /// <returns>False, and nothing runs, for a press that was not meant.</returns>
    public static bool Play(VideoSpend? video, PopupBase? popup, Action grant, Action? onFailure = null)
    {
        if (video == null)
            return false;

        IDisposable? hold = popup?.Hold();
        ScreenLock.Lock();
        Stackora.ShowRewardAdAsync(video, FinishAsync);
        return true;

        async Task FinishAsync(bool isRewarded)
        {
            try
            {
                if (!isRewarded)
                {
                    onFailure?.Invoke();
                    return;
                }

                // The ad manager released the lock as the video closed.
                ScreenLock.Lock();
                waitingGrants.Add(grant);
                await MainLoop.Delay(GrantDelayMs);
                if (waitingGrants.Remove(grant))
                    grant();
            }
            finally
            {
                hold?.Dispose();
                ScreenLock.Unlock();
            }
        }
    }
}
