using System.Globalization;

namespace Lumivale.Backend;

/// <summary>Tells the most that a thousand impressions of a kind of ad may count for.</summary>
sealed class EcpmCapService(BackendContext backend) : Service
{
    const double DefaultCap = 20;

    public override void Map(RouteTable routes) => routes.Get("/api/v1/ecpm_cap", GetCap);

    Reply GetCap(Request request)
    {
        string adType = Request.Require(new QueryCipher(backend).ReadQuery(request)["adtype"], "adtype");
        double cap = backend.Operator.Read<Settings>().EcpmCaps.GetValueOrDefault(adType, DefaultCap);
        return Reply.Text(cap.ToString(CultureInfo.InvariantCulture));
    }

    sealed class Settings
    {
        public Dictionary<string, double> EcpmCaps { get; init; } = [];
    }
}
