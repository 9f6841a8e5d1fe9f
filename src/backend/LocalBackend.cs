using System.Net;
using System.Net.Http;
using System.Threading;

namespace Lumivale.Backend;

/// <summary>
/// Stands in for the maker's services. Addresses under ".invalid" are answered in this process, before the call
/// returns; any other address goes to the network.
/// </summary>
public sealed class LocalBackend(BackendOptions options) : HttpMessageHandler
{
    const string LocalDomain = ".invalid";

    readonly Lock gate = new();
    readonly Lazy<HttpMessageInvoker> network = new(() => new HttpMessageInvoker(NetworkHandler.Create()));
    BackendContext? context;

    /// <summary>Answers a request whatever its host. Requests are served one at a time.</summary>
    public HttpResponseMessage Answer(HttpRequestMessage message)
    {
        lock (gate)
        {
            context ??= new BackendContext(options);
            return Serve(message, context.Routes).ToResponse(message);
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        if (!options.IsReachable())
        {
            // As a socket handler reports it: no connection came about, so nothing was sent.
            return Task.FromException<HttpResponseMessage>(
                new HttpRequestException(HttpRequestError.ConnectionError, "The network is unreachable"));
        }

        return request.RequestUri?.Host.EndsWith(LocalDomain, StringComparison.OrdinalIgnoreCase) == true
            ? Task.FromResult(Answer(request))
            : network.Value.SendAsync(request, token);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && network.IsValueCreated)
            network.Value.Dispose();
        base.Dispose(disposing);
    }

    Reply Serve(HttpRequestMessage message, RouteTable routes)
    {
        try
        {
            return routes.Serve(new Request(message));
        }
        catch (RefusalException refusal)
        {
            return Reply.Failure(refusal.Message, refusal.Status);
        }
        catch (Exception e)
        {
            options.ReportProblem($"The local backend failed on {message.RequestUri?.AbsolutePath}: {e.Message}");
            return Reply.Failure("internal error", HttpStatusCode.InternalServerError);
        }
    }
}
