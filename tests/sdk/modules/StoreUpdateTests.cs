/*
 * Runs the store update check against a scripted server reply, a scripted store build and, in one
 * case, an operator file, then looks at what the checker answers, logs and sends. Most scenarios
 * go through Check, which launches the player, plugs in the three handlers and waits until the
 * initialization is over. Replies, operator files, callbacks, senders and the user level therefore
 * have to be in place before Check is called. StoreUpdateChecker keeps its state in static
 * members, so results are read from the class afterwards.
 */
using System.IO;
using System.Linq;
using CorlaModule.StoreUpdateBase;
using CorlaModule.StoreUpdateCorlaServer;
using CorlaModule.StoreUpdateGoogleStore;
using CorlaModule.Utility;
using Lumivale.StandIns;
using Quorvel;

namespace Lumivale.Tests;

public class StoreUpdateTests
{
    const string Service = "/api/storeupdate/lumivale";
    /// <summary>
    /// The build that the scripted store reports. Suggestions are placed around it: 90000001 and
    /// 90000002 can be offered, while 90000003 is more than the store has.
    /// </summary>
    const int StoreCode = 90_000_002;

    /// <summary>
    /// When both sides have a build number it decides alone, so 1.2.3 with 10 beats 1.3.0 with 9.
    /// Equal numbers fall back to the texts, whose parts compare as numbers: 1.9.3 is below 1.10.0.
    /// A text prefix and a fourth part do not count. With neither a number nor a text on both sides
    /// there is nothing to compare.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 10, "1.3.0", 9, 1)]
    [InlineData("1.9.3", 10, "1.10.0", 10, -1)]
    [InlineData("1.2.3", 10, null, 11, -1)]
    [InlineData("1.2.3", 10, null, 10, 0)]
    [InlineData("release-2.0.0", null, "2.0.0.7", 5, 0)]
    [InlineData("1.2.3", null, null, 11, null)]
    public void Build_numbers_outrank_version_texts(string? text, int? code, string? other, int? otherCode, int? order)
    {
        CorlaVersion a = new(text, code), b = new(other, otherCode);
        // The equality operator has to throw here too; answering false would pass off incomparable
        // versions as different ones.
        if (order is null)
            Assert.Throws<InvalidOperationException>(() => a == b);
        else
            Assert.Equal((order.Value, -order.Value), (a.CompareTo(b), b.CompareTo(a)));
    }

    /// <summary>
    /// The first row drops priority 5 because its build is beyond the store. In the second,
    /// priority 4 beats a newer build with 2; in the third, 9 gains nothing over 5 and the newer
    /// build wins. Null entries are skipped and property names match in any case. Build 1 is older
    /// than the installed app, so it is no suggestion.
    /// </summary>
    [Theory]
    [InlineData("[{versionCode:90000001,priority:3,message:'a'},{versionCode:90000003,priority:5}]", "a")]
    [InlineData("[{versionCode:90000002,priority:2},{versionCode:90000001,priority:4,message:'a'}]", "a")]
    [InlineData("[{versionCode:90000001,priority:9},{versionCode:90000002,priority:5,message:'a'}]", "a")]
    [InlineData("[null,{VERSIONCODE:90000001,message:'a'},{versionCode:90000001,priority:-3}]", "a")]
    [InlineData("[{versionCode:1,priority:5,message:'older'}]", null)]
    [InlineData("[{version:'2.0',versionCode:90000001,message:'fails the check'}]", null)]
    [InlineData("<html>Sign in to the hotel network</html>", null)]
    [InlineData("null", null)]
    [InlineData(null, null)]
    public void Every_check_ends_with_the_most_urgent_version_on_offer(
        string? reply, string? chosen) => Scenario.Sdk(p =>
    {
        // A null reply stands for a server that does not answer. The initialization has to give up
        // by itself within the four seconds that Check waits.
        if (reply is null)
            p.Http.Stall(Service);
        else
            p.Http.Answer(Service, reply);
        var heard = new List<string?>();
        StoreUpdateChecker.AddCallback(suggestion => heard.Add(suggestion?.message));

        Check(p);

        // Comparing whole lists also proves that the callback ran exactly once, with null when
        // there was nothing to suggest.
        Assert.Equal([chosen], heard);
        Assert.False(StoreUpdateChecker.IsProgressing);
        // A page that is not JSON and a stalled request end without this log line; it is expected
        // just for the reply whose message contains "fails".
        Assert.Equal(reply?.Contains("fails") ?? false, p.HasLogged("StoreUpdateChecker Exception"));
        // This call comes before IsNeedUpdate on purpose: once it has answered, the plain question
        // must be false even if a suggestion was chosen.
        Assert.Equal(chosen is not null, StoreUpdateChecker.IsNeedUpdateOnce());
        Assert.False(StoreUpdateChecker.IsNeedUpdate());
    });

