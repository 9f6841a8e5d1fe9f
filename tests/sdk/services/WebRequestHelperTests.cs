/*
 * Runs the request helper, the service transport, the gzip compressors and the reachability
 * checker against a scripted HTTP side. Each scenario gets a player: its Http decides what Url
 * answers and records what was sent, while Step, Wait and Await move frames and time on. A test
 * therefore sets an answer, starts a request, lets frames pass and then compares replies or
 * recorded requests. Times are chosen just below and just above a limit, so changing a limit means
 * changing the waits as well.
 */
using System.IO;
using System.IO.Compression;
using System.Net;
using System.Net.Http;
using System.Text;
using CorlaModule.Network;
using CorlaPlatform.GZipCompressor;

namespace Lumivale.Tests;

public class WebRequestHelperTests
{
    /// <summary>
    /// The .invalid domain is reserved and never resolves, so a request that slipped past the
    /// scripted answers could not reach a real host.
    /// </summary>
    const string Url = "https://test.invalid/x";

    [Fact]
    public void Posts_carry_the_right_body_and_headers_and_an_error_status_keeps_its_body() => Scenario.Engine(player =>
    {
        // The one 404 answer serves all three posts. The first shows that an error status is an
        // HTTP error, not a network error, and that its body still arrives as text.
        player.Http.Answer(Url, "gone", status: 404);
        var (error, text) = player.Await(WebRequestHelper.Post(Url, "é", 5));
        player.Await(WebRequestHelper.Post(Url, new byte[] { 1 }, 5));
        player.Await(WebRequestHelper.PostForGzip(Url, "a=1", 5, new() { ["apiKey"] = "k" }));

        Assert.Equal((false, true, "gone"), (error.isNetworkError, error.isHttpError, text));
        var sent = player.Http.Requests;
        Assert.Equal(("é", "text/plain"), (sent[0].Body, sent[0].Headers["Content-Type"]));
        Assert.Equal("application/octet-stream", sent[1].Headers["Content-Type"]);
        // The gzip post must go out with no Content-Type at all, so the body is checked by
        // unpacking the recorded bytes.
        Assert.False(sent[2].Headers.ContainsKey("Content-Type"));
        Assert.Equal(
            "a=1",
            new StreamReader(new GZipStream(new MemoryStream(sent[2].Data), CompressionMode.Decompress)).ReadToEnd());
    });

    /// <summary>A service's transport sends through the helper's one POST: the same bytes, read back alike.</summary>
    [Fact]
    public void A_services_transport_sends_and_reads_as_the_helpers_posts_do() => Scenario.Engine(player =>
    {
        // The reply starts with two byte order marks and both readers must give plain "é"; a
        // reader that drops just one mark would fail.
        player.Http.Answer(Url, "\uFEFF\uFEFFé");
        var transport = new CorlaPlatform.Services.ServiceTransport("test", 5, 1024);
        // The helper is given a copy of the transport's own headers, since the comparison below
        // demands equal header sets.
        Dictionary<string, string> headers = new(transport.Headers);

        string? text = player.Await(WebRequestHelper.Post(Url, "é", 5, headers)).text;
        CorlaPlatform.Services.ServiceReply reply = player.Await(transport.Post(Url, "é"));
        player.Await(WebRequestHelper.PostForGzip(Url, "a=é", 5, headers));
        player.Await(transport.PostForGzip(Url, "a=é"));
        player.Await(WebRequestHelper.Post(Url, "", 5, headers));
        player.Await(transport.Post(Url, ""));

        Assert.Equal(("é", "é"), (text, reply.Text));
        var sent = player.Http.Requests;
        // Requests alternate, helper first and transport second, so i and i + 1 form a pair: text,
        // gzip, then empty body. A call added above must keep this order.
        for (int i = 0; i < sent.Count; i += 2)
        {
            Assert.Equal(sent[i].Data, sent[i + 1].Data);
            Assert.Equal(sent[i].Headers, sent[i + 1].Headers);
        }
    });

    [Theory]
    [InlineData("")]
    [InlineData("a=1&b=é")]
    public void Request_bodies_and_log_dumps_are_whole_gzip_streams_even_when_empty(string text)
    {
        // A body for the form requests, and a dump file of an empty capture.
        foreach (byte[] compressed in new[] { GZipCompressor.Compress(text), Compressor.CompressFromString(text) })
        {
            // A gzip stream opens with the bytes 1f 8b, followed by 08 for deflate. Empty text
            // must produce this header too, not an empty array.
            Assert.Equal([0x1f, 0x8b, 0x08], compressed[..3]);
            Assert.Equal(text, Compressor.DecompressFromBytes(compressed));

            // The trailer ends with the length of the text in bytes, so a cut-off stream does not pass for a whole one.
            Assert.Equal(Encoding.UTF8.GetByteCount(text), BitConverter.ToInt32(compressed.AsSpan()[^4..]));
        }
    }

    [Fact]
    public void A_silent_server_times_out_but_time_in_the_background_is_not_counted() => Scenario.Engine(player =>
    {
        // Of the 2 second limit, 1 + 0.9 = 1.9 seconds are counted and the skipped minute is not,
        // so the request is still open. Another 0.2 seconds carries it past the limit.
        player.Http.Stall(Url);
        var request = WebRequestHelper.Get(Url, 2);
        player.Wait(1);
        player.Clock.Skip(TimeSpan.FromMinutes(1));
        player.Wait(0.9);
        Assert.False(request.IsCompleted);
        Assert.Equal((new WebRequestError(true, false, "timeout"), null), player.Await(request, seconds: 0.2));
    });

