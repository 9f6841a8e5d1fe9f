using System.Text;

namespace CorlaModule.Network;

/// <summary>
/// HTTP for the SDK, on the main thread. A time-out, in seconds, limits how long the reply may stand still, and four
/// of them how long it may take in all. Nothing is retried, and the body of an error reply is handed over with the
/// error.
/// </summary>
public static partial class WebRequestHelper
{
    public const string CANCELED = "canceled";
    public const string TIME_OUT = "timeout";
    public const string CONTENT_TYPE = "Content-Type";
    public const string TEXT_PLAIN = "text/plain";
    public const string APP_OCTET_STREAM = "application/octet-stream";

    public static Task<(WebRequestError error, Dictionary<string, string>? headers)> Head(string url, float timeout) =>
        SendAsync(new WebRequest("HEAD", url), timeout, ReadHeaders);

    /// <param name="maxReplyBytes">
    /// The longest reply that the service sends; a longer one is a network error, refused as soon as it is seen to be.
    /// </param>
    public static Task<(WebRequestError error, string? text)> Get(
        string url, float timeout, int maxReplyBytes = WebRequest.DefaultMaxReplyBytes) =>
        SendAsync(new WebRequest("GET", url) { MaxReplyBytes = maxReplyBytes }, timeout, ReadText);

    public static Task<(WebRequestError error, string? text)> Post(
        string url, string? data, float timeout, Dictionary<string, string>? headers = null) =>
        Post(url, TextBody(data), timeout, headers);

    /// <summary>Nothing is added to a caller's headers, so they must name the content type themselves.</summary>
    public static async Task<(WebRequestError error, string? text)> Post(
        string url, byte[]? rawData, float timeout, Dictionary<string, string>? headers = null)
    {
        (WebRequestError error, byte[]? data) =
            await PostForReply(url, rawData, timeout, headers, WebRequest.DefaultMaxReplyBytes);
        return (error, data == null ? null : WebRequest.TextOf(data));
    }

    /// <summary>The caller's headers must carry "Content-Encoding".</summary>
    public static Task<(WebRequestError error, string? text)> PostForGzip(
        string url, string? uriFormData, float timeout, Dictionary<string, string>? headers = null) =>
        Post(url, GzipBody(uriFormData), timeout, headers);

    public static Task<(WebRequestError error, byte[]? data)> Post(string url, byte[]? data, float timeout) =>
        PostForReply(url, data, timeout, ContentType(APP_OCTET_STREAM), WebRequest.DefaultMaxReplyBytes);

    /// <summary>
    /// The one POST that the others are made of, yielding the reply's bytes for a caller that decodes them itself,
    /// without a copy as text. A reply longer than <paramref name="maxReplyBytes"/> is a network error, refused as
    /// soon as it is seen to be. With no headers, the body is said to be plain text.
    /// </summary>
    public static Task<(WebRequestError error, byte[]? data)> PostForReply(
        string url, byte[]? rawData, float timeout, Dictionary<string, string>? headers, int maxReplyBytes)
    {
        WebRequest request = CreatePostRequest(url, rawData, headers ?? ContentType(TEXT_PLAIN));
        request.MaxReplyBytes = maxReplyBytes;
        return SendAsync(request, timeout, ReadBytes);
    }

    /// <summary>The body of a text: its UTF-8 bytes, or none for an empty text.</summary>
    public static byte[]? TextBody(string? text) => string.IsNullOrEmpty(text) ? null : Encoding.UTF8.GetBytes(text);

    /// <summary>The body of a text sent compressed: its gzip form, or none for an empty text.</summary>
    public static byte[]? GzipBody(string? text) => string.IsNullOrEmpty(text) ? null : GZipCompressor.Compress(text);

    static WebRequest CreatePostRequest(string url, byte[]? data, Dictionary<string, string>? headers)
    {
        var request = new WebRequest("POST", url) { Body = data };
        foreach ((string name, string value) in headers ?? [])
            request.SetHeader(name, value);
        return request;
    }

    static async Task<(WebRequestError, TReply?)> SendAsync<TReply>(
        WebRequest request, float timeout, Func<WebRequest, (WebRequestError, TReply?)> read)
    {
        using (request)
        {
            WebResult<Action> result = await WaitForRequest(new WebResult<Action>(request), timeout, ++nextReqId);
            return result.customError == CustomError.Cancel
                ? throw new WebRequestException("Canceled")
                : Outcome(result, read);
        }
    }

    static (WebRequestError, TReply?) Outcome<TCallback, TReply>(
        WebResult<TCallback> result, Func<WebRequest, (WebRequestError, TReply?)> read) => result.customError switch
        {
            CustomError.Cancel => (new WebRequestError(true, false, CANCELED), default),
            CustomError.TimeOut => (new WebRequestError(true, false, TIME_OUT), default),
            _ => read(result.www),
        };

    static (WebRequestError, Dictionary<string, string>?) ReadHeaders(WebRequest request) => (
        new WebRequestError(request),
        request.StatusCode == 0
            ? null
            : new Dictionary<string, string>(request.ResponseHeaders, StringComparer.OrdinalIgnoreCase));

    static (WebRequestError, string?) ReadText(WebRequest request) => (new WebRequestError(request), request.Text);

    static (WebRequestError, byte[]?) ReadBytes(WebRequest request) => (new WebRequestError(request), request.Data);

    static Dictionary<string, string> ContentType(string type) => new() { [CONTENT_TYPE] = type };
}
