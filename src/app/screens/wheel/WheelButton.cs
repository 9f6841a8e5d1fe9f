/// <summary>Where the game's prize wheel waits, shrunk, for half a minute when the player has not spun it.</summary>
public sealed class WheelButton : Component
{
    const float WaitSeconds = 30;
    const float FlightSeconds = 1;
    const float RestScale = 0.12f;
    const float TextFadeSeconds = 0.2f;

    readonly SpriteButton button = new();
    readonly Label timeText = Texts.Number("", 26).Outlined().Faded(0);

    /// <summary>
    /// Null until the first flight to the button, then reused for later ones.
    /// </summary>
    PrizeWheel? wheel;
    Tween? flight;
    /// <summary>
    /// Seconds left to press the button. Zero means no countdown is running: Update then does
    /// nothing and presses are ignored.
    /// </summary>
    float remain;
    int shownTenths;

    public WheelButton()
    {
        button.onClick += OnClickWheelButton;
        new Node(nameof(WheelButton))
        {
            this,
            new Node("SmallWheel") { button }.Sized(80).Sorted(SortingLayers.Default, PlayOrder.LiftedTimer).Hidden(),
        };
    }

    /// <summary>The small wheel is in the offer button's place, or on its way there.</summary>
    public bool IsShown => button.Node.Active;

    public void OpenSpinPopup(Vector3 startPos)
    {
        SpinRewardPopup popup = SpinRewardPopup.Instance;
        if (popup.Node.Active)
        {
            // A second gift waits its turn: opening anew would stop a spin that may have been paid for.
            SetButtonTimer(startPos, RestScale);
            return;
        }

        // Holds the line timer while the popup is open; SetButtonTimer or the popup's OnDisable
        // lets it go again.
        SpinRewardPopup.IsActive = true;
        FadeTimeText(0);
        // Only a close without a spin sends the wheel back to the button, from the place and size
        // it had in the popup. After a spin nothing returns.
        popup.Open(startPos, didSpin =>
        {
            if (!didSpin)
                SetButtonTimer(popup.spriteRoot.Position, popup.spriteRoot.Scale);
        });
    }

    /// <summary>Flies a copy of the wheel onto the button, where its countdown starts.</summary>
    public void SetButtonTimer(Vector3 wheelStartPos, float wheelStartScale)
    {
        // Completing the old flight, not just dropping it, runs its callback, which lowers
        // AnimateCount again. That callback also starts a countdown, so the resets below must come
        // after it.
        flight?.Complete();
        remain = 0;
        FadeTimeText(0);
        PlaySceneHandler.HideBeginnerBundleButton();
        if (wheel == null)
            button.Node.With(wheel = SpinRewardPopup.BuildWheel(), timeText.At(0, -28));

        button.Node.Active = true;
        // The button takes no presses in flight; StartButtonTimer restores them on landing.
        button.Node.PointerRole = PointerRole.None;
        wheel.Scaled(wheelStartScale).Position = wheelStartPos;
        wheel.Idle(secondsPerTurn: 20);
        Stackora.AnimateCount += 1;
        // Hide switches the popup off before its callback, so a closed popup gives false here and
        // the line timer runs on. When a second gift arrives during an open popup, this stays
        // true.
        SpinRewardPopup.IsActive = SpinRewardPopup.Instance.Node.Active;
        flight = Stackora.Instance.CancelOnErase(new Sequence()
            .Append(wheel.ScaleTo(RestScale, FlightSeconds))
            .Join(wheel.MoveLocalTo(Vector2.Zero, FlightSeconds))
            .OnComplete(() =>
            {
                Stackora.AnimateCount -= 1;
                StartButtonTimer();
            }));
    }

    public void OnClickWheelButton()
    {
        if (wheel == null || remain <= 0)
            return;

        OpenSpinPopup(wheel.Position);
        PutAway();
    }

    protected override void OnCreate() => Stackora.onEraseGame += PutAway;

    protected override void Update()
    {
        if (remain <= 0)
            return;

        int tenths = (int)MathF.Round(remain * 10);
        // The label is rewritten only when the shown tenth changes. The quoted parts of the format
        // are literal tags that shrink the decimals: 12.3 becomes 12<size=70%>.3</size>.
        if (tenths != shownTenths)
            timeText.Text = $"{remain:0'<size=70%>'.0'</size>'}";
        shownTenths = tenths;

        remain -= Time.Delta;
        if (remain <= 0 || Stackora.isGameOver)
            PutAway();
    }

    void StartButtonTimer()
    {
        remain = WaitSeconds;
        FadeTimeText(1);
        button.Node.PointerRole = PointerRole.Sprite;
    }

    void PutAway()
    {
        // Erasing the game calls this even with no wheel out, and the offer button should be
        // reconsidered only when the wheel gives up its place.
        if (!IsShown)
            return;

        remain = 0;
        wheel?.Stop();
        button.Node.Active = false;
        PlaySceneHandler.CheckShowIapButton();
    }

    void FadeTimeText(float alpha)
    {
        // A fade still running would pull the alpha towards its own target.
        timeText.KillTweens();
        timeText.FadeTo(alpha, TextFadeSeconds);
    }
}
