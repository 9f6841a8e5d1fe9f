/*
 * Checks WebRequest from sending to result, against the player's simulated backend and over a real
 * socket. Against the simulated one, replies and time-outs follow the player's frames, so tests
 * step or wait and then look at the request. The socket tests put a TestBackend behind a
 * LoopbackServer, set the fault before each request and await in real time. EndlessBytes serves as
 * a reply body of any length and shows by its position how far it was read.
 */
using System.Linq;
using System.Net.Http;
using System.Text;

namespace Lumivale.Tests;

public class WebRequestTests
{
    /// <summary>
    /// The .invalid domain is reserved and resolves nowhere, so an answer can come only from the
    /// simulated backend.
    /// </summary>
    const string TimeUrl = "https://api.quorvel.invalid/api/time.php";

    [Fact]
    public void Each_request_to_the_local_backend_takes_exactly_one_frame() => Scenario.Engine(player =>
    {
        List<string> replies = [];
        async Task FetchTwice()
        {
            replies.Add((await new WebRequest("GET", TimeUrl).SendAsync()).Text);
            // Neither the size of the body nor the error status changes the timing: this too is
            // answered in one frame.
            replies.Add((await new WebRequest("POST", TimeUrl) { Body = new byte[50_000] }.SendAsync()).Error!);
        }

        player.Step();
        FetchTwice().Forget();
        // FetchTwice has run up to its first await, and a reply must not come before the next
        // frame. The second request is sent in the frame that brings the first reply, so one more
        // Step completes it.
        Assert.Empty(replies);
        player.Step();
        Assert.Equal(["20260304120000"], replies);
        player.Step();
        Assert.Equal("HTTP/1.1 404 Not Found", replies[1]);
    });

    /// <summary>A reply's text read before the reply has come is empty then, and the reply's own once it has.</summary>
    [Fact]
    public void A_text_read_before_the_reply_comes_is_not_kept_for_the_reply() => Scenario.Engine(player =>
    {
        player.Step();
        WebRequest request = new WebRequest("GET", TimeUrl).Send();
        Assert.Equal((false, ""), (request.IsDone, request.Text));
        player.Step();
        Assert.Equal((true, "20260304120000"), (request.IsDone, request.Text));
    });

    [Fact]
    public void A_silent_server_is_left_by_a_time_out_or_an_abort() => Scenario.Engine(player =>
    {
        player.Http.Stall("time.php");
        WebRequest limited = new WebRequest("GET", TimeUrl) { TimeoutSeconds = 3 }.Send();
        WebRequest patient = new WebRequest("GET", TimeUrl).Send();
        // The waits stop at 2.9 and 3.1 seconds, just on either side of the limit of 3.
        player.Wait(2.9);
        Assert.False(limited.IsDone);
        player.Wait(0.2);
        Assert.Equal((WebRequestResult.ConnectionError, "Request timeout"), (limited.Result, limited.Error));
        // Without a limit of its own, the other request is still waiting after the same time.
        Assert.False(patient.IsDone);

        patient.Abort();
        // The abort shows at once, without a frame in between. The Step after it gives a late
        // exception the chance to be logged, which would fail the scenario.
        Assert.Equal(WebRequestResult.ConnectionError, patient.Result);
        player.Step();
    });

    [Theory]
    [InlineData("/CreateId", "")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData(TimeUrl, "key\r\nInjected: yes")]
    public void A_bad_address_or_header_is_a_connection_error(string url, string header) => Scenario.Engine(player =>
    {
        var request = new WebRequest("GET", url);
        // The line break in the third case would start a second header if it were sent as it is.
        request.SetHeader("apiKey", header);
        Assert.Equal(WebRequestResult.ConnectionError, player.Await(request.SendAsync()).Result);
        // The failure comes before sending: the backend has seen no request.
        Assert.Empty(player.Http.Requests);
    });

    [Fact]
    public void On_a_real_socket_status_errors_are_told_from_broken_connections() => Scenario.Engine(player =>
    {
        using var backend = new TestBackend();
        // Not in a using declaration, because the test disposes it midway to see what a request
        // gets when nobody listens.
        var server = new LoopbackServer(backend.Answer);
        var (userId, password, _) = backend.CreateAccount();
        WebRequest Login(ServerFault fault)
        {
            // Has to be set before sending, as the server is shared by all the calls.
            server.Fault = fault;
            var request = new WebRequest(HttpMethod.Post, server.Root + "/login/Login")
            {
                Body = Encoding.UTF8.GetBytes(Backend.Wire.Format(new { userId, password })),
            };
            request.SetHeader("Content-Type", "application/json");
            return player.AwaitInRealTime(request.SendAsync());
        }

        WebRequest good = Login(ServerFault.None);
        Assert.Contains("success", good.Text);
        Assert.Equal((WebRequestResult.Success, 1f, 1f), (good.Result, good.UploadProgress, good.DownloadProgress));
        // The header is looked up in lower case, and its length must match the bytes counted.
        Assert.Equal($"{good.DownloadedBytes}", good.GetResponseHeader("content-length"));

        WebRequest failed = Login(ServerFault.Status500);
        Assert.Equal((WebRequestResult.StatusError, 500), (failed.Result, failed.StatusCode));
        // A status error is still a whole reply, so its text can be read.
        Assert.NotEmpty(failed.Text);

        WebRequest cutOff = Login(ServerFault.CutOffBody);
        // A body that breaks off gives no text at all, rather than the part that came.
        Assert.Equal((WebRequestResult.ConnectionError, ""), (cutOff.Result, cutOff.Text));
        Assert.Equal(WebRequestResult.ConnectionError, Login(ServerFault.NotHttp).Result);
        server.Dispose();
        Assert.Equal(WebRequestResult.ConnectionError, Login(ServerFault.None).Result);
    });

