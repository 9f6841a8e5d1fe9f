using System.IO;
using System.Net.Http;
using System.Threading;

namespace Lumivale.Engine;

/// <summary>
/// The exchange behind a <see cref="WebRequest"/>. Its stages are polled, not chained, so an answer that is already
/// in memory never passes through the thread pool and arrives on the same frame in every run.
/// </summary>
sealed class HttpTransfer : IDisposable
{
    const int ChunkBytes = 16 * 1024;
    const int MostPieceBytes = 1024 * 1024;

    readonly CancellationTokenSource cancellation = new();
    readonly int maxReplyBytes;
    UploadContent? upload;
    readonly Task<HttpResponseMessage> sending;
    Task<byte[]>? receiving;
    long? expectedBytes;
    volatile int downloadedBytes;
    readonly bool isMalformed;

    /// <param name="maxReplyBytes">A longer reply fails, and is not read beyond its first bytes over the limit.</param>
    public HttpTransfer(
        HttpMessageInvoker client, string method, string url, Dictionary<string, string> headers, byte[]? body,
        int maxReplyBytes)
    {
        this.maxReplyBytes = maxReplyBytes;
        upload = body == null ? null : new UploadContent(body);
        try
        {
            sending = client.SendAsync(CreateRequest(method, url, headers), cancellation.Token);
        }
        catch (Exception e)
        {
            sending = Task.FromException<HttpResponseMessage>(e);
            isMalformed = true;
        }
    }

    public HttpResponseMessage? Response { get; private set; }
    public Exception? Failure { get; private set; }
    public byte[] Data { get; private set; } = [];

    /// <summary>
    /// Whether it failed before any of it could reach the server: it could not be made, or no name, connection or
    /// secure channel came about. Only then is it sure that the server did nothing with it; a failure after that may
    /// have come once the server had acted.
    /// </summary>
    public bool IsUnsent => Response == null && (isMalformed || Failure is HttpRequestException
    {
        HttpRequestError: HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError
            or HttpRequestError.SecureConnectionError,
    });

    public int DownloadedBytes => downloadedBytes;
    public float UploadProgress => Response != null ? 1 : upload?.Progress ?? 0;

    public float DownloadProgress => expectedBytes is > 0 and long expected
        ? Math.Min(1, (float)downloadedBytes / expected)
        : (float)downloadedBytes / (downloadedBytes + ChunkBytes);

    /// <summary>Moves on as far as it can without waiting; true once there is a whole reply or a failure.</summary>
    public bool Poll()
    {
        try
        {
            if (!sending.IsCompleted)
                return false;

            Response ??= sending.GetAwaiter().GetResult();
            receiving ??= ReceiveAsync(Response.Content, cancellation.Token);
            if (!receiving.IsCompleted)
                return false;

            Data = receiving.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Failure = e;
        }

        return true;
    }

    public void Dispose()
    {
        cancellation.Cancel();

        // A stage that is cut short may still fail or answer, with nobody left to look.
        receiving?.ContinueWith(task => task.Exception, TaskScheduler.Default);
        sending.ContinueWith(Release, TaskScheduler.Default);

        static void Release(Task<HttpResponseMessage> task)
        {
            if (task.Exception == null && !task.IsCanceled)
                task.Result?.Dispose();
        }
    }

    HttpRequestMessage CreateRequest(string method, string url, Dictionary<string, string> headers)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
            throw new UriFormatException("Malformed URL");

        var request = new HttpRequestMessage(new HttpMethod(method), address) { Content = upload };
        foreach ((string name, string value) in headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} contains a line break");
            if (request.Headers.TryAddWithoutValidation(name, value))
                continue;

            // A header of the body, such as its type, goes out also when there is no body: an empty one carries it.
            request.Content = upload ??= new UploadContent([]);
            upload.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    /// <summary>
    /// Reads the reply into one array of its own length, so that a large one is held once: a reply that says its
    /// length is read straight into its place, and one that does not in pieces joined at the end.
    /// </summary>
    async Task<byte[]> ReceiveAsync(HttpContent content, CancellationToken token)
    {
        expectedBytes = content.Headers.ContentLength;
        if (expectedBytes > maxReplyBytes)
            throw TooLarge();

        Stream stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        if (expectedBytes is long length)
            return await ReceiveKnownAsync(stream, new byte[length], token).ConfigureAwait(false);

        List<byte[]> pieces = [];
        byte[] piece = new byte[ChunkBytes];
        int filled = 0, total = 0;
        while (await stream.ReadAsync(piece.AsMemory(filled), token).ConfigureAwait(false) is > 0 and int count)
        {
            if (total + count > maxReplyBytes)
                throw TooLarge();

            (filled, total) = (filled + count, total + count);
            downloadedBytes = total;
            if (filled < piece.Length)
                continue;

            // Pieces grow with the reply, so that there are few of them, but not so far that one holds much unused.
            pieces.Add(piece);
            (piece, filled) = (new byte[Math.Min(Math.Min(total, MostPieceBytes), maxReplyBytes - total + 1)], 0);
        }

        byte[] whole = new byte[total];
        int at = 0;
        foreach (byte[] full in pieces)
        {
            full.CopyTo(whole, at);
            at += full.Length;
        }

        piece.AsSpan(0, filled).CopyTo(whole.AsSpan(at));
        return whole;
    }

    async Task<byte[]> ReceiveKnownAsync(Stream stream, byte[] reply, CancellationToken token)
    {
        int total = 0;
        while (await stream.ReadAsync(reply.AsMemory(total), token).ConfigureAwait(false) is > 0 and int count)
        {
            total += count;
            downloadedBytes = total;
        }

        return total == reply.Length ? reply : reply[..total];
    }

    IOException TooLarge() => new($"The reply is larger than {maxReplyBytes} bytes");
}
