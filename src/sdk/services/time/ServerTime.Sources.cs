/*
 * Selects where ServerTime fetches its time and which checker triggers the fetches. Each switch
 * passes through Replace, which retires the old checker and getter, and then registers a checker
 * that calls NetworkStateChanged. Its key is kept so that the next switch can remove it.
 */
using System.Diagnostics.CodeAnalysis;
using CorlaModule.ConfigurationSystem;
using CorlaModule.Network;
using CorlaPlatform.Diagnostics;

namespace CorlaModule.TimeUtility;

// A switch keeps the state and the time; the new source's first verdict starts the next fetch.
public sealed partial class ServerTime
{
    const byte MaxTryCount = 5;
    const float TryIntervalSeconds = 1;
    const float ReachableIntervalSeconds = 300;

    /// <summary>
    /// No checker has the key -1, so the first Replace removes nothing.
    /// </summary>
    int prevCheckerKey = -1;
    BaseTimeGetter timeGetter;

    /// <summary>The last segment of the application's identifier.</summary>
    public static string GetBundleId() => Application.Identifier.Split('.')[^1];

    [MemberNotNull(nameof(timeGetter))]
    public void SwitchToQuorvel()
    {
        Replace(new QuorvelTimeGetter());
        // The HEAD check goes to the address the time is fetched from, so the verdict concerns the
        // service itself and not just the device's network flag.
        prevCheckerKey = NetworkChecker.AddCheckerWithHttpHead(
            QuorvelTimeGetter.Url, MaxTryCount, TryIntervalSeconds, ReachableIntervalSeconds, NetworkStateChanged);
    }

    public void SwitchToGoogle() => SwitchWatchingTheFlag(new GoogleNTPTimeGetter(Configuration.Get("NtpHost", "")));

    public void SwitchToCustomAPI(string url) => SwitchWatchingTheFlag(new CustomTimeGetter(url));

    public void SwitchToFirebaseAPI(string? databaseUrl, string? testDBName = null)
    {
        Debugger.Assert(
            !string.IsNullOrWhiteSpace(databaseUrl), "ServerTime:: use firebaseAPI must need database url!!");
        // Escaping keeps a value from splitting the query: a&b becomes a%26b.
        string query =
            $"dbUrl={Uri.EscapeDataString(databaseUrl ?? "")}&bundleId={Uri.EscapeDataString(GetBundleId())}";
        if (testDBName != null)
            query += $"&dbName={Uri.EscapeDataString(testDBName)}";
        SwitchToCustomAPI($"https://{Configuration.Get("CloudFunctionHost", "")}:443/getTime?{query}");
    }

    void SwitchWatchingTheFlag(BaseTimeGetter source)
    {
        Replace(source);
        prevCheckerKey = NetworkChecker.AddCheckerWithDefault(
            MaxTryCount, TryIntervalSeconds, ReachableIntervalSeconds, NetworkStateChanged);
    }

    [MemberNotNull(nameof(timeGetter))]
    void Replace(BaseTimeGetter source)
    {
        // The checker goes first, so its verdicts can't start a fetch on the new source. Disposing
        // the getter then cancels the wait for a request in flight.
        NetworkChecker.RemoveChecker(prevCheckerKey);
        timeGetter?.Dispose();
        timeGetter = source;
    }
}
