using System.Linq;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.FacebookSDK;
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;
using Quorvel;
using static CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE;

namespace Lumivale.Tests;

public class VendorTests
{
    [Fact]
    public void Calls_made_before_the_start_wait_for_it_properties_first() => Scenario.Sdk(player =>
    {
        AnalyticsRig.LaunchWithVendors(player);
        AnalyticsHelper.LogEvent("my_early", ALL,
            new EventParameters().Add("n", 150).Add("long", new string('x', 150)));
        AnalyticsHelper.SetUserProperty("colour", "teal");
        Assert.Empty(AnalyticsService.Records.Read());

        AnalyticsRig.RunStartUp(player);
        // The early event has not reached this service when the start-up returns; it is there,
        // ahead of the late one, once my_late has been logged.
        Assert.Empty(AppsFlyer.Records.EventNames("my_"));
        AnalyticsHelper.LogEvent("my_late", APPSFLYER, new EventParameters().Add("vid", "own"));

        var analytics = AnalyticsService.Records;
        // Property records carry "key" and event records "name", so one list shows the order of
        // both.
        var order = analytics.Read().ConvertAll(record => (string?)(record["key"] ?? record["name"]));
        // The lower bound of 0 also fails the test when the property is missing, as IndexOf then
        // gives -1.
        Assert.InRange(order.IndexOf("colour"), 0, order.IndexOf("my_early"));
        // The value was added as the integer 150 and is recorded as a floating-point number.
        Assert.Equal(JTokenType.Float, analytics.ValueOf("my_early", "n")!.Type);
        // The 150 characters are cut to 97 and marked with "___", which makes 100 in all.
        Assert.Equal(new string('x', 97) + "___", (string?)analytics.ValueOf("my_early", "long"));
        Assert.Equal(["my_early", "my_late"], AppsFlyer.Records.EventNames("my_"));
        // A "vid" given by the caller is kept, while "af_id" is added to the event without being
        // asked for.
        Assert.Equal("own", (string?)AppsFlyer.Records.ValueOf("my_late", "vid"));
        Assert.Equal(AppsFlyer.GetId(), (string?)AppsFlyer.Records.ValueOf("my_late", "af_id"));
    });

    [Theory]
    [InlineData("refuses")]
    [InlineData("faults")]
    [InlineData("cannot start")]
    public void A_failed_dependency_check_ends_the_waiting(string how) => Scenario.Sdk(player =>
    {
        // Three ways to fail: the task completes with a refusal, the task is faulted, or the call
        // throws before there is a task at all.
        TelemetryApp.CheckAndFixDependenciesAsync = () => how switch
        {
            "refuses" => Task.FromResult(DependencyStatus.Unavailable),
            "faults" => Task.FromException<DependencyStatus>(new TimeoutException()),
            _ => throw new TimeoutException(),
        };
        var calls = 0;
        // One callback is handed over before the check and another after it; neither may run, yet
        // the check must count as finished.
        FirebaseInitializer.InvokeWithInitSafety(() => calls++);

        AnalyticsRig.StartVendors(player);
        FirebaseInitializer.InvokeWithInitSafety(() => calls++);

        Assert.True(FirebaseInitializer.FinishedCheckFirebase);
        Assert.Equal(0, calls);
    });

    [Fact]
    public void A_player_in_the_consent_region_who_has_not_agreed_is_reported_to_nobody() => Scenario.Sdk(
        new Setup { Country = "FR" },
        player =>
        {
            AnalyticsRig.StartVendors(player);
            // The calls from here on take different routes: the common helper, two vendor entry
            // points used directly, a promotion click and a failed assertion. Consent has to be
            // respected on all of them, not just in the helper.
            AnalyticsHelper.LogEvent("play", ALL);
            AppsFlyer.sendEvent("direct", new Dictionary<string, string>());
            FirebaseInitializer.SetUserPropertyWithInitSafety("direct", "1");
            AppsFlyerCustomSender.SendCPClickEvent(Promotion("1"));
            Debugger.Assert(false, "a secret of the player's");
            // Gives requests and reports that are under way time to appear before the records are
            // checked for being empty.
            player.Step(2);
            player.CloseWindow();

            Assert.Empty(AnalyticsService.Records.Read());
            Assert.Empty(AppsFlyer.Records.Read());
            Assert.Empty(CrashReporter.Records.Read());
            Assert.Empty(player.Http.RequestsTo("attribution"));
        });

    [Fact]
    public void The_push_token_is_sent_whole_once_a_day_and_never_logged() => Scenario.Sdk(
        first =>
        {
            var heard = new List<string>();
            Debugger.OnSendAllowedLog += (_, line) => heard.Add(line);
            AnalyticsRig.StartVendors(first);

            // The token has 128 characters in two distinct halves. It is sent in pieces of 64, so
            // the second half is expected in "v2" and nothing is left for "v3".
            PushMessaging.RefreshToken(new string('S', 64) + new string('T', 64));

            Assert.Equal(new string('T', 64), (string?)AnalyticsService.Records.ValueOf("devicetoken", "v2"));
            Assert.Equal("", (string?)AnalyticsService.Records.ValueOf("devicetoken", "v3"));
            // Makes sure that the event itself was logged; otherwise the check below would pass
            // merely because there was no line to look at.
            Assert.Contains(heard, line => line.Contains("devicetoken"));
            Assert.DoesNotContain(heard, line => line.Contains("SSSS") || line.Contains("TTTT"));
            first.CloseWindow();
        },
        sameDay => Assert.Equal(0, TokensSentAtStart(sameDay)),
        nextDay =>
        {
            nextDay.Clock.Skip(TimeSpan.FromHours(13));
            Assert.Equal(1, TokensSentAtStart(nextDay));
        });

