using System.Linq;

namespace Lumivale.Backend;

/// <summary>Collects what unattended solver runs report. Each try is the query of one request.</summary>
sealed class SolverLogService(BackendContext backend) : Service
{
    public override void Map(RouteTable routes) => routes.Get("/log.xlg", Collect);

    Reply Collect(Request request)
    {
        Request.Require(request.Query["RunGroup"], "RunGroup");
        backend.Store.Journal("solver")
            .Append(request.Query.AllKeys.OfType<string>().ToDictionary(key => key, key => request.Query[key]));
        return Reply.Success();
    }
}
