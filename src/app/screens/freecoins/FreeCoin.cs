/// <summary>The play screen's button that pays coins for a video, with a wait between two of them.</summary>
public sealed partial class FreeCoin : Component
{
    const string Placement = "PlaysceneButton";
    const string LastRewardKey = "LastRewardGetTime";

    static readonly TimeSpan CoolTime = TimeSpan.FromMinutes(2);
    /// <summary>
    /// Stands in when no reward time is stored, and lies far enough back for the wait to count as
    /// over.
    /// </summary>
    static readonly DateTime LongAgo = new(2019, 1, 13);

    bool isCoolTime;

    public static DateTime LastRewardGetTime
    {
        get => PlayerPrefsHelper.GetPastDateTime(LastRewardKey, LongAgo);
        set => PlayerPrefsHelper.SetDateTime(LastRewardKey, value);
    }

    public void OnClickFreeCoin()
    {
        SimpleSound.Play("button");
        if (!Stackora.isTutorialCleared || isCoolTime)
            return;

        RewardVideo.Play(AdManager.Approve(Press.Current, Placement), popup: null, () =>
        {
            // The time is stored in the reward callback, so a click alone starts no wait.
            LastRewardGetTime = Clock.Now;
            SimplePopupManager.PushPopup(AdRewardPopup.PopupName, PlaySceneHandler.SceneName);
        });
    }

    /// <summary>
    /// Runs the check at once, so that the lock and the look are already right when the button
    /// appears.
    /// </summary>
    protected override void OnEnable() => Update();

    /// <summary>Negative once the button is ready again.</summary>
    static TimeSpan WaitLeft => CoolTime - (Clock.Now - LastRewardGetTime);

    protected override void Update()
    {
        // A reward 90 s ago leaves 30 s to wait. At exactly zero the button is still locked.
        isCoolTime = WaitLeft >= TimeSpan.Zero;
        ShowLook(isReady: !isCoolTime);
    }
}
