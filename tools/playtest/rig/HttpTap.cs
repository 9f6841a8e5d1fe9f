using System.Net;
using System.Net.Http;
using System.Threading;

namespace Lumivale.Playtest;

/// <summary>A request as it left the application.</summary>
public sealed record SeenRequest(string Method, string Url, IReadOnlyDictionary<string, string> Headers, byte[] Data)
{
    public string Body => System.Text.Encoding.UTF8.GetString(Data);
}

/// <summary>
/// Stands between the application and the backend: notes every request, and answers those it is told to.
/// </summary>
public sealed class HttpTap(HttpMessageHandler backend) : DelegatingHandler(backend)
{
    readonly List<(string UrlPart, Respond Answer)> rules = [];

    delegate Task<HttpResponseMessage> Respond(
        HttpRequestMessage message, SeenRequest request, CancellationToken cancel);

    public List<SeenRequest> Requests { get; } = [];

    public List<SeenRequest> RequestsTo(string urlPart) => Requests.FindAll(request => request.Url.Contains(urlPart));

    /// <summary>From now on answers every address that contains the given text. The latest rule wins.</summary>
    public void Answer(string urlPart, string body, int status = 200) => Answer(urlPart, _ =>
        new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) });

    public void Answer(string urlPart, Func<SeenRequest, HttpResponseMessage> answer) =>
        rules.Add((urlPart, (_, request, _) => Task.FromResult(answer(request))));

    /// <summary>Refuses the connection.</summary>
    public void Refuse(string urlPart) => rules.Add((urlPart, (_, _, _) => Refusal()));

    /// <summary>Takes the connection and never answers.</summary>
    public void Stall(string urlPart) => rules.Add((urlPart, (_, _, cancel) => Silence(cancel)));

    /// <summary>Takes the request, and the connection breaks before the server has seen it.</summary>
    public void Break(string urlPart) => rules.Add((urlPart, (_, _, _) => Broken()));

    /// <summary>Lets the server answer, and the connection breaks before its answer comes back.</summary>
    public void LoseAnswer(string urlPart) => rules.Add((urlPart, ActThenBreak));

    async Task<HttpResponseMessage> ActThenBreak(HttpRequestMessage message, SeenRequest _, CancellationToken cancel)
    {
        using HttpResponseMessage answer = await base.SendAsync(message, cancel);
        return await Broken();
    }

    /// <summary>Drops the rules made with this text, or all of them.</summary>
    public void Restore(string? urlPart = null) => rules.RemoveAll(rule => urlPart == null || rule.UrlPart == urlPart);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancel)
    {
        SeenRequest request = Describe(message);
        Requests.Add(request);
        if (!Application.IsNetworkReachable)
            return Refusal();
        if (rules.FindLast(rule => request.Url.Contains(rule.UrlPart)).Answer is { } answer)
            return answer(message, request, cancel);

        // A scenario never leaves the machine.
        Uri address = message.RequestUri!;
        return address.IsLoopback || address.Host.EndsWith(".invalid", StringComparison.Ordinal)
            ? base.SendAsync(message, cancel)
            : Refusal();
    }

    static SeenRequest Describe(HttpRequestMessage message)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in message.Headers.NonValidated)
            headers[name] = values.ToString();
        if (message.Content != null)
        {
            foreach (var (name, values) in message.Content.Headers.NonValidated)
                headers[name] = values.ToString();
        }

        byte[] data = message.Content?.ReadAsByteArrayAsync().Result ?? [];
        return new SeenRequest(message.Method.Method, message.RequestUri!.AbsoluteUri, headers, data);
    }

    // As a socket handler reports it: no connection came about, so nothing was sent.
    static Task<HttpResponseMessage> Refusal() => Task.FromException<HttpResponseMessage>(
        new HttpRequestException(HttpRequestError.ConnectionError, "Connection refused"));

    static Task<HttpResponseMessage> Broken() => Task.FromException<HttpResponseMessage>(
        new HttpRequestException(HttpRequestError.ResponseEnded, "The server closed the connection without a reply"));

    static Task<HttpResponseMessage> Silence(CancellationToken cancel)
    {
        var never = new TaskCompletionSource<HttpResponseMessage>();
        cancel.Register(() => never.TrySetCanceled(cancel));
        return never.Task;
    }
}
