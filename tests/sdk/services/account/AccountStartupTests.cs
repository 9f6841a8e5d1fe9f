/*
 * Takes the account client from launch to its start-up report and on to deletion, failure, retry
 * and session expiry. Each lambda given to Scenario.Sdk is one launch, and what a launch stores is
 * found by the next. The rig's StartAccount waits for the report, written as result and login
 * type, while LaunchAccount returns at once for tests that act during the start-up. AccountCalls
 * then shows which path was taken: CreateId without usable stored credentials, Login with them.
 */
using System.Linq;
using CorlaModule.Network;
using CorlaPlatform;
using CorlaPlatform.Accounts;
using Halcyra;

namespace Lumivale.Tests;

public class AccountStartupTests
{
    /// <summary>
    /// The tests seed and read the client's stored credentials directly, so this must equal the key
    /// the client uses.
    /// </summary>
    const string InfoKey = "HALCYRA_LOGIN_INFO";
    /// <summary>
    /// Compared literally with the body of the Login request, so member order and the lack of
    /// spaces matter.
    /// </summary>
    const string StoredInfo = """{"userId":"u1","password":"open-sesame"}""";

    [Fact]
    public void The_first_launch_creates_an_account_the_second_logs_in_and_deleting_it_starts_afresh()
    {
        string? userId = null;
        Scenario.Sdk(
            first =>
            {
                Assert.Equal("Success NONE", first.StartAccount());
                // CreateId brings both the credentials and the session, so no Login follows it.
                Assert.Equal("CreateId", first.AccountCalls());
                first.AssertNowhereInTheClear(HalcyraHelper.Info!.password, HalcyraHelper.SessionKey);
                userId = HalcyraHelper.UserId;
            },
            second =>
            {
                // Stands for game progress, which must be gone once the account has been deleted
                // and started afresh.
                Prefs.SetInt("bestScore", 900);
                Assert.Equal("Success NONE", second.StartAccount());
                Assert.Equal(userId, HalcyraHelper.UserId);

                Assert.Equal(ErrorReason.Ok, second.Await(HalcyraHelper.DeleteUser()));
                Assert.Equal("Login DeleteId", second.AccountCalls());
                Assert.True(second.HasLogged("Halcyra :: Backend :: param"));
                // The request parameters are logged, as the line before shows, yet the password
                // and session key must not appear there.
                second.AssertNowhereInTheClear(HalcyraHelper.Info!.password, HalcyraHelper.SessionKey);
            },
            third =>
            {
                List<string> reports = third.LaunchAccount();
                // After a deletion the next launch stops at a quit dialog and never reports, so
                // this launch cannot use StartAccount, which awaits the end of the start-up.
                third.WaitUntil(() => third.CanClick("Quit Game"));
                Assert.False(third.Host.WantsToQuit);
                third.Click("Quit Game");
                third.WaitUntil(() => third.Host.WantsToQuit);
                Assert.Empty(reports);
            },
            fourth =>
            {
                Assert.Equal("Success NONE", fourth.StartAccount());
                Assert.Equal("CreateId", fourth.AccountCalls());
                Assert.NotEqual(userId, HalcyraHelper.UserId);
                Assert.False(Prefs.HasKey("bestScore") || Prefs.HasKey("ACCOUNT_DELETED_BY_HALCYRA"));
            });
    }

    [Fact]
    public void A_service_that_never_answers_fails_the_start_up_after_fifteen_seconds() => Scenario.Sdk(player =>
    {
        player.Http.Stall("/CreateId");
        List<string> reports = player.LaunchAccount();
        // The fifteen seconds run from the sending of the request, so the wait starts once it has
        // gone out.
        player.WaitUntil(() => player.AccountCalls() == "CreateId");
        player.Wait(14.8);
        Assert.Empty(reports);
        player.Wait(0.5);
        Assert.Equal(["CorlaLoginFail NONE"], reports);
        Assert.True(player.HasLogged("Halcyra :: Backend :: error.text : timeout"));
    });

    /// <summary>
    /// The last column is the user id that remains after the failure. It is null while no complete
    /// credentials have arrived, "u2" where CreateId gave an id and password but no session, and
    /// "u1" where the credentials were stored beforehand.
    /// </summary>
    [Theory]
    [InlineData("/CreateId", """{"result":"failure","reason":"full"}""", "CreateId fail. full", null)]
    [InlineData("/CreateId", " \n", "resultStr is null or white space", null)]
    [InlineData("/CreateId", """{"result":"success","session":"s"}""", "empty userId or password", null)]
    [InlineData("/CreateId", """{"result":"success","userId":"u2","password":"p"}""", "empty SessionKey", "u2")]
    [InlineData("/CreateId", "\"password open-sesame\"", "fail_deserialize", null)]
    [InlineData("/Login", """{"result":"failure","reason":"banned"}""", "Login fail. banned", "u1")]
    [InlineData("/Login", """{"result":"success"}""", "Login fail. empty SessionKey", "u1")]
    public void A_reply_without_a_session_fails_the_start_up_and_is_not_retried(
        string path, string reply, string logged, string? keptUserId) => Scenario.Sdk(player =>
    {
        // Without stored credentials the client would call CreateId and the scripted Login answer
        // would go unused.
        if (path == "/Login")
            ProtectedPrefs.SetString(InfoKey, StoredInfo);
        player.Http.Answer(path, reply);

        Assert.Equal("CorlaLoginFail NONE", player.StartAccount());
        // Longer than the 10.5 seconds within which an explicit retry succeeds in the next test,
        // so an unwanted retry would show up as a second call.
        player.Wait(12);

        Assert.False(player.Await(HalcyraHelper.WaitReady()));
        Assert.Equal(path[1..], player.AccountCalls());
        Assert.Equal(keptUserId, HalcyraHelper.UserId);
        Assert.True(player.HasLogged(logged));
        Assert.Equal(new ErrorReason(false, "Not Logined"), player.Await(HalcyraHelper.DeleteUser()));
        // One malformed reply contains this password itself, so the log of a failed parse must not
        // quote the text.
        player.AssertNowhereInTheClear("open-sesame");
    });

