/*
 * Carries a service's answer as status, media type and text until ToResponse turns it into an HTTP
 * message. The JSON factories go through Wire.Format, which leaves out members that are null.
 */
using System.Net;
using System.Net.Http;
using System.Text;

namespace Lumivale.Backend;

/// <summary>A service's answer.</summary>
sealed record Reply(HttpStatusCode Status, string MediaType, string Body)
{
    public static Reply Text(string text) => new(HttpStatusCode.OK, "text/plain", text);

    public static Reply Json(object record, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status, "application/json", Wire.Format(record));

    public static Reply Success() => Json(new { result = "success" });

    /// <summary>By default with status 200: clients read the reason only from a request that went through.</summary>
    public static Reply Failure(string reason, HttpStatusCode status = HttpStatusCode.OK) =>
        Json(new { result = "failure", reason }, status);

    /// <summary>
    /// RouteTable serves HEAD with the GET operation, so the body is dropped only here, while
    /// status and media type stay.
    /// </summary>
    public HttpResponseMessage ToResponse(HttpRequestMessage request) => new(Status)
    {
        RequestMessage = request,
        Content = new StringContent(request.Method == HttpMethod.Head ? "" : Body, Encoding.UTF8, MediaType),
    };
}
