/// <summary>The countdown to the next line, and the timer item that freezes it.</summary>
public sealed partial class Timer : Component
{
    const string TimerItemSound = "boost_stoptimer";
    const float IdleHintDelaySeconds = 3;
    const float IdleHintSeconds = 1000;

    float elapsedFromLastInput;
    bool isIdleHintShown;

    /// <summary>Something else has the player's attention, and the game's clocks stand still.</summary>
    public static bool paused =>
        Stackora.isProcessingContinue
        || SimplePopupManager.OpenedPopupCount > 0
        || TapToContinue.isEnabled
        || HighlightCanvas.isEnabled
        || TutorialOverCanvas.isEnabled
        || !Stackora.isBoardSettingEnd
        || Stackora.AnimateCount > 0
        || Stackora.isGenerating
        || !Stackora.isTutorialCleared
        || TrophyEffect.isActivated
        || SpinRewardPopup.IsActive
        || Stackora.isGameOver;

    /// <summary>Seconds until the next line.</summary>
    public float timer { get; set; } = 15;

    /// <summary>Seconds left of the timer item; -1 while none runs.</summary>
    public float itemTimer { get; set; } = -1;

    public bool isUsedTimerItem => itemTimer > 0;

    public float FillAmount => progress.Fill;

    /// <summary>The seconds between two lines at this point of the game.</summary>
    public float interval => IntervalFor(Stackora.twentyCount, Game.maxNumber);

    static Stackora Game => Stackora.Instance;

    public static float IntervalFor(int twentyCount, int maxNumber) => (twentyCount, maxNumber) switch
    {
        ( >= 9, _) => 6,
        ( >= 6, _) => 7,
        ( >= 3, _) => 8,
        (_, >= 19) => 9,
        (_, >= 15) => 10,
        (_, >= 11) => 11,
        _ => 13,
    };

    public void SetFull()
    {
        timer = interval;
        progress.Fill = 1;
    }

    public void OnClickDrop()
    {
        timer = interval;
        Game.CreateBlockLine();
    }

    public void StartTimerItem()
    {
        SimpleSound.Play(TimerItemSound, loop: true);
        itemTimer = VQConst.TIMER_ITEM_TIME;
        ShowTimerItem(true);
    }

    public void EndTimerItem()
    {
        SimpleSound.Stop(TimerItemSound);
        itemTimer = -1;
        ShowTimerItem(false);
        Game.FireOnEndTimerItem();
    }

    protected override void OnStart() => Stackora.onInitValues += _ => elapsedFromLastInput = 0;

    protected override void Update()
    {
        // Toasts lie above popups and the wheel, and this one would stay there for minutes. It goes at once,
        // since a fading hint would be drawn over the popup that fades in beneath it.
        bool isCovered = !SimplePopupManager.IsEmpty() || SpinRewardPopup.IsActive || Stackora.isProcessingContinue;
        if (isIdleHintShown && isCovered)
        {
            isIdleHintShown = false;
            Game.messageHandler.HideAtOnce();
        }

        if (PausePopupHandler.super_paused)
            return;

        if (paused)
            return;

        if (!Block.Handled)
        {
            WaitForFirstTouch();
            return;
        }

        elapsedFromLastInput = 0;
        isIdleHintShown = false;
        if (isUsedTimerItem)
            RunTimerItem();
        else if (timer > 0)
            RunCountdown();
        else if (Game.isStable)
            Game.CreateBlockLine();
    }

    void WaitForFirstTouch()
    {
        elapsedFromLastInput += Time.Delta;
        if (elapsedFromLastInput <= IdleHintDelaySeconds || Game.messageHandler.isOpened)
            return;

        isIdleHintShown = true;
        Game.messageHandler.Show(Stackora.MergeHint, IdleHintSeconds);
    }

    void RunTimerItem()
    {
        itemTimer -= Time.Delta;
        timerItemProgress.Fill = itemTimer / VQConst.TIMER_ITEM_TIME;
        if (itemTimer <= 0)
            EndTimerItem();
    }

    void RunCountdown()
    {
        timer -= Time.Delta;
        progress.Fill = timer / interval;
    }
}
