/*
 * Passes one impression's revenue on to the ad-revenue connector. For a publisher-provided value
 * it first waits for the eCPM cap, so the connector hears of such an impression only after that
 * request has ended; other precisions skip the request.
 */
using Lumivale.StandIns;

namespace Quorvel.Promotion;

public sealed partial class AdMobMediationHelper
{
    const float ImpressionsPerCap = 1000;

    /// <summary>Hands revenue to attribution. A value that the publisher set by hand is capped first.</summary>
    public static async Task SendAdRevenueEvent(
        AdValue.PrecisionType precisionType,
        AdManager.AdType adType,
        float revenue,
        string? networkName,
        string currencyCode,
        IReadOnlyDictionary<string, string> additionalParameters)
    {
        if (precisionType == AdValue.PrecisionType.PublisherProvided
            && await AppsFlyerAdRevenueHelper.GetECPMCap($"{adType}") is { } cap)
        {
            // The cap covers a thousand impressions: 20 allows 0.02 each, so 0.05 becomes 0.02 and
            // 0.01 stays. A null cap leaves the revenue alone.
            revenue = Math.Min(revenue, (float)cap / ImpressionsPerCap);
        }

        AdRevenueConnector.LogAdRevenue(
            networkName, AdRevenueConnector.MediationNetwork.AdMob, revenue, currencyCode, additionalParameters);
    }
}
