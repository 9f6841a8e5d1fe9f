/*
 * Drives the help desk through a simulated player and then reads back what the desk stored.
 * Scenarios start the vendors with AnalyticsRig, or launch first and run the start-up later when
 * calls have to come between the two. Messages are read from HelpDesk.Messages and delivered
 * pushes from HelpDesk.Records, while Write fills in and saves a form that is already open.
 */
using System.IO;
using Lumivale.StandIns;
using Quorvel;

namespace Lumivale.Tests;

public class HelpDeskTests
{
    [Fact]
    public void A_message_is_saved_with_the_metadata_and_leaving_is_no_return_from_the_background() => Scenario.Sdk(
        player =>
        {
            var returns = 0;
            Platform.OnEnterFromApplicationPause += () => returns++;
            AnalyticsRig.LaunchWithVendors(player);
            Help.SetCustomMetaData("user", "first");
            // The same key is set twice before the start-up, and the saved message must carry the
            // later value.
            Help.SetCustomMetaData("user", "second");
            AnalyticsRig.RunStartUp(player);
            // Set after the start-up, so the "2" in the metadata shows that the count is not fixed
            // at that point.
            Platform.TotalPurchaseCount = 2;

            Help.ShowHelp();
            player.Step();
            Assert.True(Application.IsPaused);
            player.Click("Write to us");
            // Saving with the field still empty must add nothing, or Assert.Single below would
            // find two messages.
            player.Click("Save message");
            Write(player, " Hello ");
            // The first Escape leads from the form back to the list of questions, the second
            // leaves the help.
            player.PressEscape();
            Assert.True(player.CanClick("How do I play?"));
            player.PressEscape();
            player.Step();

            var message = Assert.Single(HelpDesk.Messages.Read());
            var metadata = message["metadata"]!;
            // The text was typed as " Hello ", so the spaces around it are trimmed on saving.
            Assert.Equal("Hello", (string?)message["text"]);
            Assert.Equal("second", (string?)metadata["user"]);
            Assert.Equal("2", (string?)metadata["purchase_count"]);
            Assert.Equal(Profile.VID, (string?)metadata["vid"]);
            Assert.Equal(Platform.GetTargetingAdsAgreedTime(), (string?)metadata["agreed_ad_targeting_time"]);
            Assert.Equal((false, 0), (Application.IsPaused, returns));
        });

    [Fact]
    public void A_message_that_cannot_be_saved_stays_in_the_form() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartVendors(player);
        // A directory at the path of the messages file makes writing that file fail.
        Directory.CreateDirectory(HelpDesk.Messages.CurrentPath);
        Help.ShowContact();
        player.Step();

        Write(player, "Hello");

        Assert.True(player.Sees("The message could not be saved. Please try again."));
        Assert.Equal("Hello", Scene.FindFirst<TextField>()!.Text);
    });

    [Fact]
    public void The_desk_gets_the_push_token_and_only_its_own_messages() => Scenario.Sdk(player =>
    {
        AnalyticsRig.LaunchWithVendors(player);
        // This task never completes, so the token the desk ends up with has to be the one received
        // before the start-up.
        TelemetryApp.CheckAndFixDependenciesAsync = () => new TaskCompletionSource<DependencyStatus>().Task;
        FirebaseInitializer.OnFIRTokenReceived(null, "early");
        AnalyticsRig.RunStartUp(player);
        Assert.Equal("early", HelpDesk.Instance.PushToken);
    }, player =>
    {
        AnalyticsRig.StartVendors(player);
        // The two origins differ in the case of one letter, and the lower-case one alone is
        // recorded.
        foreach (var origin in new[] { "helpshift", "Helpshift" })
            PushMessaging.Deliver(new PushMessage(new Dictionary<string, string> { ["origin"] = origin }));

        Assert.Equal("helpshift", (string?)Assert.Single(HelpDesk.Records.Read("push"))["data"]!["origin"]);
    });

    static void Write(Player player, string text)
    {
        player.Click("Message");
        player.Type(text);
        player.Click("Save message");
    }
}
