using CorlaPlatform.Diagnostics;

/// <summary>The lobby: where a game is started and the daily features wait.</summary>
public sealed partial class TitleSceneHandler : SceneBase
{
    public const string SceneName = "TitleScene";
    public const string MusicName = "bg_maintheme";
    public const string dateCheckKey = "DAY_CHANGE_CHECK_KEY";

    static DateTime? lastDateCheck;

    /// <summary>Raised once for each new calendar day that the lobby sees.</summary>
    public static event Action? onDayChanged;

    public static event Action<bool>? onDailyChallengeActivated;

    /// <summary>True while today's gift is unclaimed.</summary>
    public static event Action<bool>? onDailyBonusActivated;

    /// <summary>The last day on which the lobby noticed a new one.</summary>
    public static DateTime LastDateCheck
    {
        get => lastDateCheck ??= PlayerPrefsHelper.GetDateTime(dateCheckKey, new DateTime(1970, 1, 1));
        set
        {
            lastDateCheck = value;
            PlayerPrefsHelper.SetDateTime(dateCheckKey, value);
        }
    }

    public bool isDailyChallengeActivated => dailyChallengeButton.IsReady;

    public bool isDailySpinActivated => dailySpinButton.IsReady;

    public bool isDailyBonusActivated => dailyBonusButton.IsReady;

    public override void OnWillEnter(object? param)
    {
        OnChangedTheme(ThemeManager.CurrentTheme);
        playButton.Interactable = true;
        CheckIapButton();
        dailyChallengeButton.Active = DailyChallengePopup.IsPossibleToPlayChallengeMode;
        dailyChallengeLevelText.Text =
            DailyChallengePopup.IsDoneForToday ? "Done" : $"Lv. {DailyChallengePopup.TodayChallengeLevel + 1}";
    }

    public override void OnDidEnter()
    {
        SimpleSound.Play(MusicName, loop: true);
        startLevel.ShowRecommendMessageIfAvailable();
    }

    public override void OnWillLeave() => SimpleSound.StopBGM(PlaySceneHandler.MusicFadeSeconds);

    // The lobby lasts as long as the application, so nothing is unsubscribed.
    protected override void OnCreate()
    {
        ThemeManager.OnChangedTheme += OnChangedTheme;
        BeginnersBundle.OnPurchased += CheckIapButton;
        WeekendBundle.OnPurchaseItem += CheckIapButton;
        onDailyChallengeActivated += OnChallengeActivated;
        OnChallengeActivated(DailyChallengePopup.IsAvailableCurrent);
        DailySpinPopup.onSpinCountChanged += OnSpinCountChanged;
        OnSpinCountChanged(DailySpinPopup.SpinCount);
        onDailyBonusActivated += OnDailyBonusActivated;
        OnDailyBonusActivated(!DailyRewardPopup.DidGainedTodayReward);
        onDayChanged += OnDayChanged;
    }

    protected override void Update()
    {
        if (EscapePressed && IsAtRest)
            SimplePopupManager.PushPopup(QuitPopupHandler.PopupName);

        if (DailyChallengePopup.IsAvailableCurrent != isDailyChallengeActivated)
            onDailyChallengeActivated?.Invoke(!isDailyChallengeActivated);
        if (DailyRewardPopup.DidGainedTodayReward == isDailyBonusActivated)
            onDailyBonusActivated?.Invoke(!isDailyBonusActivated);

        if (LastDateCheck < Clock.Today)
        {
            LastDateCheck = Clock.Today;
            onDayChanged?.Invoke();
        }
    }

    // The challenge level needs no reset: its key carries the date, and what it holds was cleared today.
    void OnDayChanged()
    {
        Debugger.Verbose("<color=lime>OnDayChanged</color>");
        if (DailySpinPopup.SpinCount == 0)
            DailySpinPopup.SpinCount = 1;
        OnWillEnter(null);
    }

    void OnChallengeActivated(bool isReady) => dailyChallengeButton.IsReady = isReady;

    void OnSpinCountChanged(int count) => dailySpinButton.IsReady = count > 0;

    void OnDailyBonusActivated(bool isReady) => dailyBonusButton.IsReady = isReady;

    // The sky and the buttons follow the theme by themselves.
    void OnChangedTheme(Theme theme) => logo.Play($"{(int)theme.type:00}");
}
