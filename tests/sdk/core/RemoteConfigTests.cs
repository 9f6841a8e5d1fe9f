/*
 * Checks the remote configuration client: which source a value comes from, when a request is
 * really sent, and how bad replies are treated. Each test calls FetchAndActivateAsync and judges
 * it by the returned flag, by Client.Info and by the number of requests that reached the
 * operation. Time is moved by the test to pass the two limits on requests, the cache age and the
 * short hold after a success.
 */
using System.IO;
using CorlaPlatform.RemoteConfig;

namespace Lumivale.Tests;

public class RemoteConfigTests
{
    const string Operation = "/getConfig";

    /// <summary>
    /// A reply is older than this almost at once, so passing it takes the cache out of play and
    /// leaves the other limits to be tested.
    /// </summary>
    static readonly TimeSpan NoCache = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// Read anew at each use, so no instance is held over from one scenario to the next.
    /// </summary>
    static VantorRemoteConfig Client => VantorRemoteConfig.GetInstance;

    [Fact]
    public void Remote_values_replace_defaults_and_read_alike_in_every_culture() =>
        Scenario.Engine(new Setup { Culture = "de-DE" }, player =>
        {
            // Remote values arrive as text. In German the point groups digits, so parsing "1.5" by
            // the current culture would give 15.
            File.WriteAllText(
                Path.Combine(player.DataFolder, "operator.json"), """{"remoteValues":{"rate":"1.5","on":"TRUE"}}""");
            List<string> updated = [];
            Client.OnConfigUpdateListener = (_, update) => updated.AddRange(update.UpdatedKeys);
            Client.SetDefaults(new Dictionary<string, string> { ["rate"] = "9", ["level"] = "2" });

            Assert.True(player.Await(Client.FetchAndActivateAsync()));
            // Neither new default shows afterwards: rate keeps its remote 1.5, and level keeps the
            // 2 that was set first.
            Client.SetDefaults(new Dictionary<string, string> { ["rate"] = "8", ["level"] = "3" });

            Assert.Equal("""{"platform":"android"}""", Assert.Single(player.Http.RequestsTo(Operation)).Body);
            Assert.Equal(["rate", "on"], updated);
            var (rate, level, none) = (Client.GetValue("rate"), Client.GetValue("level"), Client.GetValue("none"));
            Assert.Equal((1.5, ValueSource.RemoteValue), (rate.DoubleValue, rate.Source));
            Assert.Equal((2, ValueSource.DefaultValue), (level.LongValue, level.Source));
            // A key with neither a remote value nor a default reads as zero and is marked static
            // instead of throwing.
            Assert.Equal((0, ValueSource.StaticValue), (none.LongValue, none.Source));
            Assert.True(Client.GetValue("on").BoolValue);
        });

    [Fact]
    public void No_request_is_sent_while_one_is_pending_cached_or_throttled() => Scenario.Engine(player =>
    {
        Task<bool> first = Client.FetchAndActivateAsync();
        // The first fetch is still running, so this one returns false at once and does not disturb
        // it.
        Assert.False(player.Await(Client.FetchAndActivateAsync(NoCache)));
        Assert.True(player.Await(first));

        player.Wait(1);
        Assert.False(player.Await(Client.FetchAndActivateAsync(NoCache)));
        Assert.Equal(FetchFailureReason.Throttled, Client.Info.LastFetchFailureReason);

        // The skip brings the reply's age to just over eleven hours, still within the default
        // cache age; the next skip takes it past twelve and a request goes out.
        player.Clock.Skip(TimeSpan.FromHours(11));
        Assert.False(player.Await(Client.FetchAndActivateAsync()));
        Assert.Single(player.Http.RequestsTo(Operation));

        player.Clock.Skip(TimeSpan.FromHours(1.1));
        Assert.True(player.Await(Client.FetchAndActivateAsync()));
    });

    [Fact]
    public void A_success_holds_the_next_request_back_for_three_seconds() => Scenario.Engine(player =>
    {
        Assert.True(player.Await(Client.FetchAndActivateAsync(NoCache)));
        player.Wait(2.9);
        Assert.False(player.Await(Client.FetchAndActivateAsync(NoCache)));
        Assert.Equal(FetchFailureReason.Throttled, Client.Info.LastFetchFailureReason);

        // 3.1 seconds have now passed since the success. The refused attempt at 2.9 did not start
        // the hold again.
        player.Wait(0.2);
        Assert.True(player.Await(Client.FetchAndActivateAsync(NoCache)));
        Assert.Equal(2, player.Http.RequestsTo(Operation).Count);
    });

    [Fact]
    public void A_bad_reply_is_a_failure_that_changes_no_value() => Scenario.Engine(player =>
    {
        // The pair itself is well formed, so the replies that hold it fail for what surrounds it:
        // a capital in "Success", the same name twice, or status 500.
        const string Pair = """{"name":"level","value":"5"}""";
        Client.SetDefaults(new Dictionary<string, string> { ["level"] = "2" });
        (string Reply, int Status)[] replies =
        [
            ("", 200),
            ("<html>", 200),
            ("""{"result":"success"}""", 200),
            ($$"""{"result":"Success","data":[{{Pair}}]}""", 200),
            ($$"""{"result":"success","data":[{{Pair}},{{Pair}}]}""", 200),
            ($$"""{"result":"success","data":[{{Pair}}]}""", 500),
        ];
        foreach ((string reply, int status) in replies)
        {
            player.Http.Answer(Operation, reply, status);
            player.Step();
            Assert.False(player.Await(Client.FetchAndActivateAsync(NoCache)));
            Assert.Equal(LastFetchStatus.Failure, Client.Info.LastFetchStatus);
            Assert.Equal("2", Client.GetValue("level").StringValue);
        }

        // Six replies took six requests, so a failure does not start the three-second hold that
        // follows a success.
        Assert.Equal(replies.Length, player.Http.RequestsTo(Operation).Count);
    });
}
