public sealed partial class ContinuePopupHandler
{
    const float TIMER = 10;
    const float NoThanksBelowSeconds = 7;
    const string TickingSound = "ticking_timer";

    float remain;

    /// <summary>
    /// Read once per frame by CoStartTimer. A second open popup, a reward ad, a hold or an unstable
    /// popup freezes the remaining time instead of resetting it.
    /// </summary>
    bool IsCounting => SimplePopupManager.OpenedPopupCount <= 1 && !Stackora.IsPlayingRewardAd && !IsHeld && IsStable;

    public override void OnDidEnter()
    {
        SimpleSound.Play(TickingSound, loop: true);
        StartRoutine(CoStartTimer());
    }

    public override void OnWillLeave()
    {
        SimpleSound.Stop(TickingSound);
        StopAllRoutines();
    }

    void ResetCountdown()
    {
        remain = TIMER;
        progress.Fill = 1;
        noThanksButton.Active = false;
        ShowSecond((int)TIMER);
    }

    IEnumerator CoStartTimer()
    {
        // Matches no real second, so the first counted frame pulses at once: 10 drops to about
        // 9.98 and shows 9.
        int shownSecond = -1;
        while (remain > 0)
        {
            yield return null;
            if (!IsCounting)
                continue;

            remain -= Time.Delta;
            // The |= keeps the button shown once it has appeared, even when a bought offer sets
            // the time back to 10.
            noThanksButton.Active |= remain < NoThanksBelowSeconds;
            progress.Fill = MathF.Max(remain / TIMER, 0);
            if (remain > 0 && (int)remain != shownSecond)
                PulseSecond(shownSecond = (int)remain);
        }

        Close(RESULT.NoThanks);
    }

    void ShowSecond(int second)
    {
        // The running pulse carries the label as its id. It must end before scale and alpha are
        // reset, or it would go on overwriting them.
        Tween.KillById(timerText);
        timerText.Text = $"{second}";
        timerText.Scale = 1;
        timerText.Alpha = 1;
    }

    void PulseSecond(int second)
    {
        ShowSecond(second);
        new Sequence().Append(timerText.ScaleTo(2, 1)).Insert(0.5f, timerText.FadeTo(0.2f, 0.5f)).WithId(timerText);
    }
}
