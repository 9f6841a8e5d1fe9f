using CorlaModule.Network;

namespace CorlaPlatform.Services;

/// <summary>How a backend service client sends: one POST with its standing headers, and no retry.</summary>
/// <param name="service">The client's name in the log.</param>
/// <param name="maxReplyBytes">
/// The longest reply that its service sends, which each client states; a longer one is no result, refused before it
/// is read, so that no server can hold the frame and the memory that decoding it would take.
/// </param>
public sealed class ServiceTransport(string service, float timeOutSec, int maxReplyBytes)
{
    public const int DefaultTimeOutSec = 15;
    public const string ApiKeyHeader = "apiKey";

    /// <summary>Copied into a request as it starts, so requests that overlap each keep their own key.</summary>
    public Dictionary<string, string> Headers { get; } = new() { [WebRequestHelper.CONTENT_TYPE] = "application/json" };

    public int MaxReplyBytes => maxReplyBytes;

    public Task<ServiceReply> Post(string url, string body) => Receive(url, WebRequestHelper.TextBody(body));

    /// <summary>Sends the text compressed; <see cref="Headers"/> must say so.</summary>
    public Task<ServiceReply> PostForGzip(string url, string? body) => Receive(url, WebRequestHelper.GzipBody(body));

    async Task<ServiceReply> Receive(string url, byte[]? body)
    {
        (WebRequestError error, byte[]? data) =
            await WebRequestHelper.PostForReply(url, body, timeOutSec, Headers, maxReplyBytes);
        return new ServiceReply(service, url, error.text, data, error.isUnsent);
    }
}
