using System.IO;
using System.Net.Http;

namespace Lumivale.Backend;

/// <summary>
/// Sends the requests that leave the machine. Each goes out once: the socket handler would quietly send a request
/// without a body again when its connection was closed before the reply, and would follow a redirect anywhere with
/// the request's headers and body, so both are taken out of its hands.
/// </summary>
static class NetworkHandler
{
    public static HttpMessageHandler Create() => new SameOriginRedirects(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        PlaintextStreamFilter = static (context, _) => ValueTask.FromResult<Stream>(
            new HangUpGuard(context.PlaintextStream)),
    });
}