    /// <summary>
    /// Only a request that could not reach the server is unsent, sure to have done nothing there: one that broke,
    /// was cut off or was answered in words that are not HTTP went, and may have been carried out.
    /// </summary>
    [Fact]
    public void On_a_real_socket_only_a_request_that_never_went_is_unsent() => Scenario.Engine(player =>
    {
        using var backend = new TestBackend();
        var server = new LoopbackServer(backend.Answer);
        bool IsUnsent(ServerFault fault)
        {
            server.Fault = fault;
            var request = new WebRequest(HttpMethod.Post, server.Root + "/login/CreateId") { Body = [] };
            return player.AwaitInRealTime(request.SendAsync()).IsUnsent;
        }

        // Select calls IsUnsent as Assert.Equal walks the sequence, so the requests go one after
        // another, all before the server is disposed. A success counts as sent too.
        Assert.Equal(
            [false, false, false, false, false],
            new[] { ServerFault.None, ServerFault.Status500, ServerFault.CutOffBody, ServerFault.NotHttp,
                ServerFault.HangUp }.Select(IsUnsent));
        server.Dispose();
        Assert.True(IsUnsent(ServerFault.None));
        // An address without a host fails before any connection is tried, so no real time is
        // needed.
        Assert.True(player.Await(new WebRequest("GET", "/CreateId").SendAsync()).IsUnsent);
    });

    /// <summary>
    /// A reply that says it is over the limit is refused before a byte of it is read; one that does not say is read
    /// no further than the limit and a piece. One of exactly the limit is taken whole.
    /// </summary>
    [Theory]
    [InlineData(true, Limit, WebRequestResult.Success, Limit)]
    [InlineData(false, Limit, WebRequestResult.Success, Limit)]
    [InlineData(true, Limit + 1, WebRequestResult.ConnectionError, 0)]
    [InlineData(false, Limit + 1, WebRequestResult.ConnectionError, Limit + 1)]
    [InlineData(false, 1L << 40, WebRequestResult.ConnectionError, 2 * Limit)]
    public void A_reply_over_its_limit_fails_without_being_read(
        bool isAnnounced, long length, WebRequestResult result, long mostRead) => Scenario.Engine(player =>
    {
        // The stream outlives the reply in this variable, so its position can be read at the end.
        var served = new EndlessBytes(length);
        player.Http.Answer("time.php", _ =>
        {
            var content = new StreamContent(served);
            // StreamContent can work out a length only from a stream that can seek. This one
            // cannot, so without this line the reply does not tell its length.
            if (isAnnounced)
                content.Headers.ContentLength = length;
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = content };
        });

        var request = new WebRequest("GET", TimeUrl) { MaxReplyBytes = Limit };
        player.AwaitInRealTime(request.SendAsync());
        Assert.Equal(result, request.Result);
        // A refused reply leaves no data, not even the bytes already read.
        Assert.Equal(result == WebRequestResult.Success ? Limit : 0, request.Data.Length);
        // Announced at one byte over, nothing may be read. Unannounced at 1L << 40 bytes, reading
        // must stop by twice the limit, which leaves room for one piece beyond it.
        Assert.InRange(served.Position, result == WebRequestResult.Success ? Limit : 0, mostRead);
    });

    /// <summary>
    /// 3,145,733 bytes. The odd 5 keeps the limit off round buffer sizes, so it falls inside a
    /// piece. A constant because the attributes above use it.
    /// </summary>
    const int Limit = 3 * 1024 * 1024 + 5;

    /// <summary>So many bytes, made as they are read, with no length of its own to give.</summary>
    sealed class EndlessBytes(long length) : System.IO.Stream
    {
        /// <summary>
        /// Moved by Read alone, so it equals the number of bytes handed out.
        /// </summary>
        long position;

        public override long Position
        {
            get => position;
            set => throw new NotSupportedException();
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override int Read(byte[] buffer, int offset, int count)
        {
            // The minimum is at most count, so the cast cannot overflow. At the end it is 0, which
            // tells the reader that the stream is over.
            int given = (int)Math.Min(count, length - position);
            buffer.AsSpan(offset, given).Fill((byte)' ');
            position += given;
            return given;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, System.IO.SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
