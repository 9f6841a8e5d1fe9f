using CorlaPlatform;

public sealed partial class PlaySceneHandler
{
    const float PauseSoundIntervalSeconds = 0.5f;
    const float OfferFadeSeconds = 1;

    /// <summary>Shows the offer button for whichever bundle is on sale, or hides it.</summary>
    public static void CheckShowIapButton()
    {
        // The wheel asks again as it leaves.
        if (Instance.wheelButton.IsShown)
            return;

        if (BeginnersBundle.IsPossibleToShow)
            Instance.ShowOffer("iap_icon_beginner", BeginnersBundlePopup.PopupName);
        else if (WeekendBundle.IsPossibleToShow)
            Instance.ShowOffer("iap_icon_weekend", WeekendBundlePopup.PopupName);
        else
            HideBeginnerBundleButton();
    }

    public static void HideBeginnerBundleButton()
    {
        Instance.offerImage.KillTweens();
        Instance.offerImage.Alpha = 0;
        Instance.beginnerSaleButton.Active = false;
    }

    public void OnClickPause()
    {
        if (Stackora.isGameOver || Game.lockBlocks)
            return;

        Game.HideMessage();
        SimpleSound.Play("button", false, PauseSoundIntervalSeconds);
        SimplePopupManager.PushPopup(PausePopupHandler.PopupName, null, result =>
        {
            if (result is PausePopupHandler.RESULT.RESTART)
                AskToRestart();
            else if (result is PausePopupHandler.RESULT.TITLE)
                AskToQuit();
        });
    }

    /// <summary>For a spin button. The screen has none: its wheel comes out of a gift box and is not a popup.</summary>
    public void OnClickSpin() => SimplePopupManager.PushPopup("SpinRewardPopup");

    public void OnClickInfo() => info.Active = !info.Active;

    public void QuitGame()
    {
        AbandonGame();
        GoToLobby();
    }

    /// <summary>
    /// The game given up goes in the write that holds the new game's cost and board. A kill before leaves the old game
    /// as it was last saved, and the cost unpaid.
    /// </summary>
    public void RestartGame(PaidStart start)
    {
        Prefs.HoldSaves(() =>
        {
            AbandonGame();
            Play(start);
        });
    }

    /// <summary>Starts the game, or, when its start cannot be paid, goes to the lobby instead of playing it.</summary>
    public void Play(PaidStart start)
    {
        (gameMode, gameLevel) = (start.Mode, start.Level);
        THEME_TYPE theme = ThemeOf(start);

        // A challenge selects its theme, and with it the start level of the next basic game from the lobby; a basic
        // game only wears its own level's, which is what the player chose unless a result has chosen since.
        if (start.Mode.IsChallenge())
            ThemeManager.SelectedTheme = theme;
        else
            ThemeManager.Wear(theme == ThemeManager.SelectedTheme ? null : theme);
        if (!Game.NewGame(start))
            TaskManager.StartRoutine(CoLeaveUnplayed());

        // The screen may be on its way in, and the stack takes no other change until it has come.
        static IEnumerator CoLeaveUnplayed()
        {
            yield return Wait.Until(() => SimpleSceneManager.isStable);
            GoToLobby();
        }
    }

    /// <summary>
    /// Gives the game up, and saves that with the wallet, or in the write of the caller's hold: the saved board goes,
    /// and with it the only other record of what the game has earned and spent since the last pause.
    /// </summary>
    static void AbandonGame()
    {
        Prefs.HoldSaves(() =>
        {
            Stackora.IsGameOver = true;
            Stackora.hasInstanceData = false;
            ClearInfoLogHelper.OnEndGame(false, Stackora.mergeCount, Stackora.LoggedMoveLimit, Game.currentScore);
            Game.EraseGame();
            Prefs.Save();
        });
    }

    /// <summary>The door to a restart of the game being played, at its mode and level, for what a game of them costs.</summary>
    public PaidStart? ChooseRestart(Press? press) => PaidStart.Restart(press, gameMode, gameLevel);

    /// <summary>The popup is told the cost that the restart will charge, which is that of the game being played.</summary>
    void AskToRestart() => SimplePopupManager.PushPopup(RestartPopup.PopupName, PaidStart.CostOf(gameMode, gameLevel), result =>
    {
        if (result is PaidStart start)
            RestartGame(start);
    });

    void AskToQuit() => SimplePopupManager.PushPopup("QuitPopupOnPlay", null, resume =>
    {
        if (resume is false)
            QuitGame();
    });

    void ShowOffer(string spriteName, string popupName)
    {
        beginnerSaleButton.ClearClicked();
        beginnerSaleButton.Clicked += () =>
        {
            if (Game.lockBlocks)
                return;

            SimpleSound.Play("button");
            SimplePopupManager.PushPopup(popupName);
        };
        beginnerSaleButton.Active = true;
        offerImage.Sprite = SpriteCollection.GetSprite(spriteName);
        offerImage.FadeTo(1, OfferFadeSeconds);
    }
}
