/*
 * Launches a player with a link and checks what the receiver passes to its callback as host and
 * query, then that the caller escapes the argument values of a link to another application.
 */
using System.Linq;
using CorlaPlatform.DeepLink;

namespace Lumivale.Tests;

public class DeepLinkTests
{
    /// <summary>
    /// A null expectation means the callback never ran. In the first link the repeated x is joined
    /// as 1,2, X stays a separate key, and the pair with no name is dropped.
    /// </summary>
    [Theory]
    [InlineData("lumivale-qvedu://open?x=1&=lost&a%20b=c+d%26e&x=2&X=3", "open x=1,2|a b=c d&e|X=3")]
    [InlineData("lumivale-qvedu://?UserLv=high", " UserLv=high")]
    [InlineData("lumivale-qvedu-evil://open?UserLv=1", null)]
    [InlineData("lumivale-qvedu://[", null)]
    [InlineData("", null)]
    public void Only_a_link_with_our_own_scheme_is_handed_over(string url, string? expected) => Scenario.Sdk(
        new Setup { LaunchUrl = url },
        player =>
        {
            player.Launch();
            string? seen = null;
            bool isOurs = DeepLinkReceiver.CallIfActivated((host, query) =>
                seen = $"{host} {string.Join('|', query.Select(pair => $"{pair.Key}={pair.Value}"))}");

            Assert.Equal((expected != null, expected), (isOurs, seen));
            Assert.Equal(1024, Quorvel.Profile.UserLv);
        });

    [Fact]
    public void Arguments_for_another_application_are_escaped() => Scenario.Sdk(player =>
    {
        player.Launch();
        DeepLinkCaller.OpenApp("chess", new Dictionary<string, string> { ["from"] = "a&b", ["n"] = "1" });
        Assert.True(player.HasLogged("opens the link chess-qvedu://?from=a%26b&n=1"));
    });
}
