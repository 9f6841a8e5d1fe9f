/*
 * Converts paid events from micros to currency units, reports them to attribution and adds them to
 * the running totals in Platform. Add hops to the main thread and links each report to the one
 * before through lastReport. ReportAsync waits for that earlier report, sends its own event and
 * only then lets Count raise the totals and publish them as user properties. Without the chain, a
 * report held up by a cap request could be overtaken by a later one.
 */
using System.Globalization;
using CorlaPlatform;
using CorlaPlatform.AnalyticsBase;
using Lumivale.StandIns;

namespace Quorvel.Promotion;

/// <summary>Turns the units' paid events into ad revenue, one event after another.</summary>
static class AdRevenueReport
{
    const float UnitsPerMicro = 0.000001f;

    /// <summary>
    /// The tail of the chain. It is read and replaced only in Add's main-thread action, so no two
    /// reports can wait for the same predecessor.
    /// </summary>
    static Task lastReport = Task.CompletedTask;

    /// <summary>May be called on any thread.</summary>
    /// <param name="source">How the log line begins.</param>
    public static void Add(string source, AdManager.AdType adType, AdValue value, AdResponse? response) =>
        TaskManager.ExecuteOnMainThread(() =>
        {
            ArgumentNullException.ThrowIfNull(response);
            PromotionLog.Verbose($"{source} received with ad value (in micros): {value.Value}, "
                + $"precision: {value.Precision}, currency: {value.CurrencyCode} "
                + $"from ad network adapter {response.AdapterClassName}");
            lastReport = ReportAsync(lastReport, adType, value, response);
        });

    static async Task ReportAsync(Task earlier, AdManager.AdType adType, AdValue value, AdResponse response)
    {
        await earlier;
        try
        {
            // 2500 micros become 0.0025. SendAdRevenueEvent caps its own copy, so the parameters
            // and the totals keep this amount.
            float revenue = value.Value * UnitsPerMicro;
            var parameters = new Dictionary<string, string>
            {
                ["ad_status"] = "ilrd",
                ["ad_unit_network_name"] = response.AdapterClassName,
                ["ad_unit_precision"] = $"{value.Precision}",
                ["mediation"] = AdMobMediationHelper.NetworkName,
                ["ad_unit_format"] = $"{adType}",
                ["ad_imp_id"] = string.IsNullOrEmpty(response.ResponseId) ? "unknown" : response.ResponseId,
                ["af_revenue"] = "0",
                ["imp_level_revenue"] = revenue.ToString(CultureInfo.InvariantCulture),
                ["af_currency"] = value.CurrencyCode,
            };
            await AdMobMediationHelper.SendAdRevenueEvent(
                value.Precision, adType, revenue, response.AdapterClassName, value.CurrencyCode, parameters);
            if (ApplicationUtil.IsRuntimeAmazonStore)
                AnalyticsHelper.LogEvent("impression", ANALYTICS_TYPE.APPSFLYER, parameters);
            // Comes last, so a report whose sending throws adds nothing to the totals.
            Count(adType, revenue);
        }
        catch (Exception e)
        {
            // The later reports wait for this one and must not fail with it.
            Log.Exception(e);
        }
    }

    static void Count(AdManager.AdType adType, float revenue)
    {
        // The assignment yields the new total, so what is published already includes this
        // impression.
        Publish("iaa_revenue", Platform.IAARevenue += revenue);
        Publish("ltv", Platform.LTV += revenue);
        if (adType != AdManager.AdType.VIDEO)
            return;

        Publish("iaa_reward_imp", ++Platform.IAARewardImp);
        Publish("iaa_reward_revenue", Platform.IAARewardRevenue += revenue);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so a total of 1.5 is not sent as "1,5" on
    /// some devices.
    /// </summary>
    static void Publish(string property, IFormattable total) =>
        AnalyticsHelper.SetUserProperty(property, total.ToString(null, CultureInfo.InvariantCulture));
}
