/*
 * Puts a video ad, an interstitial and the ad manager's banner over a plain blue canvas, one after
 * another, with Escape pressed between them.
 */
using Lumivale.StandIns;

namespace Lumivale.Playtest;

/// <summary>The ad network's samples.</summary>
static class AdShots
{
    [Shots(Scope.Sdk)]
    static void SampleAds(Player player)
    {
        player.Launch();
        Scene.Add(new Canvas { new Image(Color.Hex("#1c3570")).FillingScreen() });

        new VideoAdScreen().Show();
        player.Wait(1.8);
        player.Shot("AdVideo");
        // 1.8 seconds have already passed, so the shot falls that long after LengthSeconds.
        player.Wait(VideoAdScreen.LengthSeconds);
        player.Shot("AdVideoWatched");
        player.PressEscape();

        new InterstitialAdScreen().Show();
        player.Wait(1);
        player.Shot("AdInterstitial");
        player.PressEscape();

        var ads = new AdManager();
        ads.Initialize();
        ads.Run();
        player.Wait(1);
        player.Shot("AdBanner");
    }
}
