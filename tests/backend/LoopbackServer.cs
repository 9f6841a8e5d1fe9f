/*
 * Accepts connections on a free loopback port and serves one request on each: it reads the
 * request, counts it, then either acts out the current Fault or sends what the answer delegate
 * returns. Connections are served side by side, so one that stalls doesn't hold up the next.
 * Faults that concern the connection are handled in ServeAsync, those that concern the bytes of
 * the reply in RespondAsync. One cancellation source, triggered by Dispose, ends the accept loop
 * and the faults that would otherwise wait forever.
 */
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Lumivale.Tests;

/// <summary>
/// Serves HTTP on a real loopback socket, usually for <c>TestBackend.Answer</c>, and misbehaves on demand. Once it is
/// disposed, its address refuses connections.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();
    readonly Func<HttpRequestMessage, HttpResponseMessage> answer;
    /// <summary>
    /// Continuations run asynchronously so that a test awaiting Abandoned doesn't resume inside the
    /// serving code that completes it.
    /// </summary>
    readonly TaskCompletionSource abandoned = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int requestCount;

    public LoopbackServer(Func<HttpRequestMessage, HttpResponseMessage> answer)
    {
        this.answer = answer;
        // Port 0 lets the system choose a free port, which is known only after the start; Root
        // must therefore be set after this line.
        listener.Start();
        Root = $"http://{listener.LocalEndpoint}";
        Task.Run(AcceptAsync);
    }

    /// <summary>The server's address, without a closing slash.</summary>
    public string Root { get; }

    /// <summary>
    /// Read while a request is being served, so a test can change it between requests to the same
    /// server.
    /// </summary>
    public ServerFault Fault { get; set; }

    /// <summary>How many requests have been read so far, each counted before it is answered.</summary>
    public int RequestCount => requestCount;

    /// <summary>Ends once a client has given up on a reply that trickles.</summary>
    public Task Abandoned => abandoned.Task;

    public void Dispose()
    {
        // Cancelling comes first, so that when the closed listener makes the accept fail, the
        // filter in AcceptAsync already sees the stop.
        stopping.Cancel();
        listener.Dispose();
    }

    async Task AcceptAsync()
    {
        try
        {
            while (true)
                _ = ServeAsync(await listener.AcceptTcpClientAsync(stopping.Token));
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
            // Disposed.
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        try
        {
            using NetworkStream stream = client.GetStream();
            HttpRequestMessage request = await ReadRequestAsync(stream);
            // Connections are served concurrently, so a plain increment could lose a count.
            Interlocked.Increment(ref requestCount);
            switch (Fault)
            {
                case ServerFault.Stall:
                    // Ends only by the cancellation in Dispose, which throws and is caught below.
                    await Task.Delay(Timeout.Infinite, stopping.Token);
                    break;
                case ServerFault.HangUp:
                    // Leaving the method disposes the stream, which owns the socket, so the client
                    // sees the connection close without a reply.
                    return;
                case ServerFault.Trickle:
                    await TrickleAsync(stream);
                    return;
            }

            await stream.WriteAsync(await RespondAsync(request));
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            // The client gave up, or the test is over.
        }
    }

    async Task<HttpRequestMessage> ReadRequestAsync(Stream stream)
    {
        // Latin-1 maps bytes to characters one to one, so the same reader can take the body.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        // A client that connects and sends nothing yields null here. EndOfStreamException is an
        // IOException, so ServeAsync drops such a connection without counting it.
        string[] start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            headers[line.Split(':')[0]] = line.Split(':', 2)[1].Trim();

        // A request without Content-Length is taken to have no body.
        char[] body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);

        var content = new ByteArrayContent(Encoding.Latin1.GetBytes(body));
        var request = new HttpRequestMessage(new HttpMethod(start[0]), Root + start[1]) { Content = content };
        foreach ((string name, string value) in headers)
        {
            // Headers such as Content-Type are refused by the request's collection and belong to
            // the content instead.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                content.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    async Task<byte[]> RespondAsync(HttpRequestMessage request)
    {
        switch (Fault)
        {
            case ServerFault.Status500:
                // The body claims success, so a client that ignores the status is caught out.
                return Format(HttpStatusCode.InternalServerError, "{\"result\":\"success\"}"u8);
            case ServerFault.GarbageBody:
                return Format(HttpStatusCode.OK, [0xff, 0x00, .. "<{["u8, 0xc3]);
            case ServerFault.NotHttp:
                return [.. "hello there\r\n\r\n"u8];
        }

        using HttpResponseMessage response = answer(request);
        byte[] body = await response.Content.ReadAsByteArrayAsync();
        // Sends the first value of each header. Content headers such as Content-Type are not in
        // this collection and so are not sent.
        string headers = string.Concat(response.Headers.Select(header => $"{header.Key}: {header.Value.First()}\r\n"));
        byte[] whole = Format(response.StatusCode, body, headers);
        // Cuts off half the body, rounded up: of 5 bytes, 2 are sent while Content-Length still
        // says 5. An empty body leaves nothing to cut.
        return Fault == ServerFault.CutOffBody ? whole[..^((body.Length + 1) / 2)] : whole;
    }

    // A byte at a time, a little apart, for as long as the client takes them.
    async Task TrickleAsync(Stream stream)
    {
        try
        {
            // At one byte each 10 milliseconds, the promised million would take over two and a
            // half hours, so the client must give up first.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1000000\r\n\r\n"u8.ToArray());
            while (true)
            {
                await stream.WriteAsync("{"u8.ToArray(), stopping.Token);
                await Task.Delay(TimeSpan.FromMilliseconds(10), stopping.Token);
            }
        }
        catch (IOException)
        {
            // A write fails once the client has closed its end. A stop by Dispose throws a
            // cancellation instead and doesn't count as abandoned.
            abandoned.TrySetResult();
        }
    }

    static byte[] Format(HttpStatusCode status, ReadOnlySpan<byte> body, string headers = "")
    {
        string head = $"HTTP/1.1 {(int)status} {status}\r\n{headers}Content-Length: {body.Length}\r\n"
            + "Connection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }
}
