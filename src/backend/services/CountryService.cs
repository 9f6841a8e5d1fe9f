namespace Lumivale.Backend;

/// <summary>Tells the caller which country it is in.</summary>
sealed class CountryService(BackendContext backend) : Service
{
    public override void Map(RouteTable routes) =>
        routes.Get("/", _ => Reply.Json(new { country = backend.Options.Country() }));
}
