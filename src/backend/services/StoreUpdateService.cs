/*
 * Answers one GET route with the operator's suggestions, read from the settings at each request;
 * with none configured, the reply is an empty list.
 */
namespace Lumivale.Backend;

/// <summary>Serves the versions that the operator suggests moving to.</summary>
sealed class StoreUpdateService(BackendContext backend) : Service
{
    public override void Map(RouteTable routes) => routes.Get(
        "/api/storeupdate/lumivale", _ => Reply.Json(backend.Operator.Read<Settings>().UpdateSuggestions));

    sealed record Suggestion(string? Version, int VersionCode, int Priority, string? Message);

    sealed class Settings
    {
        public List<Suggestion> UpdateSuggestions { get; init; } = [];
    }
}