    [Theory]
    [InlineData(0.48, true)]
    [InlineData(0.52, false)]
    public void A_frame_of_half_a_second_or_more_does_not_count_towards_a_time_out(double frameSeconds, bool timesOut)
        => Scenario.Engine(player =>
        {
            player.Http.Stall(Url);
            var request = WebRequestHelper.Get(Url, 2);
            player.Step();
            for (int frame = 0; frame < 5; frame++)
            {
                // Step adds its own frame time, so only the rest is advanced here. Five frames of
                // 0.48 make 2.4 seconds and pass the limit of 2; five of 0.52 would make 2.6, but
                // are left out of the count.
                player.Clock.Advance(frameSeconds - Player.FrameSeconds);
                player.Step();
            }

            player.Step();
            Assert.Equal(timesOut, request.IsCompleted);
        });

    [Fact]
    public void A_stop_beats_an_answer_of_the_same_frame_and_is_reported_once() => Scenario.Engine(player =>
    {
        var heard = new List<string?>();
        player.Http.Answer(Url, "ok");
        int id = WebRequestHelper.Get(Url, 5, (error, _) => heard.Add(error.text));
        var awaited = WebRequestHelper.Get(Url, 5);
        // No frame has passed since the requests began, so the stop comes before the answer is
        // delivered. Cancelling everything afterwards must not report the stopped request a second
        // time.
        WebRequestHelper.StopRequest(id);
        WebRequestHelper.CancelAllRequest();

        // The two forms end differently: an awaited request throws when cancelled, while a
        // callback receives the error text "canceled". Requests started after the cancellation
        // work as usual.
        Assert.Throws<WebRequestException>(() => player.Await(awaited));
        Assert.Equal("ok", player.Await(WebRequestHelper.Get(Url, 5)).text);
        Assert.Equal((2, "canceled"), (id, Assert.Single(heard)));
    });

    [Fact]
    public void A_bundle_is_downloaded_once_for_its_hash_and_garbage_is_an_error() => Scenario.Engine(player =>
    {
        var zip = new MemoryStream();
        // The archive must be closed before the bytes are taken, because ZipArchive writes its
        // directory of entries on disposal.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        using (Stream entry = archive.CreateEntry("a").Open())
            entry.WriteByte(7);
        player.Http.Answer(
            Url, _ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(zip.ToArray()) });

        var heard = new List<(bool Failed, byte? Content)>();
        // Hash 1 is downloaded in the first round. The second round still yields 7 although the
        // server now sends garbage, so the bundle came from the stored copy. Hash 2 has no copy,
        // must download the garbage and ends as an error with a null bundle.
        foreach (UInt128 hash in new UInt128[] { 1, 1, 2 })
        {
            WebRequestHelper.DownloadAssetBundle(
                Url, hash, 5, (error, bundle) => heard.Add((error.text != null, bundle?.LoadBytes("a")![0])));
            // The callback has to arrive within these three frames, before the answer is changed
            // for the next round.
            player.Step(3);
            player.Http.Answer(Url, "garbage");
        }

        Assert.Equal([(false, 7), (false, 7), (true, null)], heard);
    });

    [Fact]
    public void A_routine_reports_only_changes_and_counts_an_error_status_as_reachable() => Scenario.Engine(player =>
    {
        var verdicts = new List<bool>();
        player.Http.Refuse(Url);
        GlobalNetworkChecker.SetCheckerWithHttpHead(Url, maxTryCount: 3, tryInterval: 1);
        player.Wait(1.5);
        // At 1.5 seconds the three tries are not used up, so subscribing brings no verdict yet.
        GlobalNetworkChecker.OnNetworkStateChanged += verdicts.Add;
        Assert.Empty(verdicts);
        player.Wait(3);

        player.Http.Answer(Url, "", status: 404);
        player.Wait(2);
        // Once the server counts as reachable, a whole minute must pass without another request.
        int checks = player.Http.Requests.Count;
        player.Wait(60);
        Assert.Equal(checks, player.Http.Requests.Count);

        player.IsOnline = false;
        player.Step();
        player.IsOnline = true;
        player.Step(4);
        GlobalNetworkChecker.OnNetworkStateChanged += verdicts.Add;
        // In order: the tries are used up, the 404 counts as reachable, the device goes offline,
        // it comes back, and the second subscription is told the current state at once.
        Assert.Equal([false, true, false, true, true], verdicts);
    });

    [Fact]
    public void A_check_that_gets_no_answer_gives_up_after_fifteen_seconds() => Scenario.Engine(player =>
    {
        var verdicts = new List<bool>();
        player.Http.Stall(Url);
        GlobalNetworkChecker.SetCheckerWithHttpHead(Url, maxTryCount: 1, tryInterval: 1);
        GlobalNetworkChecker.OnNetworkStateChanged += verdicts.Add;
        // A single try is allowed, so the first timeout decides: nothing at 14.8 seconds, a
        // verdict by 15.3.
        player.Wait(14.8);
        Assert.Empty(verdicts);
        player.Wait(0.5);
        Assert.Equal([false], verdicts);
    });

    [Fact]
    public void A_ping_gives_minus_one_for_an_unknown_host_and_matches_the_system_on_loopback() =>
        Scenario.Engine(player =>
        {
            Assert.Equal(-1, player.Await(WebRequestHelper.CheckPing("nowhere.invalid", 5)));
            Assert.True(player.HasLogged("Dns.GetHostEntryAsync fail"));

            // Whether echoes may be sent at all is up to the machine.
            bool mayPing =
                Record.Exception(() => new System.Net.NetworkInformation.Ping().Send(IPAddress.Loopback)) == null;
            // A real echo does not follow the player's clock, hence the wait in real time. Zero
            // counts as success, since loopback can answer in under a millisecond.
            Assert.Equal(mayPing, player.AwaitInRealTime(WebRequestHelper.CheckPing("127.0.0.1", 5)) >= 0);
        });
}
