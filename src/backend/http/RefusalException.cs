using System.Net;

namespace Lumivale.Backend;

/// <summary>Ends a request with an error status. The message goes to the caller as the reason.</summary>
sealed class RefusalException(string reason, HttpStatusCode status = HttpStatusCode.BadRequest) : Exception(reason)
{
    public HttpStatusCode Status => status;
}
