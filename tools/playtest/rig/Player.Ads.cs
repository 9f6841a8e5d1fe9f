using Lumivale.StandIns;

namespace Lumivale.Playtest;

public sealed partial class Player
{
    /// <summary>Waits for a video, watches it to its end and closes it. The game has resumed on return.</summary>
    public void WatchVideo()
    {
        VideoAdScreen video = WaitForAd<VideoAdScreen>();
        WaitUntil(() => video.IsRewardEarned);
        CloseAd(video);
    }

    /// <summary>Waits for a video and closes it before its end.</summary>
    public void CancelVideo() => CloseAd(WaitForAd<VideoAdScreen>());

    /// <summary>Waits for an interstitial and closes it.</summary>
    public void CloseInterstitial() => CloseAd(WaitForAd<InterstitialAdScreen>());

    public T WaitForAd<T>()
        where T : AdScreen
    {
        WaitUntil(() => SystemScreen.Top is T, what: $"a {typeof(T).Name} is shown");
        return (T)SystemScreen.Top!;
    }

    void CloseAd(AdScreen ad)
    {
        Click(ad.Find("Page/Close")!);
        Step();
    }
}
