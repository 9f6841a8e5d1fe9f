/*
 * Decides whether a fetch may go out, sends it and records the outcome in Info, which the steps
 * share. GetFetchAsync asks MayFetch, marks the state Pending and awaits the transport; a good
 * reply goes through RecordSuccess into Info.Data, where ActivateAsync picks it up. A refusal or
 * failure returns false, so FetchAndActivateAsync skips activation.
 */
using System.Linq;
using Quorvel;
using static Quorvel.PlatformContext;

namespace CorlaPlatform.RemoteConfig;

public sealed partial class VantorRemoteConfig
{
    const string FetchFailed = "GetFetchAsync::Fetch Failed with ";

    /// <summary>Fixed at the first fetch, whatever the target environment becomes afterwards.</summary>
    RemoteConfigSettings Settings => field ??= RemoteConfigSettings.Config;

    string PlatformName => !string.IsNullOrEmpty(CustomPlatformString) ? CustomPlatformString : storeType switch
    {
        StoreType.GoogleStore or StoreType.AppleStore or StoreType.AmazonStore => storeType.ToLabel(),
        StoreType.WindowsStore => "uwp",
        _ => "default",
    };

    async Task<bool> GetFetchAsync(TimeSpan cacheExpiration)
    {
        if (!MayFetch(cacheExpiration))
            return false;

        // Set before the await, so that a call arriving meanwhile is turned away by MayFetch. Each
        // way out below replaces it through Record; left in place, it would block later fetches.
        Info.LastFetchStatus = LastFetchStatus.Pending;
        try
        {
            FetchResponse response =
                await InternalServer.FetchAsync(Settings, new FetchRequest { platform = PlatformName });
            if (response.result == "success")
            {
                // A missing list, or a name repeated in ToDictionary, throws into the catch below
                // and counts as a failed fetch.
                List<FetchData> values = response.data ?? throw new FormatException("The reply has no data.");
                RecordSuccess(values.ToDictionary(item => item.name, item => item.value));
                RemoteConfigLog.Log("GetFetchAsync::Fetch Success");
                return true;
            }

            RemoteConfigLog.Error($"{FetchFailed}server response:{response.reason}");
        }
        catch (Exception e)
        {
            RemoteConfigLog.Error($"{FetchFailed}Exception:{e.Message}");
        }

        Record(LastFetchStatus.Failure, FetchFailureReason.Error);
        return false;
    }

    bool MayFetch(TimeSpan cacheExpiration)
    {
        if (Info.LastFetchStatus == LastFetchStatus.Pending)
        {
            RemoteConfigLog.Log($"{FetchFailed}pending, already requested");
            return false;
        }

        // Counts from the last recorded outcome, failures included: with 12 hours allowed and an
        // outcome 2 hours old, 10 hours remain and the call is refused.
        TimeSpan cached = cacheExpiration - (Clock.UtcNow - Info.FetchTime);
        if (cached > TimeSpan.Zero)
        {
            RemoteConfigLog.Log($"{FetchFailed}cacheTime, cache time not expired, remaining:{Seconds(cached)}s");
            return false;
        }

        TimeSpan throttled = Info.ThrottledEndTime - Clock.UtcNow;
        if (throttled > TimeSpan.Zero)
        {
            RemoteConfigLog.Log(
                $"{FetchFailed}throttledTime, throttled time not expired, remaining:{Seconds(throttled)}s");
            Record(LastFetchStatus.Failure, FetchFailureReason.Throttled);
            return false;
        }

        return true;

        static long Seconds(TimeSpan span) => (long)span.TotalSeconds;
    }

    void RecordSuccess(Dictionary<string, string?> data)
    {
        Record(LastFetchStatus.Success, FetchFailureReason.Invalid, data);
        // Reads the FetchTime that Record has just set, so it must come second; an interval of
        // 3000 ends the throttling 3 seconds after that time.
        Info.ThrottledEndTime = Info.FetchTime.AddMilliseconds(Settings.minimumFetchIntervalInMilliseconds);
    }

    void Record(LastFetchStatus status, FetchFailureReason reason, Dictionary<string, string?>? data = null)
    {
        // A call without data, as on failure, drops the previous reply here; values already
        // activated stay in allValues.
        Info.Data = data;
        Info.FetchTime = Clock.UtcNow;
        Info.LastFetchStatus = status;
        Info.LastFetchFailureReason = reason;
    }
}
