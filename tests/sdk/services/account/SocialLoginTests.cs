/*
 * Covers linking a social identity to an account, unlinking it, deleting a linked account, and the
 * conflict when two installations sign in with the same identity. SignIn queues a scripted choice
 * and runs SocialLogin. When the identity already belongs to another account, a registered
 * IDuplicateLoginResolver decides which account stays, and its follow-up decides whether the login
 * succeeds. The nested Resolver gives fixed decisions, so each outcome can be traced to one
 * resolver.
 */
using CorlaPlatform;
using CorlaPlatform.Accounts;
using Galdric;
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;
using static CorlaPlatform.Accounts.LoginBridge.TYPE;
using static CorlaPlatform.Accounts.ResolveDuplicateLoginResult;
using static Lumivale.Tests.AccountRig;

namespace Lumivale.Tests;

public class SocialLoginTests
{
    [Theory]
    [InlineData(FACEBOOK)]
    [InlineData(GOOGLE)]
    public void An_identity_is_linked_kept_over_a_relaunch_and_unlinked(LoginBridge.TYPE type) => Scenario.Sdk(
        first =>
        {
            first.StartAccount();
            // Three refusals come first: nothing to disconnect, a type without a bridge, and a
            // user who declines. None of them reaches the service, as the list of calls below
            // shows.
            Assert.False(first.Await(HalcyraHelper.DisconnectSocialLogin()));
            Assert.Equal(LoginResult.NotSupportedSocial, first.Await(HalcyraHelper.SocialLogin(APPLE)));
            Assert.Equal(LoginResult.NativeLoginFail, first.SignIn(type, who: null));

            // No choice is queued here, so the sign-in dialog stays open until a name is clicked.
            Task<LoginResult> login = HalcyraHelper.SocialLogin(type);
            first.Wait(0.5);
            first.Click(Ada.Name);

            Assert.Equal(LoginResult.Success, first.Await(login));
            Assert.Equal("CreateId GetSocialId LinkSocialId", first.AccountCalls());
            Assert.Equal(
                $$"""{"socialType":"{{type}}","socialId":"{{Ada.Id}}","previousId":""}""",
                first.Http.RequestsTo("/LinkSocialId")[0].Body);
            Assert.Equal(type == FACEBOOK ? 4 : 0, first.Await(HalcyraHelper.GetFriends()).Count);
            // The token is read back from the protected store to prove that its plain text is in
            // neither the logs nor the files.
            if (type == FACEBOOK)
                first.AssertNowhereInTheClear((string?)JObject.Parse(ProtectedPrefs.GetString("FB_LB_INFO"))["token"]);
        },
        second =>
        {
            Assert.Equal($"Success {type}", second.StartAccount());
            Assert.True(second.Await(HalcyraHelper.DisconnectSocialLogin()));
            Assert.Null(HalcyraHelper.GetLoginBridge(type)!.UniqueId);
            // Puts the type back after the unlinking, so the next launch finds a social type with
            // no remembered identity and must fall back to NONE.
            HalcyraHelper.LoggedInType = type;
        },
        third =>
        {
            Assert.Equal("Success NONE", third.StartAccount());
            Assert.False(HalcyraHelper.IsSocialLoggedIn);
        });

    /// <summary>
    /// The expected result follows the follow-up flag: even a SelectServer decision ends in
    /// CorlaLoginFail when the follow-up returns false.
    /// </summary>
    [Theory]
    [InlineData(SelectServer, true, LoginResult.SuccessWithResolveDuplicateLogin)]
    [InlineData(SelectServer, false, LoginResult.CorlaLoginFail)]
    [InlineData(SelectClient, true, LoginResult.SuccessWithResolveDuplicateLogin)]
    [InlineData(Error, false, LoginResult.CorlaLoginFail)]
    public void Two_installations_that_share_an_identity_follow_the_resolver(
        ResolveDuplicateLoginResult decision, bool followUp, LoginResult expected)
    {
        // Both installations share this folder as their service, so the tablet meets the account
        // the phone linked. It is declared first and therefore disposed last, after the
        // installations that use it.
        using var backend = new TempFolder();
        var setup = new Setup { Scope = Scope.Sdk, BackendFolder = backend["shared"] };
        using var phone = new Installation(setup);
        using var tablet = new Installation(setup with { Seed = 2 });
        LinkAndMeet(phone, tablet, decision, followUp, expected);
    }

    [Fact]
    public void Deleting_a_linked_account_needs_its_identity() => Scenario.Sdk(player =>
    {
        player.StartAccount();
        player.SignIn(GOOGLE, Ada);
        // Logs out the bridge alone. The account stays linked, so DeleteUser has to ask for the
        // identity again.
        HalcyraHelper.GetLoginBridge(GOOGLE)!.Logout();

        SignInScript.Choices.Enqueue(null);
        Assert.Equal(new ErrorReason(false, "Login Failed"), player.Await(HalcyraHelper.DeleteUser()));
        // The declined sign-in must stop the deletion before anything is sent to the service.
        Assert.Empty(player.Http.RequestsTo("/DeleteId"));

        SignInScript.Choices.Enqueue(Ada);
        player.Http.Answer("/DeleteId", """{"result":"failure","reason":"busy"}""");
        Assert.Equal(new ErrorReason(false, "busy"), player.Await(HalcyraHelper.DeleteUser()));

        player.Http.Restore();
        // No choice is queued this time; the sign-in from the failed attempt still holds.
        Assert.Equal(ErrorReason.Ok, player.Await(HalcyraHelper.DeleteUser()));
    });

