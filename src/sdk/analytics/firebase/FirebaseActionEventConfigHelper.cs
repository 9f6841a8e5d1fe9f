/*
 * Loads an array of configs from the remote values and hands it to listeners through
 * OnFetchComplete. Init queues the refresh behind the start-up check, so nothing is fetched if
 * that check fails. A successful fetch is activated, parsed and saved in Prefs; a failed one falls
 * back on the text saved there by an earlier success. Both end by raising the event, after configs
 * has been set.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaPlatform.AnalyticsFirebase;

/// <summary>Fetches the first-day boundaries once a launch, and falls back on the last ones fetched.</summary>
[SendInterface(typeof(ActionEventConfigHelper), 0)]
public sealed class FirebaseActionEventConfigHelper : ActionEventConfigHelper
{
    public const string CONFIG_DATASET_KEY = "ActionEventConfigDataSet";

    ActionEventConfig[] configs = [];

    public override event Action<ActionEventConfigHelper>? OnFetchComplete;

    public override ActionEventConfig[] Configs => configs;

    public override void Init()
    {
        Debugger.Log("FirebaseActionEventConfigHelper Init!");
        FirebaseInitializer.InvokeWithInitSafety(() => RefreshAsync().Forget());
    }

    async Task RefreshAsync()
    {
        // Set before the fetch, so that a missing dataset reads as an empty JSON array.
        await RemoteValues.SetDefaultsAsync(new Dictionary<string, string> { [CONFIG_DATASET_KEY] = "[]" });
        Debugger.Verbose("Fetching data...");
        // FetchAsync turns its exceptions into words, so a failed fetch still reaches the switch
        // below and its fallback.
        Debugger.Verbose(await FetchAsync());
        switch (RemoteValues.Status)
        {
            // Configs stays as it was and OnFetchComplete is not raised, so a listener cannot
            // count on the event coming.
            case LastFetchStatus.Pending:
                Debugger.Verbose("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Success:
                await RemoteValues.ActivateAsync();
                UseFetched();
                break;
            case LastFetchStatus.Failure:
                UseStored();
                break;
        }
    }

    /// <summary>Gives the outcome in words; what to do next is told by the service's status.</summary>
    static async Task<string> FetchAsync()
    {
        try
        {
            await RemoteValues.FetchAsync();
            return "Fetch completed successfully!";
        }
        catch (Exception e)
        {
            return e is OperationCanceledException ? "Fetch canceled." : "Fetch encountered an error.";
        }
    }

    void UseFetched()
    {
        var text = RemoteValues.GetText(CONFIG_DATASET_KEY);
        Debugger.Verbose("Remote data loaded : " + text);
        configs = Parse(text);
        // The text is saved as it came, so that UseStored can put it through the same Parse.
        Prefs.SetString(CONFIG_DATASET_KEY, text);
        OnFetchComplete?.Invoke(this);
    }

    void UseStored()
    {
        if (Prefs.HasKey(CONFIG_DATASET_KEY))
        {
            var text = Prefs.GetString(CONFIG_DATASET_KEY, "");
            Debugger.Verbose("playerPrefs data loaded : " + text);
            configs = Parse(text);
        }

        // Raised even where nothing was stored: the event says that the attempt is over, and
        // Configs may still be empty.
        OnFetchComplete?.Invoke(this);
        if (RemoteValues.FailureReason == FetchFailureReason.Throttled)
            Debugger.Verbose("Fetch throttled until " + RemoteValues.ThrottledEndTime);
        else if (RemoteValues.FailureReason == FetchFailureReason.Error)
            Debugger.Verbose("Fetch failed for unknown reason");
    }

    static ActionEventConfig[] Parse(string text)
    {
        try
        {
            // A JSON null gives an empty array and null elements are dropped, so an array of one
            // null and one config yields one config, and callers need no null checks.
            return Array.FindAll(SimpleJsonConverter.Deserialize<ActionEventConfig[]>(text) ?? [], c => c != null);
        }
        catch (Exception e)
        {
            Log.Error("fail deserialize config : " + e.Message);
            return [];
        }
    }
}
