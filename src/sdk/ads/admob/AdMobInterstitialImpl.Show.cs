/*
 * Shows the loaded interstitial and sees that show through to one ending. Show reports the chance,
 * stores the caller's callbacks and hands a showable ad to Present; otherwise it answers
 * NOT_LOADED on the next frame and starts a load if none is running. Present hooks the ad's
 * events, and close, failure and a timer all lead to End, which reloads and then tells the caller.
 */
using CorlaPlatform;
using Lumivale.StandIns;

namespace Quorvel.Promotion;

public sealed partial class AdMobInterstitialImpl
{
    public override void Show(string zone, Action? onShown, Action<Result>? onClosed)
    {
        Verbose("Show");
        var report = new ImpressionReport(zone, GetNetworkAdapterName(), AdType);
        report.Chance();
        PromotionLog.Verbose(
            $"name = {AdMobMediationHelper.NetworkName}, networkAdapterName : {GetNetworkAdapterName()}");
        // Both callbacks are replaced even by null, so this show cannot answer through those of an
        // earlier one.
        admanagerCallback.OnAdShown = onShown;
        admanagerCallback.OnAdClosed = onClosed;
        PromotionLog.Assert(admob != null, $"AdMobInterstitialImpl] OnShow() : admob is null{status}");
        if (admob is { CanShow: true })
        {
            Present(admob, report);
            return;
        }

        PromotionLog.Assert(false, "AdMobInterstitialImpl] OnShow() : admob is not loaded");
        TaskManager.DoNextFrame(() => onClosed?.Invoke(Result.NOT_LOADED));
        if (status != Status.Loading)
            Load(null);
    }

    void Present(FullScreenAd ad, ImpressionReport report)
    {
        bool didClicked = false;
        // Taken before OnOpened pauses the sound, so End can give back the state the game had,
        // paused or not.
        bool wasAudioPaused = Audio.Paused;
        status = Status.Show;
        ad.Events = new AdEvents
        {
            Opened = () => TaskManager.ExecuteOnMainThread(OnOpened),
            ImpressionRecorded = OnImpression,
            Paid = value => AdRevenueReport.Add("AdMobInterstitialImpl] OnAdPaidEvent", AdType, value, ad.Response),
            Closed = () => TaskManager.ExecuteOnMainThread(OnClosed),
            Failed = error => TaskManager.ExecuteOnMainThread(() => OnFailed(error)),
        };
        ad.ShowInterstitial();

        void OnOpened()
        {
            Verbose("OnAdFullScreenContentOpened");
            report.Delay();
            Audio.Paused = true;
            admanagerCallback.OnAdShown?.Invoke();

            // Game time stands still behind the ad, so this counts from the return to the game. Without it a close
            // report that is lost would leave the screen locked for good.
            TaskManager.DoSecondsAfter(
                () => End(Result.CLOSED), AdManagerVideoClosedCallbackSafeResolver.DefaultDelaySeconds);
        }

        // The network does not report clicks here, and the result has always called an impression one.
        void OnImpression()
        {
            Verbose("(OnAdImpressionRecorded)");
            didClicked = true;
        }

        void OnClosed()
        {
            Verbose("OnAdFullScreenContentClosed");
            Verbose($"Interstitial.Close clicked : {didClicked}");
            // After a recorded impression a close gives CLICKED, which End reports as "success";
            // without one it gives CLOSED, reported as "fail".
            End(didClicked ? Result.CLICKED : Result.CLOSED);
        }

        void OnFailed(string error)
        {
            Verbose($"OnAdFullScreenContentFailed Reason : {error}");
            End(Result.SHOW_FAILED);
        }

        void End(Result result)
        {
            // Load below destroys this ad and clears admob, so whichever of close, failure and
            // timer comes later stops here.
            if (admob != ad)
                return;

            report.End(result == Result.CLICKED);
            Audio.Paused = wasAudioPaused;
            Load(null);
            admanagerCallback.OnAdClosed?.Invoke(result);
        }
    }
}