    [Theory]
    [InlineData("[{version:'90.0.0',versionCode:90000001,priority:3,message:'New levels'}]",
        "isNeeded : True", "suggestVer : Version: 90.0.0, BundleVersionCode: 90000001",
        "suggestPriority : Recommended", "suggestMsg : New levels")]
    [InlineData("[]", "isNeeded : False", "suggestVer : 0", "suggestPriority : NearlyNoNeed", "suggestMsg : ")]
    public void A_completed_check_reports_the_versions_it_compared_and_its_choice(
        string reply, string needed, string version, string priority, string message) => Scenario.Sdk(p =>
    {
        p.Http.Answer(Service, reply);
        RecordingSender sender = RecordingSender.Register();
        Check(p);
        string local = $"Version: {Application.Version}, BundleVersionCode: {NativeInterface.GetBundleVersionCode()}";
        // The order sets the parameter numbers, since the index becomes v1 to v7 below: v1 is the
        // decision and v7 the message. Without a suggestion the version is reported as 0 and the
        // message stays empty.
        string[] values =
            [needed, "isTimeOut : False", $"localVer : {local}", $"storeVer : {StoreCode}", version, priority, message];
        Assert.Equal(
            ["storeupdate_custom" + string.Concat(values.Select((value, i) => $" v{i + 1}={value}"))],
            sender.Take("storeupdate_custom"));
    });

    [Fact]
    public void A_mandatory_suggestion_of_the_operator_blocks_and_is_followed_up_at_the_next_launch() => Scenario.Sdk(
        first =>
        {
            // No server reply is scripted, so the suggestion can come from this file alone.
            // Priority 5 is what makes the popup block and pause the game.
            File.WriteAllText(
                Path.Combine(first.DataFolder, "operator.json"),
                """{ "updateSuggestions": [{ "version": "90.0.0", "versionCode": 90000001, "priority": 5 }] }""");
            Check(first);
            StoreUpdateChecker.ShowSystemUpdatePopup();
            first.Step();
            Assert.True(first.Sees("Update required") && Application.IsPaused);
            first.CloseWindow();
        },
        second =>
        {
            // The sender must listen before Check, because the follow-up event goes out during the
            // second launch's check.
            RecordingSender sender = RecordingSender.Register();
            // The store cannot be asked this time, which shows that the follow-up rests on what
            // the first launch saved and not on the store.
            AppUpdateManager.ScriptedError = AppUpdateErrorCode.ErrorApiNotAvailable;
            Check(second);
            Assert.False(StoreUpdateChecker.IsNeedUpdate());
            Assert.Single(sender.Take("storeupdate_didupdated"));
            // The remembered version has to be gone after the event, or the next launch could
            // report the same update again.
            Assert.False(Prefs.HasKey("storeupdate_lastversion"));
        });

    /// <summary>
    /// The level in the message is taken as the device's: 21 is enough for the system popup and 20
    /// is not. "Level:28" lacks the expected name, so its number does not help.
    /// </summary>
    [Theory]
    [InlineData("AndroidAPILevel:21", true)]
    [InlineData("AndroidAPILevel:20", false)]
    [InlineData("Level:28", false)]
    public void A_tester_is_offered_what_the_store_lacks_on_the_device_that_the_message_names(
        string message, bool isAvailable) => Scenario.Sdk(p =>
    {
        // One build above the store would be dropped for an ordinary player; the cheat bit set
        // below lets it through.
        p.Http.Answer(Service, $"[{{versionCode:{StoreCode + 1},priority:4,message:'{message}'}}]");
        Profile.SetUserLv(Profile.ENABLE_CHEAT);
        Check(p);
        Assert.Equal(isAvailable, StoreUpdateChecker.IsAvailableSystemUpdatePopup());

        StoreUpdateChecker.ShowSystemUpdatePopup();
        p.Step();
        Assert.NotNull(SystemScreen.Top);
        // Some window opens whether or not the system popup is available, but priority 4 must not
        // bring up the blocking one that 5 does.
        Assert.False(p.Sees("Update required"));
    });

    /// <summary>
    /// InitializeAsync is not called here, so the answer comes from the time limit: still open at
    /// 4.9 seconds, false by 5.1.
    /// </summary>
    [Fact]
    public void Without_a_check_the_answer_is_no_after_five_seconds() => Scenario.Sdk(p =>
    {
        p.Launch();
        Task<bool> answer = StoreUpdateChecker.IsStoreUpdated();
        p.Wait(4.9);
        Assert.False(answer.IsCompleted);
        Assert.False(p.Await(answer, seconds: 0.2));
    });

    /// <summary>
    /// The store build and the handlers are assigned before InitializeAsync, which works with them.
    /// When this returns the check is over, so callers can assert at once.
    /// </summary>
    static void Check(Player player)
    {
        player.Launch();
        Platform.IsTOSAgreed = true;
        AppUpdateManager.ScriptedVersionCode = StoreCode;
        StoreUpdateChecker.StoreVersionGetter = new GooglePlayStoreVersionGetter();
        StoreUpdateChecker.VersionSuggestionsGetter = new CorlaServerVersionSuggestionsGetter();
        StoreUpdateChecker.SystemUpdatePopupHandler = new GoogleSystemUpdatePopupHandler();
        player.Await(StoreUpdateChecker.InitializeAsync(), seconds: 4);
    }
}
