using CorlaPlatform.Store;

/// <summary>Before a screen opens or closes, a player who has not paid may be shown an ad.</summary>
static class InterstitialGate
{
    const int PauseAfterAdMs = 500;

    /// <summary>Completes at once when no ad is due, else shortly after the ad, whatever its result.</summary>
    public static async Task PassAsync(string zone, bool isEnter, Action? beforeAd = null)
    {
        if (Tessaly.IsRich || AdManager.Instance is not { } ads || !ads.IsPossibleToShowInterstitial(zone, isEnter))
            return;

        beforeAd?.Invoke();
        var adClosed = new TaskCompletionSource();
        ads.ShowInterstitial(zone, isEnter, _ => adClosed.TrySetResult());
        await adClosed.Task;
        await MainLoop.Delay(PauseAfterAdMs);
    }
}
