using CorlaModule.Network;

namespace CorlaPlatform.Services;

/// <summary>How a backend service client sends: one POST with its standing headers, and no retry.</summary>
/// <param name="service">The client's name in the log.</param>
public sealed class ServiceTransport(string service, float timeOutSec)
{
    public const int DefaultTimeOutSec = 15;
    public const string ApiKeyHeader = "apiKey";

    /// <summary>Copied into a request as it starts, so requests that overlap each keep their own key.</summary>
    public Dictionary<string, string> Headers { get; } = new() { [WebRequestHelper.CONTENT_TYPE] = "application/json" };

    public Task<ServiceReply> Post(string url, string body) =>
        Receive(url, WebRequestHelper.Post(url, body, timeOutSec, Headers));

    /// <summary>Sends the text compressed; <see cref="Headers"/> must say so.</summary>
    public Task<ServiceReply> PostForGzip(string url, string? body) =>
        Receive(url, WebRequestHelper.PostForGzip(url, body, timeOutSec, Headers));

    async Task<ServiceReply> Receive(string url, Task<(WebRequestError, string?)> request)
    {
        (WebRequestError error, string? text) = await request;
        return new ServiceReply(service, url, error.text, text);
    }
}
