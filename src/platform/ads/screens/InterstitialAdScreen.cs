namespace Lumivale.StandIns;

/// <summary>The sample interstitial. It can be closed at once.</summary>
public sealed class InterstitialAdScreen() : AdScreen("InterstitialAd")
{
    protected override Node Build() => Page(
        SampleScene.NightSea(),
        "Moonwake Cruises",
        "Fall asleep at sea.\nWake up somewhere new.",
        PlainButtons.Secondary("Back to the game", Close, CardWidth).At(0, FooterY));
}
