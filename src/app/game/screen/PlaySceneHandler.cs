/// <summary>
/// The screen on which every game is played. It is entered with the <see cref="PaidStart"/> of the game: the mode, the
/// start level of a basic game or the level of a challenge, and what the start costs.
/// </summary>
public sealed partial class PlaySceneHandler : SceneBase
{
    public const string SceneName = "PlayScene";
    public const float MusicFadeSeconds = 0.5f;

    GAME_MODE gameMode;
    int gameLevel;
    bool initialized;
    bool hadPopup;

    /// <summary>Raised on every entry, before the game starts.</summary>
    public static event Action? OnEnterScene;

    public static PlaySceneHandler Instance => SimpleSceneManager.Get<PlaySceneHandler>(SceneName);

    static Stackora Game => Stackora.Instance;

    public static void PlayMusic() => SimpleSound.Play("bgm", loop: true);

    public static void GoToLobby() => SimpleSceneManager.ChangeTo("TitleScene");

    public override void OnWillEnter(object? param)
    {
        if (!initialized)
            Initialize();

        OnEnterScene?.Invoke();

        var start = (PaidStart)param!;
        (gameMode, gameLevel) = (start.Mode, start.Level);
        SetUpForMode();
        Play(start);
    }

    public override void OnDidEnter()
    {
        PlayMusic();
        Game.ReadyBombArt();
    }

    public override void OnWillLeave()
    {
        board.HideTiles();
        Game.HideMessage();
        SimpleSound.StopBGM(MusicFadeSeconds);
    }

    // The lobby that comes next shows the level that the player chose, whatever a challenge wore.
    public override void OnDidLeave() => ThemeManager.Wear(null);

    protected override void Update()
    {
        if (EscapePressed && !Timer.paused)
            OnClickPause();

        // A popup's large pictures may have pushed the bomb's out of the bake cache.
        bool hasPopup = !SimplePopupManager.IsEmpty();
        if (hadPopup && !hasPopup)
            Game.ReadyBombArt();
        hadPopup = hasPopup;
    }

    // The game is put on disk by the pause's save, which holds it as every save does.
    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
            return;

        if (SimplePopupManager.IsEmpty() && !Stackora.isGameOver && !Stackora.IsPlayingRewardAd)
            tapToContinue.Node.Active = true;
        ClearInfoLogHelper.OnPauseGame(Stackora.mergeCount, Stackora.LoggedMoveLimit, Game.currentScore);
    }

    void Initialize()
    {
        initialized = true;
        ThemeManager.OnChangedTheme += OnChangedTheme;
        OnChangedTheme(ThemeManager.CurrentTheme);
        BeginnersBundle.OnPurchased += CheckShowIapButton;
        WeekendBundle.OnPurchaseItem += CheckShowIapButton;
        Stackora.onInitValues += _ => ShowScores();
        Stackora.onAchieveHighScore += ColorScores;
        Stackora.onAchieveTodayHighScore += ColorScores;
        Stackora.onChangedTwentyCount += count => twentyCountText.Text = $"{count}";
        Stackora.onChallengeProgressed += challengeRoot.ShowProgress;

        // Every save holds the game, so that none keeps what was spent on it without it: the items spent since the
        // last pause are then kept or have their effect, whatever saves the coins. And a hold whose work throws puts
        // the board back with the coins, so that no later save writes what was never paid for.
        Prefs.Join(new BoardOnScreen(this));
    }

    void SetUpForMode()
    {
        bool isBasic = !gameMode.IsChallenge();
        basicRoot.Active = isBasic;
        challengeRoot.Active = !isBasic;
        freeCoinVideo.Active = isBasic && Stackora.playCount > 0;
        if (!isBasic)
            challengeRoot.SetUp(gameMode, gameLevel, ChallengeRibbon.GetChallengeInfo(gameMode, gameLevel));
    }

    /// <summary>
    /// The theme that a game wears and starts by: a basic game's is its own level's, a challenge's is given by its mode
    /// and level.
    /// </summary>
    static THEME_TYPE ThemeOf(PaidStart start) => (start.Mode, start.Level) switch
    {
        (GAME_MODE.BASIC, var level) => (THEME_TYPE)level,
        (GAME_MODE.CHALLENGE_SCORE, _) => THEME_TYPE.LV10,
        (GAME_MODE.CHALLENGE_MERGE_STAR, _) or (_, 0) => THEME_TYPE.LV5,
        (_, 1) => THEME_TYPE.LV10,
        _ => THEME_TYPE.LV15,
    };

    /// <summary>The game on the screen is kept on disk until it ends: a basic game, once the tutorial is cleared.</summary>
    bool KeepsGame =>
        initialized && !Stackora.isGameOver && Stackora.isTutorialCleared && gameMode == GAME_MODE.BASIC;

    void WriteUnfinishedGame()
    {
        if (KeepsGame)
            Game.SaveBoardStatus();
    }

    sealed class BoardOnScreen(PlaySceneHandler screen) : IStoredAlongside
    {
        public void Write() => screen.WriteUnfinishedGame();

        [RawChange]
        public Action Keep() => Game.KeepBoard();
    }
}
