namespace Lumivale.StandIns;

/// <summary>The attribution vendor's receiver of ad revenue. Its records go with the vendor's others.</summary>
public static class AdRevenueConnector
{
    public enum RevenueType
    {
        Generic = 0,
    }

    public enum MediationNetwork
    {
        AdMob = 1,
    }

    public static void Start(params RevenueType[] types) => AppsFlyer.Report("ad_revenue_start", new { types });

    public static void LogAdRevenue(
        string? network,
        MediationNetwork mediation,
        double revenue,
        string currency,
        IReadOnlyDictionary<string, string> parameters) =>
        AppsFlyer.Report("ad_revenue", new { network, mediation, revenue, currency, parameters });
}
