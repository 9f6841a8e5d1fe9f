using System.Net.Http;
using System.Text;

namespace Lumivale.Engine;

/// <summary>
/// One HTTP request, used on the main thread. Its state changes only between frames or by <see cref="Abort"/>, and
/// an answer never arrives in the frame that sent it.
/// </summary>
public sealed partial class WebRequest(string method, string url) : IWaitable, IDisposable
{
    /// <summary>What a request takes unless its sender knows better of its service.</summary>
    public const int DefaultMaxReplyBytes = 64 * 1024 * 1024;

    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, string> responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    readonly TaskCompletionSource<WebRequest> completion = new();
    string? text;

    public WebRequest(HttpMethod method, string url) : this(method.Method, url)
    {
    }

    public string Method => method;
    public string Url => url;
    public byte[]? Body { get; set; }

    /// <summary>The longest reply that is taken; a longer one fails as a connection error, read no further.</summary>
    public int MaxReplyBytes { get; set; } = DefaultMaxReplyBytes;

    /// <summary>The limit on the whole exchange, in real time; 0 for none.</summary>
    public double TimeoutSeconds { get; set; }

    public WebRequestResult Result { get; private set; }
    public bool IsDone => Result != WebRequestResult.InProgress;

    /// <summary>0 until the server answers.</summary>
    public int StatusCode { get; private set; }

    /// <summary>
    /// Whether it failed before any of it could reach the server, so that the server surely did nothing with it: a
    /// connection error that is not this may have come after the server acted.
    /// </summary>
    public bool IsUnsent { get; private set; }

    /// <summary>Why the request failed; null unless it did.</summary>
    public string? Error { get; private set; }

    /// <summary>The reply's body, also after a status error; empty until all of it has come.</summary>
    public byte[] Data { get; private set; } = [];

    /// <summary><see cref="Data"/> as UTF-8, without a byte order mark.</summary>
    public string Text => text ??= TextOf(Data);

    /// <summary>A reply's bytes as the text that they are: UTF-8, without the byte order marks at its head.</summary>
    public static string TextOf(ReadOnlySpan<byte> reply) => Encoding.UTF8.GetString(WithoutByteOrderMarks(reply));

    /// <summary>
    /// A reply's bytes without the byte order marks at its head, which are no part of its text: every reader of a
    /// reply, as text or as its bytes, trims them so.
    /// </summary>
    public static ReadOnlySpan<byte> WithoutByteOrderMarks(ReadOnlySpan<byte> reply)
    {
        while (reply.StartsWith(ByteOrderMark))
            reply = reply[ByteOrderMark.Length..];
        return reply;
    }

    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>From 0 to 1.</summary>
    public float UploadProgress { get; private set; }

    /// <summary>From 0 to 1. It moves whenever data comes, even if the length of the reply is not known.</summary>
    public float DownloadProgress { get; private set; }

    public long DownloadedBytes { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders => responseHeaders;

    public void SetHeader(string name, string value) => headers[name] = value;

    public string? GetHeader(string name) => headers.GetValueOrDefault(name);

    public string? GetResponseHeader(string name) => responseHeaders.GetValueOrDefault(name);

    /// <summary>Sends the request. The task never fails: look at <see cref="Result"/>.</summary>
    public Task<WebRequest> SendAsync() => Send().completion.Task;

    /// <summary>Ends an unfinished request at once, as a connection error.</summary>
    public void Abort() => Finish(WebRequestResult.ConnectionError, "Request aborted");

    public void Dispose() => Abort();
}
