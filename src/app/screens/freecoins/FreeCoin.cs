using System.Globalization;

/// <summary>The play screen's button that pays coins for a video, with a wait between two of them.</summary>
public sealed partial class FreeCoin : Component
{
    const string Placement = "PlaysceneButton";
    const string LastRewardKey = "LastRewardGetTime";

    static readonly TimeSpan CoolTime = TimeSpan.FromMinutes(2);
    static readonly DateTime LongAgo = new(2019, 1, 13);

    bool isCoolTime;
    long shownSeconds = -1;

    public static DateTime LastRewardGetTime
    {
        get => PlayerPrefsHelper.GetDateTime(LastRewardKey, LongAgo);
        set => PlayerPrefsHelper.SetDateTime(LastRewardKey, value);
    }

    public void OnClickFreeCoin()
    {
        SimpleSound.Play("button");
        if (!Stackora.isTutorialCleared || isCoolTime)
            return;

        RewardVideo.Play(Placement, popup: null, () =>
        {
            LastRewardGetTime = Clock.Now;
            SimplePopupManager.PushPopup(AdRewardPopup.PopupName, PlaySceneHandler.SceneName);
        });
    }

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        TimeSpan left = CoolTime - (Clock.Now - LastRewardGetTime);
        isCoolTime = left >= TimeSpan.Zero;
        ShowLook(isReady: !isCoolTime);
        if (!isCoolTime || (long)left.TotalSeconds == shownSeconds)
            return;

        shownSeconds = (long)left.TotalSeconds;
        timeText.Text = left.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }
}
