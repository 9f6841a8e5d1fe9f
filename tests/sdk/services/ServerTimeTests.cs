/*
 * Checks the game's server clock, the sources it can take its time from and the timers of the same
 * module, with simulated time and HTTP replies. The first use of ServerTime.Instance starts its
 * work, so the tests set up replies and state handlers before they touch it. They then let the
 * player wait and compare the states, the requests or the resulting time. The NTP test is the
 * exception: it exchanges real datagrams with a socket on the same machine.
 */
using System.Globalization;
using System.Linq;
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using CorlaModule.TimeUtility;

namespace Lumivale.Tests;

public class ServerTimeTests
{
    [Fact]
    public void The_fetched_time_runs_on_whatever_happens_to_the_devices_clock() => Scenario.Engine(player =>
    {
        player.Http.Answer("/api/time.php", "20240229235959");
        player.WaitUntil(() => ServerTime.Instance.IsValidServerTime);
        player.Clock.SetLocalTime(new DateTime(2030, 1, 1));
        player.Wait(2);
        // The jump counts only for a cheater. The first comparison below ignores these 60 seconds,
        // and the second, after IsCheater is set, finds the time one minute later.
        ClientTime.JumpSec = 60;

        // The fetched time is the last second of a leap day, so two seconds later it is one second
        // past midnight on the first of March.
        var expected = new DateTime(2024, 3, 1, 0, 0, 1);
        Assert.Equal(expected, ClientTime.GetClientTime(), TimeSpan.FromMilliseconds(20));
        ServerTime.Instance.IsCheater = true;
        Assert.Equal(expected.AddMinutes(1), ClientTime.GetClientTime(), TimeSpan.FromMilliseconds(20));
    });

    /// <summary>
    /// The replies fail in different ways: wrong formats, a value that is no number, years outside
    /// the accepted range, and a shift of 3,000,000,000,000 seconds, some 95,000 years, which no
    /// DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData(null, "2024-02-29 23:59:59")]
    [InlineData("https://db/?a=1&b", """{"diff": 1500}""")]
    [InlineData("db", """{"now": "soon"}""")]
    [InlineData("db", "<html>")]
    [InlineData(null, "99991231235959")]
    [InlineData(null, "98000101000000")]
    [InlineData(null, "02001231235959")]
    [InlineData(null, "00010101000000")]
    [InlineData("db", """{"now": 0, "diff": 3000000000000}""")]
    public void An_unreadable_reply_is_tried_four_times_and_then_given_up(string? database, string reply) =>
        Scenario.Engine(player =>
        {
            var states = new List<ServerTimeState>();
            // Subscribed before the instance is first used, so that the first Receiving is not
            // missed.
            ServerTime.onServerTimeStateChangedHandler += states.Add;
            player.Http.Answer(".invalid", reply);
            ServerTime time = ServerTime.Instance;
            if (database != null)
                time.SwitchToFirebaseAPI(database);
            player.Wait(30);

            Assert.Equal("Receiving Receiving Receiving Receiving Invalid", string.Join(' ', states));
            // With no server time to go by, the clock falls back to the device's UTC time.
            Assert.Equal(Clock.UtcNow, time.GetServerTime(), TimeSpan.FromSeconds(1));
            // The database address is itself an address with "?" and "&", so it has to arrive
            // escaped as a single parameter.
            if (database != null)
                Assert.EndsWith(
                    $"/getTime?dbUrl={Uri.EscapeDataString(database)}&bundleId=lumivale", player.Http.Requests[^1].Url);
        });

