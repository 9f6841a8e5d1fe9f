using OptLinq;

/// <summary>
/// The end of a challenge; it is opened with whether that was cleared. It closes with the <see cref="PaidStart"/> of
/// the game to play next, or with nothing for the lobby.
/// </summary>
public sealed partial class ChallengeRewardPopup : PopupBase
{
    const string FailCountKey = "CHALLENGE_FAIL_COUNT_KEY";
    const float PlayButtonDelaySeconds = 2.5f;

    bool isCleared;

    public static ChallengeRewardPopup Instance =>
        SimplePopupManager.Get<ChallengeRewardPopup>(nameof(ChallengeRewardPopup));

    /// <summary>Challenges failed since the last one that was cleared.</summary>
    public static int FailCount
    {
        get => Prefs.GetInt(FailCountKey);
        set => Prefs.SetInt(FailCountKey, value);
    }

    public bool didGainedFirstReward { get; private set; }

    public override bool UseBlocker => false;

    public override bool HandleEscapeKey => false;

    public override void OnWillEnter(object? param)
    {
        isCleared = param is true;
        clearRoot.Active = confetti.Active = isCleared;
        failRoot.Active = closeButton.Active = !isCleared;
        playButton.KillTweens();
        playButton.Scaled(0).Active = false;
        message.Text = isCleared ? "Tap to Open!" : "Don't Give up!";
        didGainedFirstReward = false;
        FailCount = isCleared ? 0 : FailCount + 1;
        if (!isCleared)
        {
            Stackora.Instance.ReportTERVOLogChallenge(false, 0, FailCount);
            return;
        }

        foreach (ChallengeReward box in rewards)
            box.Init(Stackora.Instance.gameLevel);
        SimpleSound.Play("giftbox_reward");
    }

    public override void OnWillLeave()
    {
        if (isCleared)
            Stackora.Instance.ReportTERVOLogChallenge(true, rewards.Count(box => box.isOpened), FailCount);
    }

    /// <summary>A box's prize has landed.</summary>
    public void OnOpenGiftBox(ChallengeReward opened)
    {
        foreach (ChallengeReward box in rewards)
            box.ActivateVideoIcon(box != opened);
        closeButton.Active = true;
        didGainedFirstReward = true;
        if (playButton.Active)
            return;

        playButton.Active = true;
        playButton.ScaleTo(0.9f, 0.25f).WithDelay(PlayButtonDelaySeconds);
    }

    public void OnClickClose()
    {
        if (AcceptClick())
            Close();
    }

    public void OnClickRetry()
    {
        if (AcceptClick())
            SimplePopupManager.PushPopup(nameof(DailyChallengePopup), null, Close);
    }

    /// <summary>Goes on to a basic game.</summary>
    public void OnClickPlay()
    {
        if (AcceptClick() && PaidStart.Choose(Press.Current) is { } start)
            Close(start);
    }
}
