/*
 * Feeds hand-built JSON to the configuration loader and checks which orders and which daily video
 * limit come out of it. Load wraps the texts made by Order in a complete configuration, so that
 * each case varies one member only.
 */
using System.Linq;
using Newtonsoft.Json;
using Quorvel.Promotion;

namespace Lumivale.Tests;

public class AdConfigurationTests
{
    /// <summary>
    /// The limit is taken as a number or as digits in quotes; text that is no number gives the
    /// default.
    /// </summary>
    [Theory]
    [InlineData("15", 15)]
    [InlineData("\"15\"", 15)]
    [InlineData("\"abc\"", AdManager.DefaultRewardDailyLimit)]
    public void A_video_order_may_set_the_daily_limit(string limit, int expected) => Scenario.Sdk(player =>
    {
        player.Launch();
        Assert.Single(Load(Order("VIDEO", more: $",\"dailyVideoViewLimit\":{limit}")).order);
        Assert.Equal(expected, AdManager.AdconfigRewardDailyLimit);
    });

    [Fact]
    public void A_member_of_the_wrong_shape_keeps_the_earlier_orders_and_other_faults_give_nothing() =>
        Scenario.Sdk(player =>
        {
            player.Launch();
            // The video order has an object where its placements should be a list, so only the
            // banner order before it is kept.
            Configuration partial = Load(Order("BANNER"), Order("VIDEO", placements: "{}"));
            Assert.Equal([AdManager.AdType.BANNER], partial.order.Select(order => order.adType));

            Assert.Throws<ArgumentException>(() => Load(Order("video")));
            Assert.Throws<FormatException>(() => Load(Order("VIDEO", placements: "null")));
            Assert.Throws<JsonReaderException>(() => Configuration.LoadFromJson("<html>"));
        });

    static string Order(string type, string placements = "[]", string more = "") =>
        $$"""{"adNetwork":"admob","adType":"{{type}}","primaryKey":"key","placementID":{{placements}}{{more}}}""";

    static Configuration Load(params string[] orders) =>
        Configuration.LoadFromJson($$"""{"mediation":"admob","networks":[],"order":[{{string.Join(',', orders)}}]}""")!;
}