    /// <summary>
    /// The cloud saves' resolver stands at 100 among the resolvers that modules register: one of a lower order is
    /// asked in its place, and one of a higher order is not asked while it is there, whichever comes first.
    /// </summary>
    [Theory]
    [InlineData(99, true)]
    [InlineData(99, false)]
    [InlineData(101, true)]
    [InlineData(101, false)]
    public void The_cloud_saves_resolver_comes_after_lower_orders_and_before_higher(int order, bool isTheirsFirst) =>
        Scenario.Sdk(player =>
        {
            var theirs = new Resolver(order, Error, followUp: true);
            IDuplicateLoginResolver[] inTurn = [theirs, new DuplicateLoginResolver()];
            // Registers the two in the opposite sequence, to show that the order number decides
            // and not who came first.
            if (!isTheirsFirst)
                Array.Reverse(inTurn);
            foreach (IDuplicateLoginResolver resolver in inTurn)
                HalcyraHelper.SetDuplicateLoginResolver(resolver);
            player.Launch();

            // The cloud saves' resolver is never ready in this game, so a resolution that waits for it fails.
            bool isResolved = player.Await(HalcyraHelper.ResolveDuplicateLogin(FACEBOOK, "me", "mine", "it", "its"));
            // With order 99 theirs is asked, and the result is true despite its Error decision
            // because its follow-up returns true. With 101 it is passed over and the resolution
            // fails.
            Assert.Equal((order < 100, order < 100), (theirs.IsAsked, isResolved));
        });

    /// <summary>
    /// Plays three launches: the phone links the identity, the tablet signs in with it and resolves
    /// the conflict, and the phone starts again to see what is left of its link.
    /// </summary>
    static void LinkAndMeet(
        Installation phone, Installation tablet, ResolveDuplicateLoginResult decision, bool followUp,
        LoginResult expected)
    {
        string? phoneId = null;
        phone.Launch(player =>
        {
            player.StartAccount();
            player.SignIn(FACEBOOK, Ada);
            phoneId = HalcyraHelper.UserId;
        });
        tablet.Launch(player =>
        {
            // Only the middle resolver may be asked: 50 beats 100, and of two with equal order the
            // first registered stays. The other two return Error and false, so asking them would
            // spoil the successful cases.
            HalcyraHelper.SetDuplicateLoginResolver(new Resolver(100, Error, false));
            HalcyraHelper.SetDuplicateLoginResolver(new Resolver(50, decision, followUp));
            HalcyraHelper.SetDuplicateLoginResolver(new Resolver(50, Error, false));
            player.StartAccount();

            Assert.Equal(expected, player.SignIn(FACEBOOK, Ada));
            // SelectServer moves the tablet to the phone's account even if the follow-up then
            // fails; the other decisions leave it on its own.
            Assert.Equal(decision == SelectServer, HalcyraHelper.UserId == phoneId);
            Assert.Equal(decision == SelectServer, HalcyraHelper.SessionKey == HalcyraHelper.ServerSessionKey);
            Assert.Equal(followUp, HalcyraHelper.IsSocialLoggedIn);
            Assert.True(HalcyraHelper.IsReady);
            player.AssertNowhereInTheClear(HalcyraHelper.ServerInfo!.password, HalcyraHelper.ServerSessionKey);
        });
        phone.Launch(player =>
        {
            // Where the identity has moved away, this start-up waits in vain for its resolver and lets it go.
            HalcyraHelper.SetDuplicateLoginResolver(new Resolver(100, SelectServer, true) { IsReadyToResolve = false });
            // SelectClient has moved the identity to the tablet, so the phone starts without a
            // social login after waiting 15 seconds for its unready resolver. Otherwise its link
            // holds and no whole second passes.
            Assert.Equal(decision == SelectClient ? "Success NONE" : "Success FACEBOOK", player.StartAccount());
            Assert.Equal(decision == SelectClient ? 15 : 0, (int)Time.Real);
            Assert.Equal(phoneId, HalcyraHelper.UserId);
        });
    }

    /// <summary>
    /// Ignores the ids and keys it is given and returns completed tasks, so it adds no frames of
    /// its own to a resolution.
    /// </summary>
    sealed class Resolver(int order, ResolveDuplicateLoginResult decision, bool followUp) : IDuplicateLoginResolver
    {
        public int executeOrder => order;

        public bool IsReadyToResolve { get; init; } = true;

        public bool IsAsked { get; private set; }

        public Task<ResolveDuplicateLoginResult> Execute(
            string? clientUserId, string? clientSessionKey, string? serverUserId, string? serverSessionKey)
        {
            IsAsked = true;
            return Task.FromResult(decision);
        }

        /// <summary>
        /// Returns the flag whatever was decided, which lets a test pair any decision with either
        /// outcome.
        /// </summary>
        public Task<bool> ProcessAfterResolve(ResolveDuplicateLoginResult result) => Task.FromResult(followUp);
    }
}
