/*
 * One test follows the gate that interstitial ads put in front of screens: a scene waits to enter,
 * and a popup's result waits to reach its opener. The zones tie an ad to entering Hall and to
 * leaving Ask, and a paid player passes without one.
 */
using CorlaPlatform.Store;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class InterstitialGateTests
{
    const string Zones = """[{"Name":"Ask","When":"OUT","Interval":0},{"Name":"Hall","When":"IN","Interval":0}]""";

    [Fact]
    public void Screens_wait_behind_an_ad_and_half_a_second_after_it_until_the_player_has_paid() => Scenario.Sdk(player =>
    {
        player.StartAds(zones: Zones);
        player.EnterEmptyStage();
        Templates.Register("Ask", () => new Ask().Build());
        Templates.Register("Hall", () => new Canvas { new Hall() });
        List<object?> results = [];

        SimpleSceneManager.ChangeTo("Hall");
        player.WaitForAd<InterstitialAdScreen>();
        Assert.False(player.Sees("/GameScene/Hall"));
        player.CloseInterstitial();
        // The scene is still absent at 0.45 seconds and present at 0.55, which brackets the half
        // second.
        player.Wait(0.45);
        Assert.False(player.Sees("/GameScene/Hall"));
        player.Wait(0.1);
        Assert.True(player.Sees("/GameScene/Hall"));
        player.WaitForScene("Hall");

        player.OpenPopup("Ask", null, results.Add);
        player.Click("OK");
        player.WaitForAd<InterstitialAdScreen>();
        // OK has been pressed, but the opener hears nothing until the ad is closed.
        Assert.Empty(results);
        player.PressEscape();
        player.WaitForNoPopup();
        Assert.Equal(["ok"], results);

        IAPHelper.IsRich = true;
        player.OpenPopup("Ask");
        player.Click("OK");
        player.WaitForNoPopup();
        // Only the two earlier ads were counted; the popup of the paid player added none.
        Assert.Equal(2, AdManager.Instance!.ImpressionCount);
    });

    sealed class Ask : PopupBase
    {
        public Node Build() => Dimmed(new Dialog { Buttons.Primary("OK", Guarded(() => Close("ok"))) });
    }

    sealed class Hall : SceneBase;
}
