/*
 * Runs the same check in two launches; the records outlive the relaunch, so a second sending would
 * leave two of them and fail Assert.Single in the second launch.
 */
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;

namespace Lumivale.Tests;

public class AdSettingSenderTests
{
    [Fact]
    public void The_ad_network_is_told_of_limited_data_use_on_the_first_launch_only()
    {
        static void Launch(Player player)
        {
            player.Step();
            JObject sent = Assert.Single(FB.Records.Read("ad_data_processing"));
            Assert.Equal(["LDU"], sent["options"]!.ToObject<string[]>()!);
            Assert.Equal((0, 0), ((int)sent["country"]!, (int)sent["state"]!));
            player.CloseWindow();
        }

        Scenario.Sdk(first => Launch(first), second => Launch(second));
    }
}
