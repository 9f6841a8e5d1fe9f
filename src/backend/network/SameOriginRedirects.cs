using System.Net;
using System.Net.Http;
using System.Threading;

namespace Lumivale.Backend;

/// <summary>
/// Follows a redirect only to the same scheme, host and port, changing the method as the socket handler did. A redirect
/// anywhere else would carry the request's headers and body, with their keys and passwords, to a server that was never
/// named: it fails the request, as does a chain of redirects that does not end.
/// </summary>
sealed class SameOriginRedirects(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    const int MaxRedirects = 50;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        for (int redirects = 0; ; redirects++)
        {
            HttpResponseMessage response = await base.SendAsync(request, token).ConfigureAwait(false);
            if (TargetOf(response, request.RequestUri!) is not { } target)
                return response;

            response.Dispose();
            if (!IsSameOrigin(target, request.RequestUri!))
                throw new HttpRequestException("The server redirected the request to another host");
            if (redirects == MaxRedirects)
                throw new HttpRequestException("The server redirected the request too many times");

            request.RequestUri = target;
            if (TurnsIntoGet(response.StatusCode, request.Method))
                (request.Method, request.Content) = (HttpMethod.Get, null);
        }
    }

    static Uri? TargetOf(HttpResponseMessage response, Uri from) =>
        response.StatusCode is HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently
            or HttpStatusCode.Found or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect
            or HttpStatusCode.PermanentRedirect
        && response.Headers.Location is { } location
            ? location.IsAbsoluteUri ? location : new Uri(from, location)
            : null;

    static bool IsSameOrigin(Uri target, Uri from) => Uri.Compare(
        target, from, UriComponents.SchemeAndServer, UriFormat.UriEscaped, StringComparison.OrdinalIgnoreCase) == 0;

    // The rules that browsers and the socket handler follow: a form posted is fetched afterwards.
    static bool TurnsIntoGet(HttpStatusCode status, HttpMethod method) => status switch
    {
        HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently or HttpStatusCode.Found =>
            method == HttpMethod.Post,
        HttpStatusCode.SeeOther => method != HttpMethod.Get && method != HttpMethod.Head,
        _ => false,
    };
}
