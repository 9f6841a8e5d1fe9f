/*
 * Connects the service clients to servers listening on the loopback interface, so that requests,
 * time-outs and broken replies pass through real networking. Each test starts its servers, points
 * the clients' static configurations at them and only then launches or calls a client. TestBackend
 * supplies the answers where a working service is needed, and LoopbackServer can spoil them with a
 * fault. Waiting is done in real time, because the sockets do not follow the player's simulated
 * clock.
 */
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using CorlaModule.ConfigurationSystem;
using CorlaPlatform.Accounts;
using Halcyra;
using Quorvel;

namespace Lumivale.Tests;

/// <summary>The account and control-center clients against the backend, over a real socket.</summary>
public class ServicesOnLoopbackTests
{
    /// <summary>
    /// The two levels differ, so the level read at the end tells whether it came from the server or
    /// is still the stored one.
    /// </summary>
    const int OperatorLevel = 512;
    const int StoredLevel = 256;

    [Theory]
    [InlineData(ServerFault.None, false)]
    [InlineData(ServerFault.None, true)]
    [InlineData(ServerFault.Stall, false)]
    [InlineData(ServerFault.Status500, false)]
    [InlineData(ServerFault.CutOffBody, false)]
    [InlineData(ServerFault.GarbageBody, false)]
    [InlineData(ServerFault.NotHttp, false)]
    public void The_clients_work_and_a_bad_server_changes_nothing(ServerFault fault, bool refuses) =>
        Scenario.Sdk(player =>
        {
            using var backend = new TestBackend();
            using var server = new LoopbackServer(backend.Answer) { Fault = fault };
            File.WriteAllText(backend.OperatorFile, $$"""{ "userLevel": {{OperatorLevel}} }""");
            bool isSound = fault == ServerFault.None && !refuses;
            // Closing the server first leaves its address in use by the clients with nobody
            // listening, so connections are refused. The using declaration disposes it a second
            // time at the end.
            if (refuses)
                server.Dispose();

            // The configuration has to be in place before LaunchAccount, which starts the sign-in.
            HalcyraConfig config = HalcyraConfig.Config!;
            (config.loginUrl, config.socialUrl) = ($"{server.Root}/login", $"{server.Root}/social");
            Pirrel.PirrelConfig.Config!.url = $"{server.Root}/metadata";
            // A stalled server is noticed only by the time-out, so that case gets one second. The
            // others get 30, so that a slow machine does not fail them.
            config.timeOutSec = fault == ServerFault.Stall ? 1 : 30;
            Configuration.SetDictionaryFromJson($$"""{ "ControlCenterRoot": "{{server.Root}}" }""");
            List<string> reports = player.LaunchAccount();
            Profile.SetUserLv(StoredLevel);

            Assert.Equal(isSound, player.AwaitInRealTime(HalcyraHelper.WaitReady()));
            Assert.Equal([isSound ? "Success NONE" : "CorlaLoginFail NONE"], reports);
            Assert.Equal(isSound, HalcyraHelper.Info != null);
            // After a failed fetch the level must still be the 256 stored above, neither reset nor
            // replaced.
            Assert.Equal(isSound ? OperatorLevel : StoredLevel, player.AwaitInRealTime(FetchUserLevel()));
            // The steps below need an account that is signed in.
            if (!isSound)
                return;

            // The choice is queued before the social login that picks it up.
            StandIns.SignInScript.Choices.Enqueue(AccountRig.Ada);
            Assert.Equal(
                LoginResult.Success, player.AwaitInRealTime(HalcyraHelper.SocialLogin(LoginBridge.TYPE.GOOGLE)));
            Assert.True(player.AwaitInRealTime(HalcyraHelper.DisconnectSocialLogin()));
            Assert.True(player.AwaitInRealTime(HalcyraHelper.DeleteUser()).isOk);
            // Uses the credentials of the account just deleted. The service still recognises them
            // and answers "deleted".
            var login = new LoginParam { userId = HalcyraHelper.UserId, password = HalcyraHelper.Info!.password };
            Assert.Equal("deleted", player.AwaitInRealTime(Halcyra.Backend.Login(login))!.result);
        });

