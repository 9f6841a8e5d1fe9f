/*
 * Prepares an event's name and value pairs in two steps, once when it is logged and again at each
 * send. TryCreateNimbroLogSavingData gives the event a time and an id, and CreateNimbroLogData
 * gathers the common fields and the event's own into pairs that can wait in the queue.
 * TryCreateNimbroLogLoadingData copies those pairs and rewrites only the date, so the other fields
 * still tell of the moment of logging. The builder also follows the state of the server clock,
 * which the dispatcher waits for, and Dispose ends that subscription.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using CorlaModule.TimeUtility;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>Makes an event's record: the common fields, in the order the service expects, and then its own.</summary>
public sealed class QuilletDataBuilder : IDisposable
{
    const string DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";
    const string HalcyraId_Key = "HalcyraId";
    const string LogDateKey = "logdate";

    /// <summary>
    /// The caller's own dictionary and not a copy, read anew for each record.
    /// </summary>
    readonly IReadOnlyDictionary<string, string> userProperties;

    public QuilletDataBuilder(IReadOnlyDictionary<string, string> userProperties)
    {
        this.userProperties = userProperties;
        ServerTime.onServerTimeStateChangedHandler += OnTimeStateChanged;
    }

    /// <summary>
    /// Starts false and follows each reported change, so it turns false again when the clock leaves
    /// the Valid state and holds the dispatcher's passes back.
    /// </summary>
    public bool IsValidServerTime { get; private set; }

    public bool HasFinishedInit => PlatformContext.Instance != null;

    static string PlatformName => Application.Platform switch
    {
        RuntimePlatform.Android => "ANDROID",
        RuntimePlatform.IPhonePlayer or RuntimePlatform.OSXPlayer or RuntimePlatform.OSXEditor => "IOS",
        var other => other.ToString(),
    };

    public bool TryCreateNimbroLogSavingData(
        string eventName, IReadOnlyDictionary<string, string> eventParam, [NotNullWhen(true)] out LogSchema? record)
    {
        (DateTime now, Guid id) = (Clock.UtcNow, Randomness.NewGuid());
        // The id is both the record's key and its log_guid pair, and the time is both its
        // TimeStamp and its logdate, so the queued record and the query made from it agree.
        record = CreateNimbroLogData(eventName, now, id, eventParam) is { } pairs
            ? new LogSchema(id, now, eventName, pairs)
            : null;
        if (record == null)
            Debugger.Error("AnalyticsNimbroSender.CreateNimbroLogData:: Error - logdata is null");
        return record != null;
    }

    /// <exception cref="ArgumentException">The event has a key of the same name as a common field.</exception>
    public Dictionary<string, string>? CreateNimbroLogData(
        string? eventName, DateTime logTime, Guid logGuid, IReadOnlyDictionary<string, string>? ps)
    {
        Debugger.Assert(!string.IsNullOrEmpty(eventName), "QuilletDataBuilder eventName is null or empty");
        Debugger.Assert(ps != null, "QuilletDataBuilder ps is null");
        if (string.IsNullOrEmpty(eventName) || ps == null)
            return null;

        var pairs = new Dictionary<string, string>
        {
            ["event"] = eventName,
            [LogDateKey] = DateText(logTime),
            ["a"] = Escape(PlatformContext.AppID),
            ["b"] = Escape(NativeInterface.GetBundleIdentifier()),
            ["vid"] = Escape(Profile.VID),
            ["v"] = Escape(Profile.CurrentVersion),
            ["dv"] = Escape(Profile.CurrentVersion + Profile.Prefix),
            ["o"] = Escape(Application.Device.OperatingSystem),
            ["d"] = Escape(Application.Device.Model),
            ["it"] = Profile.InstallTimeStr,
            ["iv"] = Escape(Profile.InstallVersion + Profile.InstallPrefix),
            ["halcyra_id"] = Escape(userProperties.GetValueOrDefault(HalcyraId_Key)),
            ["tpc"] = NumberText(Platform.TotalPurchaseCount),
            ["tpa"] = NumberText(Platform.TotalPurchaseAmount),
            ["ltv"] = NumberText(Platform.LTV),
            ["iaa_revenue"] = NumberText(Platform.IAARevenue),
            ["iaa_reward_revenue"] = NumberText(Platform.IAARewardRevenue),
            ["iaa_reward_imp"] = NumberText(Platform.IAARewardImp),
            ["af_id"] = Escape(AppsFlyer.GetId()),
            ["c"] = Escape(Profile.Campaign),
            ["af_siteid"] = Escape(Profile.AFSiteID),
            ["media_source"] = Escape(Profile.MediaSource),
            ["af_keywords"] = Escape(Profile.AFKeywords),
            ["agreed_ad_targeting"] = Platform.IsTargetingAdsAgreed.ToString(),
            ["agreed_tos"] = Platform.IsTOSAgreed.ToString(),
            ["log_guid"] = logGuid.ToString(),
            ["platform"] = PlatformName,
        };
        // Add throws on a key that is already there, so an event with its own "platform" fails
        // instead of silently replacing the common field.
        foreach (var (key, value) in ps)
            pairs.Add(key, Escape(value));
        return pairs;
    }

    /// <summary>
    /// The record's pairs as they are sent: with its date moved from the device's clock to the server's.
    /// </summary>
    public bool TryCreateNimbroLogLoadingData(
        LogSchema? queriedLog, [NotNullWhen(true)] out Dictionary<string, string>? logData)
    {
        Debugger.Assert(queriedLog != null, "QuilletDataBuilder queriedLog is null");
        logData = null;
        if (queriedLog?.Log == null)
            return false;

        // A copy, so the queued record keeps the device's date for a later try.
        logData = new Dictionary<string, string>(queriedLog.Log);
        // The gap between the clocks is measured at sending and applied to the time of logging. If
        // the server says 12:05:00 while the device says 12:00:00, a record stamped 11:30:00 is
        // sent as 11:35:00.
        TimeSpan offset = ServerTime.Instance.GetServerTime(withoutJump: true) - Clock.UtcNow;
        if (logData.ContainsKey(LogDateKey))
            logData[LogDateKey] = DateText(queriedLog.TimeStamp + offset);
        return true;
    }

    public void Dispose() => ServerTime.onServerTimeStateChangedHandler -= OnTimeStateChanged;

    static string Escape(string? text) => Uri.EscapeDataString(text ?? "");

    /// <summary>
    /// The text is labelled GMT without any conversion, so callers must pass a UTC time.
    /// </summary>
    static string DateText(DateTime utc) => Escape(utc.ToString(DATE_FORMAT, CultureInfo.InvariantCulture) + " GMT");

    static string NumberText(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point on devices set to a comma. Seven digits turn
    /// 12345678 into 1.234568E+07, whose plus sign is why a number is escaped too.
    /// </summary>
    static string NumberText(float number) => Escape(number.ToString("G7", CultureInfo.InvariantCulture));

    void OnTimeStateChanged(ServerTimeState state) => IsValidServerTime = state == ServerTimeState.Valid;
}
