/*
 * Answers the lobby's buttons: it opens popups, starts games and picks the bundle on offer. A
 * press on a popup button goes through AcceptClick, which refuses it unless no popup is open and
 * the scene stack is stable. Games start through SimpleSceneManager.ChangeTo, with a PaidStart or
 * the daily challenge's result as the parameter. CheckIapButton and the offer button share
 * offerPopupName, so that one button can serve two bundles.
 */
using CorlaPlatform.AnalyticsBase;
using Lumivale.StandIns;
using Quorvel;

public sealed partial class TitleSceneHandler
{
    /// <summary>
    /// ShowOffer sets this, and the offer button reads it at the moment of the press, so the button
    /// need not be rebuilt when the bundle changes.
    /// </summary>
    string offerPopupName = "";

    // While the lobby fades in or out, the scene stack would refuse to start a game that was already paid for.
    static bool IsAtRest => SimplePopupManager.IsEmpty() && SimpleSceneManager.isStable;

    public void OnClickPlay()
    {
        // AcceptClick comes first, so a press during a fade or under a popup never gets as far as
        // choosing a paid start. A null choice starts nothing.
        if (!AcceptClick() || PaidStart.Choose(Press.Current) is not { } start)
            return;

        // A second press must not start another game while the scene changes. OnWillEnter enables
        // the button again when the lobby returns.
        playButton.Interactable = false;
        StartBasicGame(start);
    }

    public void OnClickSetting() => Open("SettingPopup");

    public void OnClickDailyBonus() => Open("DailyRewardPopup");

    public void OnClickDailySpin() => Open("DailySpinPopup");

    public void OnClickDailyChallenge()
    {
        if (!AcceptClick())
            return;

        // Once today's challenge is done, the press shows the countdown to tomorrow's instead of
        // the popup.
        if (DailyChallengePopup.IsDoneForToday)
        {
            ShowNextChallengeMessageBox();
            return;
        }

        // The callback gets what the popup closed with: null means that no game was chosen, and
        // anything else is handed to the play scene as its parameter.
        SimplePopupManager.PushPopup("DailyChallengePopup", null, challenge =>
        {
            if (challenge != null)
                SimpleSceneManager.ChangeTo(PlaySceneHandler.SceneName, challenge);
        });
    }

    public void OnClickRate()
    {
        if (!AcceptClick())
            return;

        Director.OnClickRate();
    }

    public void OnClickInfo()
    {
        Director.OnClickHelp();
    }

    public void OnClickMoreGame()
    {
        if (!AcceptClick())
            return;

        Platform.SetRecoverPoint("feed");
        DeviceSystem.OpenLink(Resources.LoadText("config/DeveloperPage")?.Trim() ?? "");
        AnalyticsHelper.LogEvent("MoreGames", "1", "");
    }

    /// <summary>Plays the guided first game again.</summary>
    public void OnClickTutorial()
    {
        // Only the scene stack is tested, not IsAtRest, because this may be called with a popup
        // open, which is then popped before the game starts.
        if (!SimpleSceneManager.isStable)
            return;

        SimpleSound.Play("button");
        if (!SimplePopupManager.IsEmpty())
            SimplePopupManager.PopPopup();
        Stackora.isTutorialCleared = false;
        ThemeManager.SelectedTheme = THEME_TYPE.LV5;
        StartBasicGame(PaidStart.Tutorial());
    }

    /// <summary>Shows the offer button for whichever bundle is on sale, or hides it.</summary>
    public void CheckIapButton()
    {
        // The order decides when both bundles can be shown: the beginner's wins. Both purchase
        // events call this method again, so buying it on a Saturday can bring up the weekend
        // bundle at once.
        if (BeginnersBundle.IsPossibleToShow)
            ShowOffer("iap_icon_beginner", "BeginnersBundlePopup");
        else if (WeekendBundle.IsPossibleToShow)
            ShowOffer("iap_icon_weekend", "WeekendBundlePopup");
        else
            beginnerSaleButton.Active = false;
    }

    public void ShowNextChallengeMessageBox()
    {
        Node box = nextChallengeMessageRoot;
        // An earlier showing may still be running under this id. Left alive, its fade and its
        // final hiding would cut into the new one, which takes 0.5 + 3 + 1 = 4.5 seconds.
        Tween.KillById(box.Id);
        box.Alpha = 0;
        box.Active = true;
        new Sequence()
            .Append(box.FadeTo(1, 0.5f))
            .AppendInterval(3)
            .Append(box.FadeTo(0, 1))
            .OnComplete(() => box.Active = false)
            .WithId(box.Id);
    }

    static string NextChallengeMessage(string timeLeft) =>
        $"{ChallengeRibbon.GetChallengeTitle(DailyChallengePopup.TomorrowChallengeMode, 0)}, ready in : {timeLeft}\n"
        + "<size=65>Don't lose your challenge and rewards.</size>";

    /// <param name="start">The game and what it costs, which it pays with its first board.</param>
    static void StartBasicGame(PaidStart start) => SimpleSceneManager.ChangeTo(PlaySceneHandler.SceneName, start);

    static bool AcceptClick()
    {
        // The sound is played only for a press that is accepted, so a refused one stays silent.
        if (IsAtRest)
            SimpleSound.Play("button");
        return IsAtRest;
    }

    static void Open(string popupName)
    {
        if (AcceptClick())
            SimplePopupManager.PushPopup(popupName);
    }

    void ShowOffer(string spriteName, string popupName)
    {
        offerPopupName = popupName;
        offerImage.Sprite = SpriteCollection.GetSprite(spriteName);
        beginnerSaleButton.Active = true;
    }
}
