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
    const int MaxReplyBytes = 64 * 1024 * 1024;

    readonly CancellationTokenSource cancellation = new();
    UploadContent? upload;
    readonly Task<HttpResponseMessage> sending;
    Task<byte[]>? receiving;
    long? expectedBytes;
    volatile int downloadedBytes;

    public HttpTransfer(
        HttpMessageInvoker client, string method, string url, Dictionary<string, string> headers, byte[]? body)
    {
        upload = body == null ? null : new UploadContent(body);
        try
        {
            sending = client.SendAsync(CreateRequest(method, url, headers), cancellation.Token);
        }
        catch (Exception e)
        {
            sending = Task.FromException<HttpResponseMessage>(e);
        }
    }

    public HttpResponseMessage? Response { get; private set; }
    public Exception? Failure { get; private set; }
    public byte[] Data { get; private set; } = [];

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

    async Task<byte[]> ReceiveAsync(HttpContent content, CancellationToken token)
    {
        expectedBytes = content.Headers.ContentLength;
        Stream stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var received = new MemoryStream();
        byte[] chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, token).ConfigureAwait(false) is > 0 and int count)
        {
            if (received.Length + count > MaxReplyBytes)
                throw new IOException("The reply is too large");

            received.Write(chunk, 0, count);
            downloadedBytes = (int)received.Length;
        }

        return received.ToArray();
    }
}
