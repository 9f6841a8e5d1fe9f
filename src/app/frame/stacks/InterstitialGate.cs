/// <summary>Before a screen opens or closes, a player who has not paid may be shown an ad.</summary>
static class InterstitialGate
{
    const int PauseAfterAdMs = 500;

    /// <summary>Completes at once when no ad is due, else shortly after the ad, whatever its result.</summary>
    public static async Task PassAsync(string zone, bool isEnter, Action? beforeAd = null)
    {
        if (!IsAdDue(zone, isEnter))
            return;

        beforeAd?.Invoke();
        var adClosed = new TaskCompletionSource();
        // PENDING(AdManager): AdManager.ShowInterstitial(zone, isEnter, _ => adClosed.TrySetResult());
        await adClosed.Task;
        await MainLoop.Delay(PauseAfterAdMs);
    }

    // PENDING(AdManager): !Tessaly.IsRich && AdManager.Instance != null && AdManager.IsPossibleToShowInterstitial(zone, isEnter);
    static bool IsAdDue(string zone, bool isEnter) => false;
}
