/*
 * Takes one ad from its load to its close. Both public ways to show it end in the private Show,
 * which takes the next scripted fault, spends the ad, and either posts a failure or opens the
 * screen and reports to Events; the screen is handed Close for its end. Events must be set before
 * showing, since Opened and Paid are raised during the call.
 */
namespace Lumivale.StandIns;

/// <summary>A loaded interstitial or rewarded video. It can be shown once.</summary>
public sealed class FullScreenAd
{
    readonly int expiriesAtLoad = AdScript.Expiries;
    bool isSpent;

    FullScreenAd(AdResponse response) => Response = response;

    public AdResponse Response { get; }

    public AdEvents? Events { get; set; }

    public bool CanShow => !isSpent && expiriesAtLoad == AdScript.Expiries;

    /// <summary>Answers in a later frame, with the ad or with an error.</summary>
    public static void Load(string unitId, AdRequest request, Action<FullScreenAd?, string?> onComplete) =>
        AdNetwork.Request(
            unitId, request, (response, error) => onComplete(response == null ? null : new(response), error));

    public void ShowInterstitial() => Show(new InterstitialAdScreen(), null, null);

    public void ShowVideo(Action onReward) => Show(new VideoAdScreen(), onReward, AdScript.VideosWatched);

    /// <summary>Nothing more is reported.</summary>
    public void Destroy()
    {
        isSpent = true;
        Events = null;
    }

    void Show(AdScreen screen, Action? onReward, Queue<bool>? script)
    {
        // Taken even if the ad turns out unfit to show, so each call uses up one entry. An empty
        // queue gives AdFault.None.
        AdScript.Faults.TryDequeue(out AdFault fault);
        bool fails = !CanShow || fault == AdFault.FailsToShow;
        // Set only after CanShow has been read, or every show would fail.
        isSpent = true;
        if (fails)
        {
            MainLoop.Post(() => Events?.Failed?.Invoke("The ad could not be shown."));
            return;
        }

        screen.Show(Close, script);
        Events?.Opened?.Invoke();
        if (fault != AdFault.RecordsNoImpression)
        {
            Events?.ImpressionRecorded?.Invoke();
            Events?.Paid?.Invoke(AdScript.Value);
        }

        void Close(bool isRewarded)
        {
            // Destroy clears Events, so closing the screen after it gives neither reward nor
            // report.
            if (Events is not { } events)
                return;

            if (isRewarded)
                onReward?.Invoke();
            if (fault != AdFault.LosesCloseReport)
                events.Closed?.Invoke();
            if (fault == AdFault.ReportsCloseTwice)
                events.Closed?.Invoke();
        }
    }
}
