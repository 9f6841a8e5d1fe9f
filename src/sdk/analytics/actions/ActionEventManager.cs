/*
 * Holds the registered events and routes raises to them by key. Registration has to be over before
 * BeforeSceneLoad runs, since an event added later gets neither its Start nor its daily reset.
 * From then on AddValue and SetValue look up the event and leave storing and sending to it. Remote
 * settings take their own path: the helper's fetch ends in OnReadyActionEventConfig, which
 * attaches each one to its event.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>The milestone counters by key. Callers only raise them; the events do the sending.</summary>
public static class ActionEventManager
{
    static readonly OrderedDictionary<string, ActionEventBase> allActionEvent = [];

    /// <summary>The wallet item whose gains and uses feed the two coin-price events.</summary>
    public static string CoinInventoryId { get; private set; } = "coin";

    public static void SetCoinInventoryId(string id) => CoinInventoryId = id;

    /// <summary>Registers an event. Throws when its key is taken.</summary>
    [ReceiveInterfaceMethod(ReceiveInterfaceLoadType.AfterAssembliesLoaded)]
    public static void SetActionEvent(ActionEventBase actionEvent)
    {
        allActionEvent.Add(actionEvent.Key, actionEvent);
        Debugger.Verbose($"call SetActionEvent !! :: add ActionEvent to allActionEvent (dict) : {Time.Real}");
    }

    [ReceiveInterfaceMethod(ReceiveInterfaceLoadType.AfterAssembliesLoaded)]
    public static void SetActionEventConfigHelper(ActionEventConfigHelper helper)
    {
        Debugger.Verbose("call SetActionEventConfigHelper !! :: will ActionEventConfigHelper.Init()");
        helper.Init();
        helper.OnFetchComplete += OnReadyActionEventConfig;
    }

    public static void AddValue(string key, int value)
    {
        // An amount of zero or less changes nothing, because the event's SetValue ignores a total
        // that is not higher.
        if (GetActionEvent(key) is { } actionEvent)
            actionEvent.SetValue(actionEvent.Value + value);
    }

    public static void SetValue(string key, int value) => GetActionEvent(key)?.SetValue(value);

    public static ActionEventBase? GetActionEvent(string? key)
    {
        if (key != null && allActionEvent.TryGetValue(key, out var actionEvent))
            return actionEvent;

        Log.Error("not contains ActionEvent Key : " + key);
        return null;
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void BeforeSceneLoad()
    {
        Debugger.Log("ActionEventManager::BeforeSceneLoad");
        foreach (var actionEvent in allActionEvent.Values)
        {
            // Daily resets must be added before the timer starts: its first check runs at once,
            // and may already owe a reset from an earlier day.
            if (actionEvent.Type == ActionEventType.DAILY)
                PeriodicTimer.Add(TimeSpan.FromDays(1), actionEvent.Reset);

            actionEvent.Start();
        }

        PeriodicTimer.Start();
    }

    static void OnReadyActionEventConfig(ActionEventConfigHelper helper)
    {
        Debugger.Verbose("OnReadyActionEventConfig !!");
        foreach (var config in helper.Configs)
        {
            Debugger.Verbose($"{config.key} : cv30BoundaryValue : {config.cv30BoundaryValue}");
            // An unknown key is logged by GetActionEvent and skipped, so the remaining settings
            // still apply.
            GetActionEvent(config.key)?.Config = config;
        }
    }
}
