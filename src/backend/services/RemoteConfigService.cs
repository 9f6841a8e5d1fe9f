/*
 * Answers a POST with the operator's RemoteValues as a list of name and value pairs. The platform
 * has to be given, but plays no part in choosing the values.
 */
using System.Linq;

namespace Lumivale.Backend;

/// <summary>Serves the operator's remote values, the same to every platform.</summary>
sealed class RemoteConfigService(BackendContext backend) : Service
{
    public override void Map(RouteTable routes) => routes.Post("/getConfig", GetConfig);

    Reply GetConfig(Request request)
    {
        Request.Require(request.Json<FetchRequest>().Platform, "platform");
        // A null value leaves its name out of the list: a = "1" and b = null send only a.
        var data = backend.Operator.Read<Settings>().RemoteValues
            .Where(pair => pair.Value != null)
            .Select(pair => new { name = pair.Key, value = pair.Value });
        return Reply.Json(new { result = "success", data });
    }

    sealed record FetchRequest(string? Platform);

    sealed class Settings
    {
        public Dictionary<string, string?> RemoteValues { get; init; } = [];
    }
}
