/*
 * Appends each request's query, as one record of names and values, to the events journal, once it
 * has an event field and is within the size limit.
 */
using System.Linq;
using System.Net;

namespace Lumivale.Backend;

/// <summary>Collects analytics events. Each is the query of one request.</summary>
sealed class EventLogService(BackendContext backend) : Service
{
    const int MaxEventChars = 16 * 1024;

    public override void Map(RouteTable routes) => routes.Get("/", firstKey: "event", Collect);

    Reply Collect(Request request)
    {
        Request.Require(request.Query["event"], "event");
        var fields = request.Query.AllKeys.OfType<string>().ToDictionary(key => key, key => request.Query[key] ?? "");
        // Counts characters of names and values together, not bytes; a total of exactly 16,384
        // still passes.
        if (fields.Sum(field => field.Key.Length + field.Value.Length) > MaxEventChars)
            throw new RefusalException("event too large", HttpStatusCode.RequestUriTooLong);

        backend.Store.Journal("events").Append(fields);
        return Reply.Success();
    }
}
