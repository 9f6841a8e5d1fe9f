/*
 * Decides which update, if any, to suggest to the player. InitializeAsync needs both sources set
 * beforehand; CheckAsync then asks for the installed version, the store's version and the
 * suggestions side by side under one timeout. Choose picks a suggestion, Complete stores and
 * announces it, and SendLog reports it to analytics. IsProgressing also tells InitializeAsync
 * whether a failed check still has to be completed.
 */
using System.Linq;
using System.Threading;
using CorlaModule.ConfigurationSystem;
using CorlaModule.Utility;
using CorlaPlatform.AnalyticsBase;
using Quorvel;
using Quorvel.Diagnostics;

namespace CorlaModule.StoreUpdateBase;

public static partial class StoreUpdateChecker
{
    public const float DefaultTimeoutSeconds = 3;
    public const string TimeoutConfigKey = "StoreupdateTimeoutSeconds";

    const string LastVersionKey = "storeupdate_lastversion";
    const string LogPrefix = "StoreUpdateChecker.Initialize After: ";

    /// <summary>Runs the check once the device is online. A check that fails ends with no suggestion.</summary>
    public static async Task InitializeAsync()
    {
        IsProgressing = true;
        if (StoreVersionGetter is null)
            Debugger.Warning("StoreVersionGetter is null! Please check!");
        if (VersionSuggestionsGetter is null)
            Debugger.Warning("VersionSuggestionsGetter is null! Please check!");
        // Leaves without Complete, so the suggestion stays as it was and OnCheckCompleted is not
        // raised.
        if (StoreVersionGetter is null || VersionSuggestionsGetter is null)
        {
            IsProgressing = false;
            return;
        }

        try
        {
            await CheckAsync(StoreVersionGetter, VersionSuggestionsGetter);
        }
        catch (OperationCanceledException e)
        {
            Debugger.Verbose("StoreUpdateChecker Exception: " + e.Message);
        }
        catch (Exception e)
        {
            Debugger.Error($"StoreUpdateChecker Exception: {e}");
        }

        // Complete clears the flag, so it is still set only if the check failed before that. A
        // failure in SendLog comes later and does not wipe out the chosen suggestion.
        if (IsProgressing)
            Complete(null);
    }

    static async Task CheckAsync(IStoreVersionGetter storeSource, IVersionSuggestionsGetter suggestionSource)
    {
        await MainLoop.WaitUntil(() => Application.IsNetworkReachable);
        // The default of -1 marks a missing setting; zero and negative values also lead to the 3
        // seconds. The clock starts after the wait for the network, so time spent offline does not
        // count.
        float timeoutSeconds = await Configuration.GetAsync(TimeoutConfigKey, -1f);
        var timeout = new CancellationTokenSource();
        // Not awaited, as that would hold up each check for the full timeout.
        CancelLaterAsync(timeout, timeoutSeconds > 0 ? timeoutSeconds : DefaultTimeoutSeconds).Forget();

        Task<CorlaVersion> localAnswer = LocalVersionGetter.Get(timeout.Token);
        Task<CorlaVersion> storeAnswer = storeSource.Get(timeout.Token);
        Task<List<VersionSuggestion>> suggestionAnswer = suggestionSource.Get(timeout.Token);
        // The timeout only signals the token; this still waits until all three tasks have ended,
        // and throws if one of them failed.
        await Task.WhenAll(localAnswer, storeAnswer, suggestionAnswer);
        var (local, store, suggestions) = (await localAnswer, await storeAnswer, await suggestionAnswer);
        Debugger.Verbose($"{LogPrefix}localVersion: {local}");
        Debugger.Verbose($"{LogPrefix}storeVersion: {store}");
        Debugger.Verbose($"{LogPrefix}request: {string.Join(" | ", suggestions)}");

        VersionSuggestion? chosen = Choose(suggestions, local, store);
        Debugger.Verbose($"{LogPrefix}VersionSuggestion: {chosen}");
        Complete(chosen);
        // Has to follow Complete, because it reads the suggestion stored there.
        SendLog(local, store);
    }

    static async Task CancelLaterAsync(CancellationTokenSource source, float seconds)
    {
        await MainLoop.Delay(TimeSpan.FromSeconds(seconds));
        source.Cancel();
    }

    static VersionSuggestion? Choose(List<VersionSuggestion> suggestions, CorlaVersion local, CorlaVersion store)
    {
        if (Profile.IsEnableCheat)
            Debugger.Verbose("StoreUpdateChecker IsCheat!! Store version ignored.");

        // With 1.2.0 installed and 1.4.0 in the store, targets 1.3.0 and 1.4.0 qualify, while
        // 1.2.0 is not newer and 1.5.0 is not in the store yet. Priority comes first, so 1.3.0
        // wins if its priority is higher; the target version decides between equal priorities.
        return suggestions
            .Where(each => local < each.TargetVersion && (Profile.IsEnableCheat || each.TargetVersion <= store))
            .OrderByDescending(each => each.UpdatePriority)
            .ThenByDescending(each => each.TargetVersion)
            .FirstOrDefault();
    }

    static void Complete(VersionSuggestion? chosen)
    {
        VersionSuggestion = chosen;
        IsProgressing = false;
        Log.Raise(OnCheckCompleted, chosen);
    }

    static void SendLog(CorlaVersion local, CorlaVersion store)
    {
        // An empty suggestion fills the fields of the event when none was chosen.
        VersionSuggestion suggestion = VersionSuggestion ?? new VersionSuggestion();
        AnalyticsHelper.LogEvent(
            "storeupdate_custom",
            $"isNeeded : {IsNeedUpdate()}",
            $"isTimeOut : {IsProgressing}",
            $"localVer : {local}",
            $"storeVer : {store}",
            $"suggestVer : {suggestion.TargetVersion}",
            $"suggestPriority : {suggestion.UpdatePriority}",
            $"suggestMsg : {suggestion.message}");

        // The launch after a mandatory suggestion tells whether the player did update.
        if (Prefs.HasKey(LastVersionKey))
        {
            // A stored 1.2.0 against a running 1.3.0 gives true. The key is deleted afterwards, so
            // each mark is reported once.
            bool didUpdate = Prefs.GetString(LastVersionKey) != Application.Version;
            AnalyticsHelper.LogEvent("storeupdate_didupdated", didUpdate, Application.Version);
            Prefs.DeleteKey(LastVersionKey);
        }

        // Written after the old mark has been read and deleted; the other way round, this check
        // would compare the running version with itself and use up the new mark.
        if (suggestion.UpdatePriority == UpdatePriority.MustImmediately)
            Prefs.SetString(LastVersionKey, Application.Version);
    }
}
