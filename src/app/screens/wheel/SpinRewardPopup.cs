using CorlaPlatform.Diagnostics;

/// <summary>
/// The prize wheel that comes out of a gift box during a game. It belongs to the play screen, not to the popup stack.
/// </summary>
public sealed partial class SpinRewardPopup : Component
{
    const string SpinCountKey = "SpinRewardCount";
    const string Placement = "PlaysceneSpinButton";
    const float FlightSeconds = 1;
    const float FreeSpinDelaySeconds = 0.5f;
    const float rotateTime = 5;
    const Ease rotateEase = Ease.OutCubic;

    /// <summary>The upper end of the draw.</summary>
    const float DrawRange = 1.002f;

    /// <summary>The slots, clockwise from the top.</summary>
    internal static readonly RewardData[] Slots =
    [
        new(ITEM_TYPE.TIMER, 1),
        new(ITEM_TYPE.COIN, 24),
        new(ITEM_TYPE.BOMB, 1),
        new(ITEM_TYPE.COIN, 40),
        new(ITEM_TYPE.CUT, 1),
        new(ITEM_TYPE.COIN, 30),
    ];

    bool isStable;
    Action<bool>? closeCallback;

    public static SpinRewardPopup Instance => PlaySceneHandler.Instance.spinRewardPopup;

    /// <summary>The line timer stands still while this is set.</summary>
    public static new bool IsActive { get; set; }

    /// <summary>Spins ever made on this installation. Only the first is free.</summary>
    public static int SpinRewardCount
    {
        get => Prefs.GetInt(SpinCountKey);
        set => Prefs.SetInt(SpinCountKey, value);
    }

    /// <param name="onClosed">Gets true once a prize has been claimed, and false when the player did not spin.</param>
    public void Open(Vector3 wheelStartPos, Action<bool>? onClosed)
    {
        closeCallback = onClosed;
        isStable = false;
        Node.Active = true;
        InteractButtons(true);
        ShowVideoMarks(SpinRewardCount > 0);
        spriteRoot.Idle(secondsPerTurn: 2);

        Tween.KillById(Node.Id);
        scaler.UpdateScale();
        Vector2 restScale = spriteRoot.LocalScale;
        spriteRoot.Scaled(0.1f).Position = wheelStartPos;
        CV.Alpha = scrim.Alpha = 0;
        new Sequence()
            .Append(spriteRoot.MoveLocalTo(WheelPlace, FlightSeconds))
            .Join(spriteRoot.ScaleTo(restScale, FlightSeconds))
            .Join(scrim.FadeTo(1, FlightSeconds))
            .Insert(FlightSeconds / 2, CV.FadeTo(1, FlightSeconds / 2))
            .OnComplete(() => isStable = true)
            .WithId(Node.Id);
    }

    public void OnClickGet()
    {
        if (!isStable)
            return;

        SimpleSound.Play("button");
        if (SpinRewardCount == 0)
        {
            InteractButtons(false);
            Tween.After(FreeSpinDelaySeconds, Spin).WithId(Node.Id);
        }
        else if (AdManager.Approve(Press.Current, Placement) is { } video && RewardVideo.CheckReady(Placement))
        {
            InteractButtons(false);
            ShowVideoMarks(false);
            RewardVideo.Play(video, null, SpinForVideo, onFailure: () =>
            {
                ShowVideoMarks(true);
                InteractButtons(true);
            });
        }
    }

    public void OnClickClose()
    {
        SimpleSound.Play("button");
        Stackora.IsSpinPopupClosed = true;
        Hide(didSpin: false);
    }

    /// <summary>The slot that a draw from 0 to <see cref="DrawRange"/> wins.</summary>
    internal static int SlotFor(float draw) => draw switch
    {
        < 0.07f => 2,
        < 0.195f => 0,
        < 0.35f => 4,
        < 0.4f => 3,
        < 0.5f => 5,
        _ => 1,
    };

    protected override void OnCreate() => Stackora.onEraseGame += () => Node.Active = false;

    protected override void Update()
    {
        if (EscapePressed && SimplePopupManager.IsEmpty() && closeButton.Interactable)
            OnClickClose();
    }

    protected override void OnDisable()
    {
        IsActive = false;
        Tween.KillById(Node.Id);
        spriteRoot.Stop();
    }

    void SpinForVideo()
    {
        TessalyCustomLogger.AdExchangeLog("playscene_spinreward", "spin_reward", 1);
        Spin();
    }

    void Spin()
    {
        const int FullTurns = 5;
        SpinRewardCount += 1;
        Stackora.RewardSpinShowCount += 1;
        int slot = SlotFor(Randomness.Rules.Range(0f, DrawRange));
        RewardData prize = Slots[slot];
        Debugger.Verbose(prize.type == ITEM_TYPE.COIN ? $"{prize.count}COIN" : $"{prize.type}");

        // The spin is spent, and may have cost a video: the prize is stored with it, before the wheel turns.
        RewardPopup.Credit(prize);

        float degrees = (slot + 0.5f) * SlotDegrees - FullTurns * 360 + Randomness.Rules.Next(-25, 20);
        spriteRoot.Spin(degrees, rotateTime, rotateEase).OnComplete(() => RewardPopup.Offer(
            prize, canDouble: true, "Playscene2xRewardButton", onCredited: null, onClosed: () => Hide(didSpin: true)));
    }

    void Hide(bool didSpin)
    {
        Node.Active = false;
        closeCallback?.Invoke(didSpin);
    }

    void ShowVideoMarks(bool areShown) => watchVideoText.Active = GetButton.VideoMark.Active = areShown;

    void InteractButtons(bool interactable) => GetButton.Interactable = closeButton.Interactable = interactable;
}
