using CorlaPlatform;
using Lumivale.StandIns;

namespace Quorvel.Promotion;

public sealed partial class AdMobVideoImpl
{
    internal override void Show(string zone, Action? onShown, Action<Result>? onClosed)
    {
        Verbose("Video.Show");
        var report = new ImpressionReport(zone, GetNetworkAdapterName(), AdType);
        report.Chance();
        Verbose($"name = {networkInConfig}, networkAdapterName : {GetNetworkAdapterName()}");
        admanagerCallback.OnAdShown = onShown ?? admanagerCallback.OnAdShown;
        admanagerCallback.OnRewarded = onClosed ?? admanagerCallback.OnRewarded;
        PromotionLog.Assert(admob != null, $"{TAG}] Show() : admob is null{status}");
        if (admob is { CanShow: true })
        {
            Present(admob, report);
            return;
        }

        // The resolver stays unarmed: nothing is shown, so no resume may pay for it.
        PromotionLog.Assert(false, $"{TAG}] Show() : admob is not loaded");
        status = Status.Show;
        TaskManager.DoNextFrame(() => ReloadAndAnswer(Result.SHOW_FAILED));
    }

    void Present(FullScreenAd ad, ImpressionReport report)
    {
        bool isCompleteShow = false;
        bool wasAudioPaused = Audio.Paused;

        // The replay of a lost close comes through here too, or the unit would never load again. It answers with what
        // the ad itself reported, as the close would have: a video closed before its end pays nothing, lost report
        // or not.
        RegisterClosedCallbackSafeResolver(_ => End(isCompleteShow ? Result.COMPLETE_SHOW : Result.USER_CANCELED));
        status = Status.Show;
        Audio.Paused = true;
        AdManager.Instance?.VideoAdShown = true;
        ad.Events = new AdEvents
        {
            Opened = () => TaskManager.ExecuteOnMainThread(OnOpened),
            ImpressionRecorded = () => Verbose("OnAdImpressionRecorded"),
            Paid = value => AdRevenueReport.Add($"{TAG}] OnAdPaid", AdType, value, ad.Response),
            Closed = () => TaskManager.ExecuteOnMainThread(OnClosed),
            Failed = OnFailed,
        };
        ad.ShowVideo(OnReward);

        void OnOpened()
        {
            Verbose("OnAdFullScreenContentOpened");
            report.Delay();
            Platform.SetRecoverPoint("rewardvideoads");
            admanagerCallback.OnAdShown?.Invoke();
        }

        void OnReward()
        {
            Verbose("OnAdRewarded");
            isCompleteShow = true;
        }

        void OnClosed()
        {
            Verbose("AdMobVideoImpl] OnAdFullScreenContentClosed");
            End(isCompleteShow ? Result.COMPLETE_SHOW : Result.USER_CANCELED);
        }

        void OnFailed(string error)
        {
            Verbose($"OnAdFullScreenContentFailed Reason : {error})");
            TaskManager.ExecuteOnMainThread(() =>
            {
                Verbose("OnAdFullScreenContentFailed");
                End(Result.SHOW_FAILED);
            });
        }

        void End(Result result)
        {
            if (admob != ad)
                return;

            report.End(result == Result.COMPLETE_SHOW);
            Audio.Paused = wasAudioPaused;
            ReloadAndAnswer(result);
        }
    }

    // The caller hears last, because it may ask for the next video at once.
    void ReloadAndAnswer(Result result)
    {
        Action<Result>? onRewarded = admanagerCallback.OnRewarded;
        admanagerCallback.OnRewarded = null;
        status = Status.Init;
        Load(null);
        onRewarded?.Invoke(result);
    }
}