    [Fact]
    public void Every_request_of_the_service_clients_names_its_content_type_even_without_a_body() => Scenario.Sdk(
        player =>
        {
            using var backend = new TestBackend();
            // A concurrent queue, since the server may answer requests on several threads while
            // the test reads.
            var seen = new System.Collections.Concurrent.ConcurrentQueue<string>();
            using var server = new LoopbackServer(request =>
            {
                seen.Enqueue($"{request.RequestUri!.AbsolutePath} {request.Content!.Headers.ContentType}");
                return backend.Answer(request);
            });
            HalcyraConfig config = HalcyraConfig.Config!;
            (config.loginUrl, config.socialUrl) = ($"{server.Root}/login", $"{server.Root}/social");
            Pirrel.PirrelConfig.Config!.url = $"{server.Root}/metadata";
            Wrenfold.WrenfoldConfig.Config!.url = $"{server.Root}/gift";
            Galdric.GaldricConfig.Config!.url = $"{server.Root}/save";
            player.LaunchAccount();
            Assert.True(player.AwaitInRealTime(HalcyraHelper.WaitReady()));

            string key = HalcyraHelper.SessionKey!;
            player.AwaitInRealTime(Halcyra.Backend.GetSocialId(key, new() { socialType = "GOOGLE", socialId = "g" }));
            player.AwaitInRealTime(Wrenfold.Backend.LoadItems(key));
            player.AwaitInRealTime(Pirrel.Backend.Read(key, new()));
            player.AwaitInRealTime(Galdric.Backend.LoadDataIfNotEqual(key, new()));
            player.AwaitInRealTime(Galdric.Backend.UpdateData(key, new() { deviceId = "d" }));
            // Comes last because it deletes the account whose session key the calls before it use.
            player.AwaitInRealTime(Halcyra.Backend.DeleteId(key));

            // The metadata client reads by itself once the account is ready, so the order is not the test's.
            const string Json = "application/json";
            // Duplicates are dropped and the rest sorted, because the metadata request can arrive
            // twice, once from the client itself and once from the test. UpdateData is the only
            // one here sent as a form.
            Assert.Equal(
                [
                    $"/gift/LoadItems {Json}", $"/login/CreateId {Json}", $"/login/DeleteId {Json}",
                    $"/metadata/user/Read {Json}", $"/save/LoadDataIfNotEqual {Json}",
                    "/save/UpdateData application/x-www-form-urlencoded", $"/social/GetSocialId {Json}",
                ],
                seen.Distinct().Order(StringComparer.Ordinal));
        });

    /// <summary>
    /// The second server would answer with a reply both clients accept. A client that followed the
    /// redirect would therefore return a result and raise the request count, and both are checked.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.MovedPermanently)]
    [InlineData(HttpStatusCode.Found)]
    [InlineData(HttpStatusCode.TemporaryRedirect)]
    public void A_service_that_redirects_to_another_host_gives_no_reply_and_no_secret_goes_there(
        HttpStatusCode status) => Scenario.Sdk(player =>
        {
            using var elsewhere = new LoopbackServer(_ => new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new StringContent("""{"result": "success", "session": "s", "items": []}"""),
            });
            // Both names lead to this machine, but as "localhost" the target counts as a different
            // host from the one first asked.
            string target = elsewhere.Root.Replace("127.0.0.1", "localhost");
            using var server = new LoopbackServer(request => new HttpResponseMessage(status)
            {
                Headers = { Location = new Uri(target + request.RequestUri!.AbsolutePath) },
            });
            HalcyraConfig.Config!.loginUrl = $"{server.Root}/login";
            Wrenfold.WrenfoldConfig.Config!.url = $"{server.Root}/gift";

            Assert.Null(player.AwaitInRealTime(Halcyra.Backend.Login(new() { userId = "u", password = "p" })));
            Assert.Null(player.AwaitInRealTime(Wrenfold.Backend.LoadItems("k3y")));
            Assert.Equal(0, elsewhere.RequestCount);
        });

    [Fact]
    public void A_reply_that_trickles_is_given_up_after_four_time_outs_in_all() => Scenario.Sdk(player =>
    {
        // Bytes keep coming, so a time-out that starts afresh with each of them would never end
        // the wait.
        using var server = new LoopbackServer(_ => new HttpResponseMessage(HttpStatusCode.OK))
        {
            Fault = ServerFault.Trickle,
        };
        (Wrenfold.WrenfoldConfig.Config!.url, Wrenfold.WrenfoldConfig.Config.timeOutSec) = ($"{server.Root}/gift", 1);
        (Galdric.GaldricConfig.Config!.url, Galdric.GaldricConfig.Config.timeOutSec) = ($"{server.Root}/save", 1);

        // The gift list and the saved game each hold a curtain over the screen while they load.
        var gifts = Wrenfold.Backend.LoadItems("k3y");
        // Started while the gift list is still loading, so the two slow replies run side by side.
        var save = Galdric.Backend.LoadDataIfNotEqual("k3y", new());
        // With a time-out of one second, giving up after four leaves ample room within these 20
        // seconds.
        Assert.Null(player.AwaitInRealTime(gifts, seconds: 20));
        Assert.Null(player.AwaitInRealTime(save, seconds: 20));
        // Waits on the server's side too, so the test does not end on the clients' null results
        // alone.
        player.AwaitInRealTime(server.Abandoned);
    });

    /// <summary>
    /// The level is read from the profile and not from the call, so a failed fetch shows up as the
    /// stored level and not as an exception.
    /// </summary>
    static async Task<int> FetchUserLevel()
    {
        await ControlCenter.GetControlCenterInfo();
        return Profile.UserLv;
    }
}
