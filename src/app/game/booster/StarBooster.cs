/// <summary>The star gauge and the boosters that it makes: their button, video offer and introductions.</summary>
public sealed partial class StarBooster : Component
{
    public const string VideoPlacement = "StarBoosterButton";

    const float VideoGapSeconds = 30;

    float lastBoosterRewardTime;
    bool isProcessingTutorial;

    public static int LifetimeGainStarCount
    {
        get => EncryptedPlayerPrefs.GetInt("LifetimeGainStarCount", 0);
        set => EncryptedPlayerPrefs.SetInt("LifetimeGainStarCount", value);
    }

    /// <summary>Stars in the gauge.</summary>
    public int gaugeCount
    {
        get => Prefs.GetInt("gaugeCount");
        set => Prefs.SetInt("gaugeCount", value);
    }

    /// <summary>What the door to the held boosters takes, one a press.</summary>
    public const string HeldKind = "held booster";

    /// <summary>Kept under this name, whether or not a game is on screen.</summary>
    const string HeldKey = "CurrentBoosterCount";

    /// <summary>Boosters held, whether or not a game is on screen.</summary>
    public static int HeldCount => EncryptedPlayerPrefs.GetInt(HeldKey, 0);

    /// <summary>Boosters held.</summary>
    public int CurrentBoosterCount
    {
        get => HeldCount;
        set => EncryptedPlayerPrefs.SetInt(HeldKey, value);
    }

    public bool isStarTutorialCleared
    {
        get => PlayerPrefsHelper.GetBool("isStarTutorialCleared");
        set => PlayerPrefsHelper.SetBool("isStarTutorialCleared", value);
    }

    static Stackora Game => Stackora.Instance;

    float GaugeFill => (float)gaugeCount / VQConst.rotateChargeCount;

    public void Setup(int gaugeCount, int boosterCount)
    {
        this.gaugeCount = gaugeCount;
        CurrentBoosterCount = boosterCount;
        progressImage.Fill = GaugeFill;
        ShowBoosters(boosterCount);
    }

    /// <summary>Adds a star. Stars that arrive while a full gauge is still closing are lost with its reset.</summary>
    public void GainStar()
    {
        SimpleSound.Play("sfx_charging_starboost");
        gainStarEffect.Play();
        gaugeCount += 1;
        LifetimeGainStarCount += 1;

        Tween.KillById(progressImage.Id);
        float seconds = gaugeCount < VQConst.rotateChargeCount ? 0.5f : 0.1f;
        Game.CancelOnErase(progressImage.FillTo(GaugeFill, seconds)).WithId(progressImage.Id).OnComplete(() =>
        {
            if (gaugeCount < VQConst.rotateChargeCount)
                return;

            SimpleSound.Play("combo_hit_bonus");
            gaugeCount = 0;
            GainBooster();
        });
    }

    public void GainBooster()
    {
        Stackora.GainedBoosterCount += 1;
        boosterActiveEffect.Play();
        Setup(gaugeCount, CurrentBoosterCount + 1);
    }

    /// <summary>
    /// The door to the held boosters: arms one, if the press that led here was meant. Before the booster has been
    /// introduced, the introduction asks first, and confirms what this press chose: the booster is spent on its
    /// behalf when the player accepts, with no press of its own.
    /// </summary>
    void UseBooster(Press? press)
    {
        if (!Press.Allows(press, "A held booster", HeldKind, 1))
            return;

        if (isStarTutorialCleared)
        {
            Arm(byReward: false);
            return;
        }

        Introduce(TutorialPopupHandler.PopupName, result =>
        {
            if (result is true)
                Arm(byReward: false);
        });
    }

    /// <summary>Arms a booster, held or earned by a video that has just been watched.</summary>
    void Arm(bool byReward)
    {
        EndTutorial();
        boosterActiveEffect.Play();
        gainStarEffect.Play();
        Setup(gaugeCount, CurrentBoosterCount - (byReward ? 0 : 1));
        boosterReadyEffect.Stop();
        Game.UseBooster(byReward);
    }

    public void OnClickButton()
    {
        if (Game.isUsedStarGauge)
        {
            // The game can be lost just after arming, and only this button ends the tutorial that then opens.
            EndTutorial();
            return;
        }

        if (CurrentBoosterCount > 0)
            UseBooster(Press.Current);
        else if (videoIcon.Active)
            WatchVideo();
    }

    public void CheckShowVideoIcon()
    {
        if (Time.Real - lastBoosterRewardTime > VideoGapSeconds)
            videoIcon.Active = true;
    }

    public void HideVideoIcon() => videoIcon.Active = false;

    public void FireOnHandleBooster()
    {
        if (CurrentBoosterCount > 0 && !boosterReadyEffect.IsEmitting)
            boosterReadyEffect.Play();
    }

    /// <summary>Dims all but the button, until the player uses the booster that they have overlooked.</summary>
    public void ProcessTutorialOnGameOver()
    {
        SetSortingLayerName(SortingLayers.Booster);
        InteractButton(true);
        isProcessingTutorial = true;
        Introduce(StarBoosterTutorialPopup.PopupName, null);
    }

    public void InteractButton(bool isInteractable) => button.Interactable = isInteractable;

    public void SetSortingLayerName(string name) => Node.SortingLayer = name;

    void Introduce(string popupName, Action<object?>? onClosed)
    {
        isStarTutorialCleared = true;
        ShowBoosters(CurrentBoosterCount);
        SimplePopupManager.PushPopup(popupName, null, onClosed);
    }

    void EndTutorial()
    {
        if (!isProcessingTutorial)
            return;

        isProcessingTutorial = false;
        SimplePopupManager.PopPopup(null, StarBoosterTutorialPopup.PopupName);
        SetSortingLayerName(SortingLayers.Default);
    }

    void WatchVideo()
    {
        bool isPlaying = RewardVideo.Play(AdManager.Approve(Press.Current, VideoPlacement), popup: null, grant: () =>
        {
            Stackora.RewardBoosterShowCount += 1;
            lastBoosterRewardTime = (float)Time.Real;
            Arm(byReward: true);
        });
        if (isPlaying)
            HideVideoIcon();
    }
}
