/*
 * Sends the backend's UTC clock as fourteen digits without separators, so 09:05:07 ends the text
 * as 090507.
 */
using System.Globalization;

namespace Lumivale.Backend;

/// <summary>Tells the time, in UTC.</summary>
sealed class TimeService(BackendContext backend) : Service
{
    public override void Map(RouteTable routes) => routes.Get(
        "/api/time.php",
        _ => Reply.Text(backend.Options.UtcNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)));
}
