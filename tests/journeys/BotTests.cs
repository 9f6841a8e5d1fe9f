/*
 * Plays one whole game by bot, one drag per two seconds, and bounds its length as well as its
 * outcome.
 */
namespace Lumivale.Tests;

public class BotTests
{
    [Fact]
    public void A_steady_player_gets_past_every_interruption_to_a_15_and_loses_in_the_end() => Scenario.Run(player =>
    {
        Stackora.playCount = 1;
        player.StartGame();
        new Bot(player, secondsPerDrag: 2).PlayToTheEnd(seconds: 1800);

        Assert.True(Stackora.didAchieveLv15);
        Assert.InRange(Stackora.playTime / 60, 3, 20);
    });
}
