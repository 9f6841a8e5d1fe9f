/*
 * Checks how purchase records turn into the flag under "pirrel_pu" that the help desk receives.
 * Each test subscribes through Watch before the step that should send the flag, drives a scripted
 * player, then compares the exact list of values, so a repeated or missing report fails as well as
 * a wrong one.
 */
using CorlaPlatform.Accounts;
using Pirrel;

namespace Lumivale.Tests;

public class UserMetadataTests
{
    [Fact]
    public void A_purchase_sets_the_help_desks_flag_for_good_even_under_a_slow_reply() => Scenario.Sdk(
        first =>
        {
            List<string> flags = Watch();
            // With the read stalled, a flag worked out before the reply must already count the
            // purchase: one "false" in the list fails the test.
            first.Http.Stall("/user/Read");
            first.StartAccount();
            first.Await(PirrelHelper.UpdatePurchase("coin200", "1.99"));
            first.Wait(20);
            Assert.Equal(["true", "true"], flags);
        },
        second =>
        {
            List<string> flags = Watch();
            second.StartAccount();
            PirrelData data = second.Await(PirrelHelper.GetData())!;
            Assert.Equal(
                (1, 1.99f, "coin200", "true"),
                (data.purchaseCount, data.purchaseSum, data.lastPurchaseItem, Assert.Single(flags)));

            second.SignIn(LoginBridge.TYPE.GOOGLE, AccountRig.Ada);
            second.Wait(1);
            Assert.False(second.HasLogged("UpdateSocial Fail"));
            // Signing in must carry the purchase into the account's totals once: still 1, not 0 or
            // 2.
            Assert.Equal(1, second.Await(PirrelHelper.GetGlobalData())!["purchaseCount"]);
        });

    [Fact]
    public void Merging_adds_up_every_record_but_needs_the_players_own() => Scenario.Sdk(player =>
    {
        List<string> flags = Watch();
        player.StartAccount();
        player.Wait(1);
        PirrelData other = new() { userId = "other", isRich = true, purchaseCount = 2, lastPurchaseItem = "theirs" };
        PirrelData own = new() { userId = HalcyraHelper.UserId, purchaseCount = 1, lastPurchaseItem = "mine" };

        Assert.Equal(["false"], flags);
        // Counts add up, 2 + 1 = 3, and one rich record suffices, but the last item comes from the
        // record bearing the player's own id, though it stands second.
        Assert.True(
            PirrelHelper.MergeRawData([other, own]) is { isRich: true, purchaseCount: 3, lastPurchaseItem: "mine" });
        Assert.Null(PirrelHelper.MergeRawData([other]));
    });

    [Theory]
    [InlineData("0.5", "false")]
    [InlineData("1", "true")]
    [InlineData(null, "false")]
    public void A_signed_in_player_pays_with_one_purchase_on_any_account(string? count, string flag) =>
        Scenario.Sdk(player =>
        {
            player.StartAccount();
            player.SignIn(LoginBridge.TYPE.GOOGLE, AccountRig.Ada);
            player.Wait(1);
            string totals = count == null ? "{}" : $$"""{"purchaseCount": {{count}}}""";
            player.Http.Answer("/user/ReadAll", $$"""{"result": "success", "response": {{totals}}}""");
            // Watching starts only after the sign-in, whose own reports would otherwise join the
            // list.
            List<string> flags = Watch();
            player.Await(PirrelHelper.SetPuToHelpMetaData());
            Assert.Equal([flag], flags);
        });

    /// <summary>
    /// The list keeps filling after it is returned, so callers read it once their steps are done.
    /// </summary>
    static List<string> Watch()
    {
        var flags = new List<string>();
        Help.OnSetCustomMetaData += (key, value) =>
        {
            if (key == "pirrel_pu")
                flags.Add(value);
        };
        return flags;
    }
}
