/// <summary>
/// Starts today's next challenge: at once when its wait is over, and else for coins. It closes with the
/// <see cref="PaidStart"/> to enter the play screen with, or with nothing.
/// </summary>
public sealed partial class DailyChallengePopup : PopupBase
{
    GAME_MODE mode;
    int level;

    int cost => 50 * level + 50;

    public override void OnWillEnter(object? param)
    {
        (mode, level) = (TodayChallengeMode, TodayChallengeLevel);
        mission.Text = ChallengeRibbon.GetChallengeTitle(mode, level);
        message.Text = ChallengeRibbon.GetChallengeDescription(mode, level, lineCut: false);
        playCoinButton.Price = cost;
        ShowSteps();
        OnDailyChallengeActivated(IsAvailableCurrent);
        shine.Active = false;
        playByCoin = false;
    }

    public void OnClickPlay()
    {
        if (AcceptClick())
            StartChallenge();
    }

    public void OnClickPlayCoin()
    {
        if (!AcceptClick() || StorePopup.Afford(Press.Current, cost, "CHALLENGE_START") is not { } coins)
            return;

        playByCoin = StorePopup.PayFor(coins, StartChallenge);
    }

    public void OnClickVideo()
    {
        SimpleSound.Play("button");
        RewardVideo.Play(AdManager.Approve(Press.Current, "DailyChallengeWaitingButton"), this, () =>
        {
            LastChallengeTime -= TimeSpan.FromHours(1);
            WatchVideoCount += 1;
            shine.Active = false;
            shine.Active = !IsAvailableCurrent;
        });
    }

    // Asked every frame, because over the play screen there is no lobby to say that the wait has ended.
    protected override void Update()
    {
        if (IsStable)
            OnDailyChallengeActivated(IsAvailableCurrent);
    }

    void OnDailyChallengeActivated(bool isReady)
    {
        playButton.Active = isReady;
        videoButton.Active = playCoinButton.Active = timer.Active = !isReady;
    }

    void StartChallenge()
    {
        LastChallengeTime = Clock.Now;
        Close(PaidStart.Challenge(mode, level));
    }

    void OnClickGift()
    {
        SimpleSound.Play("put");
        MessageHandler.Main.Show(
            $"Best prize : <sprite=2><color=yellow>{ChallengeReward.CoinPrize(level)}</color>",
            holdSeconds: 1,
            giftButtons[1].Position.Y);
    }
}
