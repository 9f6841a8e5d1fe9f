/*
 * Tests the queue that carries events to the log service, from the logging call through the
 * database file to the HTTP request. Most tests go through Start, which wires the vendors, adds
 * the Nimbro sender and runs start-up, and then read the requests with Sent. Others open
 * QuilletFile directly, to check what is on disk without any network. Launches of one scenario
 * share a data folder, so events left by one run are found by the next. Requests go out as the
 * simulated player waits, so each test must wait before it counts them.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Net.Http;
using System.Threading;
using System.Web;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.AnalyticsNimbro;
using CorlaPlatform.Diagnostics;
using CsCheck;
using LiteDB;
using Quorvel;

namespace Lumivale.Tests;

public class EventLogClientTests
{
    const string Host = "log.quorvel.invalid";
    /// <summary>
    /// This must match the file name the sender uses, since the tests plant a damaged file under it
    /// and open the queue it leaves.
    /// </summary>
    const string DatabaseName = "analyticsnimbrosender.db";

    [Fact]
    public void A_request_has_the_common_fields_in_order_then_the_events_own_whatever_the_culture() => Scenario.Sdk(
        new Setup { Culture = "de-DE", UtcOffsetHours = 9 },
        player =>
        {
            player.Http.Answer("time.php", _ => new() { Content = new StringContent(FiveMinutesAhead()) });
            Start(player);
            Platform.LTV = 1.5f;
            AnalyticsHelper.SetUserProperty("HalcyraId", "a&b=c");
            // Taken just before the event, so the sent logdate should be the server's five
            // minutes, 300 seconds, ahead of it. Had the local time at UTC+9 slipped in, the gap
            // would be nine hours off.
            DateTime loggedAt = Clock.UtcNow;
            AnalyticsHelper.LogEvent("probe", "x & y", null, 2.5);
            player.Wait(3);

            string url = Assert.Single(Sent(player, "probe"));
            var query = HttpUtility.ParseQueryString(new Uri(url).Query);
            Assert.Equal(
                "event logdate a b vid v dv o d it iv halcyra_id tpc tpa ltv iaa_revenue iaa_reward_revenue "
                + "iaa_reward_imp af_id c af_siteid media_source af_keywords agreed_ad_targeting agreed_tos log_guid "
                + "platform v1 v2 v3",
                string.Join(' ', query.AllKeys));
            Assert.Equal(("a&b=c", "1.5"), (query["halcyra_id"], query["ltv"]));
            // This looks at the raw address because parsing would hide the escaping: a space must
            // be %20, an ampersand %26, null an empty value, and 2.5 must keep its point.
            Assert.EndsWith("&platform=ANDROID&v1=x%20%26%20y&v2=&v3=2.5", url);
            // The last four characters are cut off before parsing. The range leaves room for the
            // whole-second server time and the moments between the calls.
            Assert.InRange((DateTime.Parse(query["logdate"]![..^4]) - loggedAt).TotalSeconds, 297, 301);
        });

    [Theory]
    [InlineData("00010101000000")]
    [InlineData("99991231235959")]
    public void A_server_time_at_either_end_of_the_calendar_is_a_failed_fetch_and_the_events_still_go(string reply) =>
        Scenario.Sdk(player =>
        {
            int fetches = 0;
            // Only the first GET gets the bad time; other methods do not use it up, because the
            // counter is reached only for a GET. Both bad replies parse as dates, but at the very
            // ends of what DateTime holds, where adding or subtracting an offset can overflow. The
            // event must then carry the time of a later, good fetch.
            player.Http.Answer("time.php", request => new()
            {
                Content = new StringContent(request.Method == "GET" && fetches++ == 0 ? reply : FiveMinutesAhead()),
            });
            Start(player);
            DateTime loggedAt = Clock.UtcNow;
            AnalyticsHelper.LogEvent("probe");
            player.Wait(5);

            var query = HttpUtility.ParseQueryString(new Uri(Assert.Single(Sent(player, "probe"))).Query);
            Assert.InRange((DateTime.Parse(query["logdate"]![..^4]) - loggedAt).TotalSeconds, 297, 301);
        });

    [Fact]
    public void An_event_does_not_make_its_frame_wait_for_the_settings_to_be_saved() => Scenario.Sdk(
        killed =>
        {
            Start(killed);
            AnalyticsHelper.LogEvent("probe");
            // This setting is never saved by the test, and the run ends without closing the
            // window. If logging the next event saved the settings, the key would be found in the
            // next run.
            Prefs.SetInt("unsaved", 1);
            AnalyticsHelper.LogEvent("probe");
        },
        next => Assert.False(Prefs.HasKey("unsaved")));

    [Theory]
    [InlineData(2.9, true)]
    [InlineData(3.1, false)]
    public void Events_queued_offline_drain_after_a_relaunch_unless_they_are_too_old(double daysLater, bool areSent)
    {
        // The installation is handled directly because the network setting and the date have to
        // change between its two launches.
        using var installation = new Installation(new Setup { Scope = Scope.Sdk, Offline = true });
        installation.Launch(offline =>
        {
            Start(offline);
            for (int i = 1; i <= 25; i++)
            {
                AnalyticsHelper.LogEvent("probe", i, " padded ", "");
                offline.Step();
            }

            offline.Wait(5);
            Assert.Empty(offline.Http.RequestsTo(Host));
        });
        installation.Setup = installation.Setup with { Offline = false };
        // The age limit lies between the two cases: at 2.9 days all 25 events are sent in the
        // order they were logged, at 3.1 days none is.
        installation.UtcNow += TimeSpan.FromDays(daysLater);
        installation.Launch(online =>
        {
            Start(online);
            online.Wait(10);
            Assert.Equal(
                Enumerable.Range(1, areSent ? 25 : 0).Select(i => $"{i}&v2=%20padded%20&v3="),
                Sent(online, "probe").Select(url => url.Split("&v1=")[1]));
        });

        using var database = new LiteDatabase(Path.Combine(installation.DataFolder, DatabaseName));
        Assert.Equal(["quillet"], database.GetCollectionNames());
        // The queue must end empty in both cases, so events that are too old are removed and not
        // merely skipped. The file is opened only after the launch has ended.
        Assert.Equal(0, database.GetCollection("quillet").Count());
    }

    [Fact]
    public void Every_event_of_a_burst_is_in_the_queues_file_once_the_window_has_closed() => Scenario.Sdk(
        new Setup { Offline = true },
        player =>
        {
            Start(player);

            // As many as a large gift records in one frame.
            for (int i = 0; i < 10_000; i++)
                AnalyticsHelper.LogEvent("probe", i);
            // Closing comes straight after the loop, with no frame in between, so the close itself
            // has to put the rest of the burst on disk.
            player.CloseWindow();

            // What the close did not write into the database it left beside it, for the next run to read back.
            string path = Path.Combine(player.DataFolder, DatabaseName);
            using var file = new QuilletFile(path, "quillet", default);
            // Start-up queues events of its own, so the probes are picked out before counting.
            // Their v1 values are all different, so 10,000 distinct ones mean that none was lost.
            var probes = file.TakeContents().Records.Where(record => record.EventName == "probe");
            Assert.Equal(10_000, probes.Select(probe => probe.Log!["v1"]).Distinct().Count());

        });

    /// <summary>
    /// Runs that make, change and drop records, in bursts that a close leaves partly beside the database, end each
    /// with every record as it was last changed and none that was dropped.
    /// </summary>
    [Fact]
    public void Records_changed_in_bursts_over_runs_are_read_back_as_last_changed() => Scenario.Engine(player =>
    {
        // Each change: make, change or drop; how many records; which of those there are.
        var run = Gen.Select(Gen.Int[0, 2], Gen.Int[1, 3 * QuilletFile.MostInTransaction], Gen.Int[0, 1000])
            .Array[1, 4];
        // CsCheck makes up 2 to 4 runs of 1 to 4 changes each. A change touches up to three times
        // as many records as one transaction takes, so bursts are split over several. The
        // dictionary is the model that the file is compared with.
        run.Array[2, 4].Sample(runs =>
        {
            Dictionary<Guid, string> expected = [];
            string folder = Path.Combine(player.DataFolder, $"{Randomness.NewGuid():N}");
            string path = Path.Combine(Directory.CreateDirectory(folder).FullName, DatabaseName);
            foreach (var changes in runs)
            {
                // The file is disposed at the end of each round, before the next one opens the
                // same path, so every round reads what the last close left.
                using var file = new QuilletFile(path, "quillet", default);
                Assert.Equal(expected.Values.Order(), file.TakeContents().Records.Select(Describe).Order());
                foreach ((int kind, int count, int pick) in changes)
                {
                    // A snapshot, so the index below stays stable while records are dropped. It
                    // may wrap: with 3 ids, a pick of 1 and a count of 5, the indexes are 1, 2, 0,
                    // 1, 2, and the last two drops find their record gone and are skipped.
                    Guid[] ids = [.. expected.Keys];
                    for (int i = 0; i < count; i++)
                    {
                        // With nothing to change or drop yet, the change makes new records
                        // instead, so no generated run is wasted.
                        if (kind == 0 || ids.Length == 0)
                        {
                            var record = new LogSchema(Randomness.NewGuid(), Clock.UtcNow, "probe", null);
                            file.Write(record);
                            expected[record.LogSchemaId] = Describe(record);
                        }
                        else if (ids[(pick + i) % ids.Length] is var id && !expected.ContainsKey(id))
                            continue;
                        else if (kind == 1)
                        {
                            // A new object with an old id must replace the stored record. When the
                            // index wraps, a record is written twice, and the higher, later try
                            // count has to win.
                            var changed = new LogSchema(id, Clock.UtcNow, "probe", null) { TryCount = pick + i };
                            file.Write(changed);
                            expected[id] = Describe(changed);
                        }
                        else
                        {
                            file.Delete(id);
                            expected.Remove(id);
                        }
                    }
                }
            }

            using var last = new QuilletFile(path, "quillet", default);
            Assert.Equal(expected.Values.Order(), last.TakeContents().Records.Select(Describe).Order());
        }, iter: 40, threads: 1);

        // The id and the try count are enough to tell the versions of a record apart; the results
        // are sorted, so the order of reading is not checked.
        static string Describe(LogSchema record) => $"{record.LogSchemaId} {record.TryCount}";
    });

    [Fact]
    public void A_burst_and_the_changes_that_follow_it_outlive_a_relaunch_each_as_it_was_last_changed()
    {
        const int Burst = 8_000;
        Scenario.Engine(
            first =>
            {
                using var file = new QuilletFile(Path.Combine(first.DataFolder, DatabaseName), "quillet", default);
                List<LogSchema> records =
                [
                    .. Enumerable.Range(0, Burst).Select(i => new LogSchema(
                        Randomness.NewGuid(), Clock.UtcNow, "probe", new Dictionary<string, string> { ["v1"] = $"{i}" })),
                ];
                records.ForEach(file.Write);

                // Most of these come while the burst is still being written, some of them to the same record.
                for (int i = 0; i < Burst; i += 2)
                {
                    (records[i].State, records[i].TryCount) = (LogState.FAILURE, 1);
                    // Records at multiples of 4 are written again with a try count of 2, the other
                    // even ones stay at 1, and the odd ones are deleted. That leaves 4,000 of the
                    // 8,000.
                    file.Write(records[i]);
                    if (i % 4 == 0)
                    {
                        records[i].TryCount = 2;
                        file.Write(records[i]);
                    }

                    file.Delete(records[i + 1].LogSchemaId);
                }
            },
            second =>
            {
                using var file = new QuilletFile(Path.Combine(second.DataFolder, DatabaseName), "quillet", default);
                (List<LogSchema> records, _) = file.TakeContents();
                // Here i counts the records kept, so the stored number is 2 * i, and an even i
                // stands for a multiple of 4. Thus 0 ends with 2 tries, 2 with 1 and 4 with 2. The
                // records are sorted by number because the order of reading is not promised.
                Assert.Equal(
                    Enumerable.Range(0, Burst / 2).Select(i => $"{2 * i} FAILURE {(i % 2 == 0 ? 2 : 1)}"),
                    records.Select(record => $"{record.Log!["v1"]} {record.State} {record.TryCount}")
                        .OrderBy(text => int.Parse(text.Split(' ')[0], CultureInfo.InvariantCulture)));
            });
    }

    /// <summary>
    /// Any status below 400 counts as accepted, so 399 ends after one try. From 400 on the event is
    /// tried again, and the 20 seconds are long enough for a seventh try to show if there were one.
    /// </summary>
    [Theory]
    [InlineData(399, 1)]
    [InlineData(400, 6)]
    public void An_event_is_tried_until_accepted_and_six_times_at_most(int status, int tries) => Scenario.Sdk(player =>
    {
        player.Http.Answer(Host, "", status);
        Start(player);
        AnalyticsHelper.LogEvent("probe");
        player.Wait(20);
        Assert.Equal(tries, Sent(player, "probe").Length);
    });

    /// <summary>
    /// The service's status is its answer: a body of any size with an accepting status accepts the event, and is not
    /// read, so a burst of events answered so takes no memory for it.
    /// </summary>
    [Theory]
    [InlineData(200, 1)]
    [InlineData(500, 6)]
    public void A_large_reply_is_judged_by_its_status_and_not_read(int status, int tries) => Scenario.Sdk(player =>
    {
        long read = 0;
        // Each answer gets a fresh stream of one mebibyte that counts the bytes taken from it. The
        // count is kept with Interlocked because the reads may happen on other threads.
        player.Http.Answer(Host, _ => new((System.Net.HttpStatusCode)status)
        {
            Content = new StreamContent(new CountedStream(new byte[1024 * 1024], n => Interlocked.Add(ref read, n))),
        });
        Start(player);
        AnalyticsHelper.LogEvent("probe");
        player.Wait(20);
        Assert.Equal((tries, 0L), (Sent(player, "probe").Length, Interlocked.Read(ref read)));
    });

    [Fact]
    public void Ten_requests_are_in_flight_at_most_and_those_cut_off_are_sent_by_the_next_run() => Scenario.Sdk(
        first =>
        {
            first.Http.Stall(Host);
            Start(first);
            for (int i = 1; i <= 15; i++)
                AnalyticsHelper.LogEvent("probe", i);
            // Waiting for the first probe makes sure sending has begun; the extra time would let
            // further requests out if the limit did not hold.
            first.WaitUntil(() => Sent(first, "probe").Length > 0);
            first.Wait(1.5);
            // This counts every request to the host, not just the probes, since other events share
            // the ten places.
            Assert.Equal(10, first.Http.RequestsTo(Host).Count);
        },
        second =>
        {
            Start(second);
            second.Wait(10);
            // None of the stalled requests was answered, so none may be taken as sent: all 15
            // probes must go out again or for the first time.
            Assert.Equal(15, Sent(second, "probe").Length);
        });

    [Fact]
    public void A_session_goes_twice_with_one_id_and_the_push_token_is_sent_but_not_logged() => Scenario.Sdk(player =>
    {
        Start(player);
        // Log lines may come from other threads, hence the concurrent queue.
        var lines = new ConcurrentQueue<string>();
        Debugger.OnSendAllowedLog += (_, line) => lines.Enqueue(line);
        AnalyticsHelper.LogEvent("devicetoken", "s3cret");
        player.LoseFocus();
        // There is no wait after the focus is lost, so the session must be requested while the
        // player is being paused. The second request comes after the return and repeats the
        // log_guid.
        Assert.Single(Sent(player, "session"));
        player.Focus();
        player.Wait(5);

        string[] sessions = Sent(player, "session");
        Assert.Equal(2, sessions.Length);
        // The whole address is parsed as a query, which spoils only the first key; log_guid comes
        // later and is read correctly.
        Assert.Single(sessions.Select(url => HttpUtility.ParseQueryString(url)["log_guid"]).Distinct());
        Assert.Contains(Sent(player, "devicetoken"), url => url.EndsWith("v1=s3cret"));
        Assert.Contains(lines, line => line.Contains($"SendLog::url: https://{Host}/?event=devicetoken"));
        Assert.DoesNotContain(lines, line => line.Contains("s3cret"));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_or_locked_file_does_not_stop_the_events(bool isLocked) => Scenario.Sdk(player =>
    {
        string path = Path.Combine(player.DataFolder, DatabaseName);
        File.WriteAllText(path, new string('x', 16_384));
        // The lock is held for the whole run and released before the checks below read the file.
        // When the file is not locked the resource is null, which a using statement accepts.
        using (isLocked ? File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        {
            Start(player);
            AnalyticsHelper.LogEvent("probe");
            player.Wait(3);
            player.CloseWindow();
        }

        Assert.Single(Sent(player, "probe"));
        // A damaged file that can be moved is set aside unchanged under a new name; a locked one
        // stays where it is, and no copy appears. The event is sent either way.
        Assert.Equal(new string('x', 16_384), File.ReadAllText(isLocked ? path : path + ".corrupt"));
        Assert.Equal(!isLocked, File.Exists(path + ".corrupt"));
    });

    static string FiveMinutesAhead() => Clock.UtcNow.AddMinutes(5).ToString("yyyyMMddHHmmss");

    static void Start(Player player)
    {
        // The order matters: the Nimbro sender has to be in place before start-up runs, so that
        // events logged during start-up reach it too.
        AnalyticsRig.LaunchWithVendors(player);
        AnalyticsHelper.AddSender(new AnalyticsNimbroSender());
        AnalyticsRig.RunStartUp(player);
    }

    /// <summary>
    /// The closing ampersand keeps a name from matching a longer one that begins with it. It relies
    /// on the event being the first field of the address and being followed by another.
    /// </summary>
    static string[] Sent(Player player, string eventName) =>
        [.. player.Http.RequestsTo($"{Host}/?event={eventName}&").Select(request => request.Url)];
}
