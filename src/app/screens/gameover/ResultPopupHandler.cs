/*
 * Books a finished game into the running totals, then fills in its score, bonus offer and level
 * suggestion before the score counts up. Retry, home and the back key all lead to CloseFinally,
 * whose coroutine shows the popups that are due and only then closes with a result. The count-up
 * holds the popup, and CloseFinally ignores requests while it is held, so it cannot be left before
 * the score has been shown. The coins and multiplier worked out on entry stay in fields for the
 * video's reward.
 */
using CorlaPlatform.Store;

/// <summary>
/// The score of a finished basic game, a bonus on its coins, and the way to the next game or the lobby.
/// </summary>
public sealed partial class ResultPopupHandler : PopupBase
{
    public const string PopupName = "ResultPopup";

    const string Placement = "ResultButton";
    const float COUNT_ANIMATION_SEC = 1.4f;
    const float PlayButtonDelaySeconds = 2;

    /// <summary>No bonus is offered to a player who holds, or on a game that paid, this many coins.</summary>
    const int WealthyCoins = 1500;
    const int GenerousGameCoins = 16;

    int resultGainCoin;
    int rewardMultiple;

    public enum RESULT
    {
        RETRY,
        CLOSE,
        CHALLENGE,
    }

    public override bool UseBlocker => false;

    static Stackora Game => Stackora.Instance;

    public override void OnWillEnter(object? param)
    {
        // The cast drops the fraction of each game, so 95.8 adds 95 to the total.
        Stackora.totalPlayTime += (int)Stackora.playTime;
        if (Game.didAchieveHighscore)
            Stackora.bestScoreCount += 1;
        else
            Stackora.FailCount += 1;

        ShowRecord(Game.didAchieveHighscore, Game.bestScore);
        OfferBonus();
        RecommendLevel();
        StartRoutine(CoCountScore());
    }

    /// <summary>
    /// Relies on RecommendLevel, run in OnWillEnter, having decided whether the chooser is shown.
    /// </summary>
    public override void OnDidEnter()
    {
        if (startLevel.Node.Active)
            startLevel.ShowRecommendMessageIfAvailable();
    }

    public override void OnWillLeave()
    {
        Game.ReportTERVOLog();
        SimpleOverlayManager.HideOverlay("CoinOverlay");
    }

    public override void OnClickEscape()
    {
        if (IsStable)
            CloseFinally(retry: null);
    }

    /// <summary>
    /// When no start is chosen, the popup stays open. A chosen one is only carried along here, and
    /// is paid by the new game after the chain.
    /// </summary>
    public void OnClickRetry()
    {
        if (AcceptClick() && PaidStart.Choose(Press.Current) is { } retry)
            CloseFinally(retry);
    }

    /// <summary>
    /// While the score is still counting the press makes its sound but closes nothing, since
    /// CloseFinally ignores a held popup.
    /// </summary>
    public void OnClickGoHome()
    {
        SimpleSound.Play("button");
        CloseFinally(retry: null);
    }

    public void OnClickDoubleIt()
    {
        if (!AcceptClick())
            return;

        // The callback runs for the reward, not the press. It hides the button first, so the bonus
        // is not offered again in this opening, then passes on the multiplied coins: 3 coins at x3
        // give 9.
        RewardVideo.PlayIfReady(AdManager.Approve(Press.Current, Placement), this, () =>
        {
            doubleButton.Active = false;
            SimplePopupManager.PushPopup(DoublePopupHandler.PopupName, resultGainCoin * rewardMultiple);
        });
    }

    public void OnClickShare()
    {
        if (AcceptClick())
        {
            Sharing.Share(
                $"I scored {Game.bestScore:n0} points with Lumivale! Can you beat this? "
                + "Join this game and score high!");
        }
    }

    public void OnClickRate()
    {
        if (AcceptClick())
            Tessaly.OpenStore();
    }

    public void OnClickHelp()
    {
        if (AcceptClick())
            Director.OnClickHelp();
    }

    void OfferBonus()
    {
        // Copied to a field so that the label, the multiplier and the later reward use the same
        // amount. Smaller gains get larger factors: 3 coins offer 9, 4 offer 8, and 10 offer 10.
        resultGainCoin = Stackora.gainCoin;
        rewardMultiple = resultGainCoin switch
        {
            <= 3 => 3,
            <= 9 => 2,
            _ => 1,
        };
        totalGainCoinText.Text = $"{resultGainCoin}";
        rewardMultipleText.Text = $"x{rewardMultiple}";
        // The pattern reads as "not 0, and below 16": gains of 1 to 15 qualify, while 0 and 16 do
        // not.
        doubleButton.Active = !StorePopup.Covers(WealthyCoins) && resultGainCoin is not 0 and < GenerousGameCoins
            && Stackora.CanShowRewardAd(Placement);

        // The bonus is seen before the way to the next game is.
        playButton.KillTweens();
        // Old tweens are killed first, or a delayed one could still change this scale. With a
        // bonus on offer, the button starts at size 0 and grows after two seconds; without one it
        // is there at once.
        playButton.Scale = doubleButton.Active ? 0 : 1;
        if (doubleButton.Active)
            playButton.ScaleTo(1, 0.25f).WithEase(Ease.OutBack).WithDelay(PlayButtonDelaySeconds);
    }

    /// <summary>
    /// Suggests a harder level after a record, from the second play on: LV5 leads to LV10, and any
    /// other level below the excluded LV15 leads to LV15. Otherwise the suggestion is cleared, as
    /// it is kept statically and would outlast this popup.
    /// </summary>
    void RecommendLevel()
    {
        THEME_TYPE level = ThemeManager.SelectedTheme;
        startLevel.Node.Active = Game.didAchieveHighscore && level != THEME_TYPE.LV15 && Stackora.playCount >= 2;
        MakeRoomForChooser(startLevel.Node.Active);
        if (startLevel.Node.Active)
            StartLevel.SetRecommendedLevel((int)(level == THEME_TYPE.LV5 ? THEME_TYPE.LV10 : THEME_TYPE.LV15));
        else
            StartLevel.UnsetRecommendedLevel();
    }

    IEnumerator CoCountScore()
    {
        // The hold lasts until the animation has finished, about 1.4 seconds, and is released by
        // the using block even if the routine ends with an exception.
        using (Hold())
        {
            SimpleSound.Play("score");
            currentScoreLabel.Text = "0";
            yield return currentScoreLabel.IncreaseNumberWithAnimation(
                Game.currentScore, COUNT_ANIMATION_SEC, Ease.InOutCirc);
        }
    }
}