    [Fact]
    public void A_push_message_is_handled_once_however_often_permission_is_asked() => Scenario.Sdk(player =>
    {
        var titles = new List<string>();
        FirebaseInitializer.OnMessageReceived += (_, message) => titles.Add(message.NotificationTitle);
        AnalyticsRig.StartVendors(player);
        // Asks for permission again after the start; a handler attached a second time would put
        // "Gift" in the list twice.
        Platform.ShowPushPermission();

        PushMessaging.Deliver(new PushMessage(Title: "Gift"));

        Assert.Equal(["Gift"], titles);
    });

    [Fact]
    public void Assertions_and_plain_exceptions_are_reported_with_the_lines_before_them() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartVendors(player);
        // An error line makes no report of its own, but it must appear among the lines of the
        // report that follows.
        Debugger.Error("context");
        Debugger.Assert(false, "broken");
        // This exception gets no report: the collection below holds exactly two, for the assertion
        // and for the plain Exception.
        CrashlyticsInitializer.OnUnresolvedExceptionHandler(null, new(new InvalidOperationException("derived"), false));
        CrashlyticsInitializer.OnUnresolvedExceptionHandler(null, new(new Exception("plain"), false));

        Assert.Collection(CrashReporter.Records.Read(),
            report =>
            {
                Assert.Contains("broken", (string?)report["error"]);
                Assert.Contains("context", report["lines"]!.ToString());
                Assert.Equal(Profile.VID, (string?)report["userId"]);
            },
            report => Assert.Contains("plain", (string?)report["error"]));
    });

    [Fact]
    public void Attribution_fills_the_profile_reports_retention_days_and_stops_at_a_refusal() => Scenario.Sdk(
        first =>
        {
            Profile.MediaSource = "old";
            Profile.AFSiteID = "kept";
            // Covers three cases: "campaign" has a value and is stored, "media_source" is null and
            // clears "old" to an empty string, and the site id is absent and keeps "kept".
            AppsFlyer.ConversionData = """{"campaign": "spring", "media_source": null}""";
            AnalyticsRig.StartVendors(first);
            Assert.Equal(("spring", "", "kept"), (Profile.Campaign, Profile.MediaSource, Profile.AFSiteID));
            first.CloseWindow();
        },
        daySeven =>
        {
            // Seven and a half days after the first session falls on day 7, hence "af_d7" and "d7"
            // below.
            daySeven.Clock.Skip(TimeSpan.FromDays(7.5));
            AnalyticsRig.StartVendors(daySeven);
            Platform.IsTargetingAdsAgreed = false;
            // Agreeing again does not resume sending within this session, so the event logged next
            // must not show up.
            Platform.IsTargetingAdsAgreed = true;
            AnalyticsHelper.LogEvent("af_after_refusal", APPSFLYER);

            Assert.Equal(["af_d7"], AppsFlyer.Records.EventNames("af_"));
            Assert.Equal("1", (string?)AnalyticsService.Records.ValueOf("d7", "v1"));
        });

    [Fact]
    public void Cross_promotion_addresses_escape_what_goes_into_them() => Scenario.Sdk(player =>
    {
        player.Launch();
        // Lacks the other promotion values, so no request is made for it; two addresses are
        // expected from three calls.
        AppsFlyerCustomSender.SendCPClickEvent(new() { ["appid"] = "incomplete" });
        // The slashes and the question mark must come out as %2F and %3F, so that the app id stays
        // one segment of the path and cannot start the query early.
        AppsFlyerCustomSender.SendCPClickEvent(Promotion("12/../x?y"));
        AppsFlyerCustomSender.SendCPImpressionEvent(Promotion("com.example.app"));
        player.Step(3);

        // The part both addresses end with; the site id "a&b" appears as a%26b, as a bare
        // ampersand would split it into two parameters.
        const string Pairs = "&af_siteid=a%26b&af_ad=x&af_cost_value=1&c=y"
            + "&pid=quorvel&af_cost_model=CPI&af_cost_currency=USD";
        Assert.Equal(
            [
                $"{AppsFlyerCustomSender.clickURL}id12%2F..%2Fx%3Fy?{Pairs}",
                $"{AppsFlyerCustomSender.impressionURL}com.example.app?&idfa={Profile.VID}{Pairs}",
            ],
            player.Http.RequestsTo("attribution").Select(request => request.Url));
    });

    [Fact]
    public void Limited_data_use_is_switched_on_once_per_install_after_the_social_start()
    {
        static void StartSocial(Player player)
        {
            AnalyticsRig.Launch(player);
            player.Step(3);
            FacebookInitializer.Initialize();
            player.Step(3);
            // Holds in both sessions: the second goes through the same start and must still find a
            // single record.
            JObject options = Assert.Single(FB.Records.Read("data_processing"));
            Assert.Equal(
                ("LDU", 0, 0), ((string?)options["options"]![0], (int?)options["country"], (int?)options["state"]));
            player.CloseWindow();
        }

        Scenario.Sdk(first => StartSocial(first), second => StartSocial(second));
    }

    static int TokensSentAtStart(Player player)
    {
        // Registered before the vendors start, so that a token sent during the start is caught.
        var sender = RecordingSender.Register();
        AnalyticsRig.StartVendors(player);
        return sender.Take("devicetoken").Length;
    }

    /// <summary>
    /// A complete set of promotion values, with an ampersand in the site id to show whether values
    /// are escaped.
    /// </summary>
    static Dictionary<string, string> Promotion(string appId) => new()
    {
        ["appid"] = appId,
        ["af_siteid"] = "a&b",
        ["af_ad"] = "x",
        ["af_cost_value"] = "1",
        ["c"] = "y",
    };
}
