namespace Lumivale.StandIns;

/// <summary>The plug-in's ads killer: after the wait it reports, and takes down the ad if that is still up.</summary>
public static class AdsKillerPlugin
{
    public static void reserveKillAds(long waitSeconds, Action complete) => _ = new AdWatch(() => waitSeconds, watch =>
    {
        complete();
        watch.OpenAd?.Finish(false);
    });
}
