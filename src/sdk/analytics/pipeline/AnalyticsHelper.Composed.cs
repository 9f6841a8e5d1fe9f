/*
 * Builds the ready-made events for stages, items and account deletion on top of the general
 * LogEvent overloads and the shared manager. Item events go to the default services as numbered
 * values, while currency and deletion events go to Firebase alone with parameters built here.
 */
using System.Globalization;
using Quorvel;
using static CorlaPlatform.AnalyticsBase.Constants;

namespace CorlaPlatform.AnalyticsBase;

public static partial class AnalyticsHelper
{
    /// <summary>
    /// Together these cap a reason at 64 * 3 = 192 characters, spread over "v2" to "v4".
    /// </summary>
    const int ReasonPartLength = 64;
    const int ReasonPartCount = 3;

    public static bool StartStageEvent(string? stage, int level) => Manager.StartStageEvent(stage, level);

    public static bool EndStageEvent(bool state, int starCount, float narrowness, int level) =>
        Manager.EndStageEvent(state, level);

    public static bool LogItemUse(string item, int count, int total, string? where, float unitPrice)
    {
        // Spending and earning also send Firebase's currency event; its result is dropped, and the
        // caller gets that of the item event.
        LogCurrency(FirRecommendEvents.SPEND_VIRTUAL_CURRENCY, item, count);
        return LogItem(IAP_Events.USE, item, count, total, where, unitPrice);
    }

    public static bool LogItemBuy(string item, int count, int total, string? where, float unitPrice) =>
        LogItem(IAP_Events.BUY, item, count, total, where, unitPrice);

    public static bool LogItemEarn(string item, int count, int total, string? where, float unitPrice)
    {
        LogCurrency(FirRecommendEvents.EARN_VIRTUAL_CURRENCY, item, count);
        return LogItem(IAP_Events.EARN, item, count, total, where, unitPrice);
    }

    /// <summary>Reports the deletion. The token is a credential and stays on the device.</summary>
    public static bool LogAccountDeleteSucceed(string? loginBridgeToken) => LogAccountDeletion("success", "");

    public static bool LogAccountDeleteFailed(string? reason) => LogAccountDeletion("fail", reason ?? "");

    /// <summary>Cuts the text into pieces; the last one is always shorter than the rest, if need be empty.</summary>
    public static string[] SplitStrByPartLen(string str, int partLen)
    {
        // With a length of 6 and pieces of 3 this makes 6 / 3 + 1 = 3 parts, the last one empty.
        // An empty text gives one empty part, and a partLen of 0 throws.
        var parts = new string[str.Length / partLen + 1];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = str.Substring(i * partLen, Math.Min(partLen, str.Length - i * partLen));

        return parts;
    }

    static void LogCurrency(string eventName, string item, int count) =>
        LogEvent(eventName, ANALYTICS_TYPE.FIREBASE,
            new EventParameters().Add("virtual_currency_name", item).Add("value", count));

    /// <summary>
    /// The order of the arguments is the order of the parameters: item, count, total, last stage,
    /// where and unit price become "v1" to "v6". Reordering them changes what each one means to the
    /// receiving service.
    /// </summary>
    static bool LogItem(string eventName, string item, int count, int total, string? where, float unitPrice) =>
        LogEvent(eventName, item, count.ToString(CultureInfo.InvariantCulture),
            total.ToString(CultureInfo.InvariantCulture), Profile.LastStageName, where, unitPrice);

    static bool LogAccountDeletion(string outcome, string reason)
    {
        // Only the first parts are sent, and the reason is the server's, however long it is.
        var sent = reason[..Math.Min(reason.Length, ReasonPartLength * ReasonPartCount)];
        var parts = SplitStrByPartLen(sent, ReasonPartLength);
        var parameters = new EventParameters().Add("v1", outcome);
        // Fills all three places even for a short reason: 100 characters give pieces of 64 and 36,
        // then an empty "v4". A reason of 192 yields a fourth, empty part, which this loop leaves
        // out.
        for (var i = 0; i < ReasonPartCount; i++)
            parameters.Add($"v{i + 2}", i < parts.Length ? parts[i] : "");

        return LogEvent(ACCOUNT_DELETION, ANALYTICS_TYPE.FIREBASE, parameters);
    }
}