    /// <summary>
    /// The years 201 to 9799 are accepted. Both values lie on the edge: one second before the
    /// first, or one second after the second, is among the refused replies above.
    /// </summary>
    [Theory]
    [InlineData("02010101000000")]
    [InlineData("97991231235959")]
    public void A_reply_in_the_first_or_the_last_year_taken_is_the_time(string reply) => Scenario.Engine(player =>
    {
        player.Http.Answer("/api/time.php", reply);
        player.WaitUntil(() => ServerTime.Instance.IsValidServerTime);
        var expected = DateTime.ParseExact(reply, "yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        Assert.Equal(expected, ServerTime.Instance.GetServerTime(), TimeSpan.FromSeconds(1));
    });

    [Fact]
    public void The_time_service_is_given_up_after_five_failed_looks_a_second_apart() => Scenario.Engine(player =>
    {
        var states = new List<ServerTimeState>();
        ServerTime.onServerTimeStateChangedHandler += states.Add;
        player.Http.Refuse("/api/time.php");
        _ = ServerTime.Instance;
        // The looks come at about 0, 1, 2, 3 and 4 seconds. At 3.5 seconds the fifth is still to
        // come and no state has been reported; one second later it has failed as well.
        player.Wait(3.5);
        Assert.Empty(states);

        player.Wait(1);
        Assert.Equal([ServerTimeState.Invalid], states);
        Assert.Equal(5, player.Http.RequestsTo("/api/time.php").Count);
    });

    [Fact]
    public void A_time_service_that_answers_is_looked_at_again_five_minutes_later() => Scenario.Engine(player =>
    {
        player.Http.Answer("/api/time.php", "20240229235959");
        _ = ServerTime.Instance;
        player.WaitUntil(() => ServerTime.Instance.IsValidServerTime);
        // Taken as a baseline once the time is valid, so the count of looks made while starting
        // does not matter.
        int looks = Looks();
        // Stops five seconds short of the five minutes, and the wait further down ends five
        // seconds past them.
        player.Wait(295);
        Assert.Equal(looks, Looks());

        player.Wait(10);
        Assert.Equal(looks + 1, Looks());

        // A look is a HEAD request; the request that fetches the time itself is left out of the
        // count.
        int Looks() => player.Http.RequestsTo("/api/time.php").Count(request => request.Method == "HEAD");
    });

    [Fact]
    public void A_custom_sources_shift_applies_only_to_testers() => Scenario.Engine(player =>
    {
        player.Http.Answer("custom.invalid", """{"now": 0, "diff": 1500}""");
        ServerTime time = ServerTime.Instance;
        time.SwitchToCustomAPI("https://custom.invalid/");
        player.WaitUntil(() => time.IsValidServerTime);

        Assert.Equal(0, time.GetServerTime().ToTimestamp());
        // The shift is in seconds: from a time of 0, the cheater sees 1500, and asking without the
        // jump still gives 0.
        time.IsCheater = true;
        Assert.Equal(
            (1500, 0), (time.GetServerTime().ToTimestamp(), time.GetServerTime(withoutJump: true).ToTimestamp()));
    });

    [Fact]
    public void An_ntp_server_on_loopback_is_asked_and_decoded() => Scenario.Engine(player =>
    {
        var newYear = new DateTime(2024, 1, 1);
        // Port 0 lets the system choose a free port. The socket is bound before the fetch begins,
        // so the request is queued even if nobody is receiving yet.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        var fetch = new GoogleNTPTimeGetter("localhost", port) { ReplyTimeout = TimeSpan.FromMinutes(1) }.GetTime();

        UdpReceiveResult request = player.AwaitInRealTime(server.ReceiveAsync());
        // An NTP client packet has 48 bytes, and 0x1B in the first stands for version 3, client
        // mode.
        Assert.Equal((48, 0x1B), (request.Buffer.Length, request.Buffer[0]));
        // The request carries no transmit time yet, so parsing it must fail.
        Assert.False(GoogleNTPTimeGetter.ParseNetworkTime(request.Buffer).success);
        // Bytes 40 to 47 hold the transmit time: whole seconds since 1900 in the upper 32 bits and
        // the fraction in the lower. Setting bit 31 is half of the fraction's range, hence the 500
        // milliseconds expected below.
        BinaryPrimitives.WriteUInt64BigEndian(
            request.Buffer.AsSpan(40), (ulong)(newYear - new DateTime(1900, 1, 1)).TotalSeconds << 32 | 1u << 31);
        server.Send(request.Buffer, request.RemoteEndPoint);

        Assert.Equal((true, newYear.AddMilliseconds(500), 0f), player.AwaitInRealTime(fetch));
    });

    [Fact]
    public void A_timer_is_extended_while_it_runs_and_ends_once() => Scenario.Engine(player =>
    {
        var boost = new TimerType(3, "Boost");
        var heard = new List<string>();
        TimerManager timers = TimerManager.Instance;
        timers.Initialize(new Timers());
        timers.AddListener(
            boost, TimerEventType.TimerAdded, (start, end) => heard.Add($"added {(end - start).TotalSeconds}"));
        timers.AddListener(boost, TimerEventType.TimerEnd, (_, _) => heard.Add("end"));
        // Removed with the value that AddListener returned; "removed" must never show up among the
        // events heard.
        timers.RemoveListener(
            boost, timers.AddListener(boost, TimerEventType.TimerRunning, (_, _) => heard.Add("removed")));
        player.Wait(1);

        timers.AddTimerSecond(boost, 5);
        player.Wait(3);
        // Added at second 3 to a timer that ends at 5, so the end moves to 10 and the span from
        // the start becomes 10 seconds.
        timers.AddTimerSecond(boost, 5);
        player.Wait(6);
        // Nine seconds have passed since the start, more than the first five, and the extension
        // keeps the timer running.
        Assert.True(timers.IsRunning(boost));
        player.Wait(5);
        // AddTimer counts in minutes, so 1 is heard as 60 seconds.
        timers.AddTimer(boost, 1);

        Assert.Equal(["added 5", "added 10", "end", "added 60"], heard);
    });

    /// <summary>
    /// From a day upwards the days are rounded up: two days and one hour read as 3.
    /// </summary>
    [Theory]
    [InlineData("23:59:59", "23:59:59")]
    [InlineData("2.01:00:00", "3 Days left")]
    [InlineData("00:00:00", "Finished")]
    public void Remaining_time_reads_as_a_clock_as_days_or_as_finished(string span, string expected) =>
        Assert.Equal(expected, TimeSpan.Parse(span).ToRemainTimeText());

    sealed class Timers : Dictionary<int, (DateTime Start, DateTime End)>, ITimerDataSource
    {
        /// <summary>
        /// A missing key gives default times and false, so both out values are set in either case.
        /// </summary>
        public bool GetTimer(int key, out DateTime startTime, out DateTime endTime)
        {
            (startTime, endTime) = this.GetValueOrDefault(key);
            return ContainsKey(key);
        }

        public void SaveTimer(int key, DateTime startTime, DateTime endTime) => this[key] = (startTime, endTime);

        public void ClearTimer(int key) => Remove(key);
    }
}