    [Fact]
    public void An_exception_fails_the_start_up_and_a_type_without_a_bridge_is_logged_out() => Scenario.Sdk(
        first =>
        {
            first.Http.Stall("/CreateId");
            List<string> reports = first.LaunchAccount();
            // Cancelling makes the pending request throw inside the start-up. WaitReady must then
            // give false within a second instead of waiting for the request's timeout.
            WebRequestHelper.CancelAllRequest();
            Assert.False(first.Await(HalcyraHelper.WaitReady(), seconds: 1));

            first.Http.Restore();
            // The stalled answer is lifted first, or the retry would hang as well. The same
            // subscription hears both reports.
            HalcyraHelper.RetryInitAsync();
            first.Wait(10.5);
            Assert.Equal(["CorlaLoginFail NONE", "Success NONE"], reports);
            // The rig adds bridges for Facebook and Google alone, so the next launch finds a
            // stored type that nothing serves.
            HalcyraHelper.LoggedInType = LoginBridge.TYPE.APPLE;
        },
        second =>
        {
            // No bridge serves the stored type, so the account goes on as after a social log-out.
            Assert.Equal("Success NONE", second.StartAccount());
            Assert.Equal("Login", second.AccountCalls());
            Assert.True(HalcyraHelper.IsReady && second.Await(HalcyraHelper.WaitReady()));
            Assert.Equal(LoginBridge.TYPE.NONE, HalcyraHelper.LoggedInType);
            Assert.True(second.HasLogged("HalcyraHelper.FinishInitWithSocialLogout_bridge_instance_is_null"));
            Assert.Equal(ErrorReason.Ok, second.Await(HalcyraHelper.DeleteUser()));
        });

    /// <summary>The service reads a member that holds nothing as null; a member left out is another request.</summary>
    [Fact]
    public void A_member_that_holds_nothing_goes_to_the_service_as_null() => Scenario.Sdk(player =>
    {
        player.Await(Halcyra.Backend.Login(new LoginParam { userId = "u1" }));
        player.Await(Halcyra.Backend.LinkSocialId("key", new LinkSocialIdParam { socialType = "GOOGLE", socialId = "g1" }));

        Assert.Contains("""{"userId":"u1","password":null}""", player.Http.RequestsTo("/Login").Select(r => r.Body));
        Assert.Equal(
            """{"socialType":"GOOGLE","socialId":"g1","previousId":null}""",
            Assert.Single(player.Http.RequestsTo("/LinkSocialId")).Body);
    });

    [Fact]
    public void Credentials_found_in_the_clear_are_moved_and_unreadable_ones_count_as_missing() => Scenario.Sdk(
        first =>
        {
            // Written to the plain store on purpose: the client must log in with it, delete it
            // there and keep it in the protected store.
            Prefs.SetString(InfoKey, StoredInfo);
            first.StartAccount();
            Assert.Equal(StoredInfo, Assert.Single(first.Http.RequestsTo("/Login")).Body);
            Assert.False(Prefs.HasKey(InfoKey));
            Assert.Equal(StoredInfo, ProtectedPrefs.GetString(InfoKey));
        },
        second =>
        {
            // Cut-off JSON cannot be read, so a new account is created. The stored GOOGLE type
            // still appears in the report, although nobody is socially logged in.
            ProtectedPrefs.SetString(InfoKey, "{\"userId\":");
            HalcyraHelper.LoggedInType = LoginBridge.TYPE.GOOGLE;
            Assert.Equal("Success GOOGLE", second.StartAccount());
            Assert.Equal("CreateId", second.AccountCalls());
            Assert.False(HalcyraHelper.IsSocialLoggedIn);
        });

    [Fact]
    public void A_refused_session_key_expires_the_session_once() => Scenario.Sdk(player =>
    {
        int expiries = 0;
        HalcyraHelper.OnSessionExpired += () => expiries++;
        player.StartAccount();
        // Swapping the key after a good start-up makes the service refuse the next call.
        HalcyraHelper.SessionKey = "stale";

        Assert.Equal(new ErrorReason(false, "DeleteId response is null"), player.Await(HalcyraHelper.DeleteUser()));
        // A second refused call gives null again but must not raise the expiry event again, so the
        // count stays at 1.
        Assert.Null(player.Await(Halcyra.Backend.GetSocialId("stale", new GetSocialIdParam())));

        Assert.Equal((1, LoginState.SessionExpired), (expiries, HalcyraHelper.CurrentState));
        Assert.False(HalcyraHelper.IsReady);
    });
}
