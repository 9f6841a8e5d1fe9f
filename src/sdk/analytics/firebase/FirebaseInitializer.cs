/*
 * Runs the start-up check of the services and decides what becomes of the calls that need them.
 * Platform.InitBAAS starts it; a few frames later DelayInit checks the store and its dependencies,
 * and either outcome ends in PublishOnFinishInitEvents, which empties the wait lists. Two flags
 * carry the result: finishedCheckFirebase tells callers to stop waiting, and checkAndFixedFirebase
 * tells SafeInvoke whether to run an action or drop it. The lists and the change of
 * finishedCheckFirebase are guarded by WaitGate.
 */
using System.Threading;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

/// <summary>
/// The gate to analytics, messaging, remote values and crash reports. Calls wait for the start-up check; after it
/// they run at once, or never when the services proved unusable.
/// </summary>
public static partial class FirebaseInitializer
{
    const int StartDelayFrames = 5;

    // Crash reporting adds to the wait lists from whichever thread logs.
    static readonly Lock WaitGate = new();
    static readonly List<Action?> SetUserPropertyAfterInit = [];
    static readonly List<Action?> OnFinishInitialize = [];
    /// <summary>
    /// Volatile because SafeInvoke reads it without the lock, from whichever thread calls.
    /// </summary>
    static volatile bool checkAndFixedFirebase;
    static volatile bool finishedCheckFirebase;

    /// <summary>The check found the services usable.</summary>
    public static bool CheckAndFixedFirebase => checkAndFixedFirebase;

    /// <summary>The check has ended, either way.</summary>
    public static bool FinishedCheckFirebase => finishedCheckFirebase;

    public static FirebaseType Type { get; private set; }

    public static void InvokeWithInitSafety(Action? action) => RunOrWait(OnFinishInitialize, action);

    public static void SetUserPropertyWithInitSafety(string key, string value) =>
        RunOrWait(SetUserPropertyAfterInit, () =>
        {
            Debugger.Log($"FirebaseInitializer.SetUserPropertyWithInitSafety::key: {key}, value: {value}");
            AnalyticsService.SetUserProperty(key, value);
        });

    public static void SafeInvoke(Action? action)
    {
        if (checkAndFixedFirebase)
            action?.Invoke();
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void BeforeSceneLoad()
    {
        var typeName = FirebaseHelper.ImplementationType;
        // A name that does not parse leaves type at its default, 0, which is Mock.
        Debugger.Assert(Enum.TryParse(typeName, ignoreCase: true, out FirebaseType type),
            $"FirebaseInitializer. {typeName}를 FirebaseType으로 파싱이 실패했습니다.");
        Type = type;
        Platform.InitBAAS += Init;
        Platform.OnShowPushPermission += Platform_OnShowPushPermission;
    }

    static void Init() => TaskManager.DoNextFrame(() => DelayInit().Forget(), StartDelayFrames);

    static async Task DelayInit()
    {
        // Google and Amazon builds must pass the dependency check, Apple builds succeed without
        // one, and any other store counts as a failure.
        var needsCheck = ApplicationUtil.IsGoogleStore || ApplicationUtil.IsAmazonStore;
        if (needsCheck ? await CheckDependenciesAsync() : ApplicationUtil.IsAppleStore)
            OnSuccessInitialize();
        else
            OnFailInitialize();

        Debugger.Log("corlaplatform.firebase :: Init End");
    }

    /// <summary>A check that cannot even start has failed too: otherwise the wait lists would grow for ever.</summary>
    static async Task<bool> CheckDependenciesAsync()
    {
        // Still null in the handler if the call itself threw; otherwise the failure came from
        // awaiting the task, where an InvalidOperationException gives false without a log line.
        Task<DependencyStatus>? check = null;
        try
        {
            check = TelemetryApp.CheckAndFixDependenciesAsync();
            return await check == DependencyStatus.Available;
        }
        catch (Exception e)
        {
            if (check == null)
                Debugger.Log($"Firebase Initialize Exception: {e}");
            else if (e is not InvalidOperationException)
                Debugger.Log($"Firebase Initialize Exception(not invalid): {e}");

            return false;
        }
    }

    static void OnSuccessInitialize()
    {
        Debugger.Log("FirebaseInitializer.OnSuccessInitialize::");
        TelemetryApp.Create();
        InitAnalyticsCollectionEnabled();
        RegisterFirebaseMessagingTokenReceive();
        // Must be set before the waiting actions are published, since SafeInvoke would otherwise
        // drop them all.
        checkAndFixedFirebase = true;
        AnalyticsService.SetUserId(Profile.VID);
        PublishOnFinishInitEvents();
    }

    static void OnFailInitialize()
    {
        Debugger.Log("FirebaseInitializer.OnFailInitialize::");
        PublishOnFinishInitEvents();
        SendDeviceTokenDaily();
    }

    static void PublishOnFinishInitEvents()
    {
        Action?[] waiting;
        // The flag and the copy change under one lock, so an action is either in the copy or finds
        // the flag set; none can be added to a list that is no longer read.
        lock (WaitGate)
        {
            finishedCheckFirebase = true;
            // User properties go first, so that they are set before the other waiting actions run.
            waiting = [.. SetUserPropertyAfterInit, .. OnFinishInitialize];
            SetUserPropertyAfterInit.Clear();
            OnFinishInitialize.Clear();
        }

        // Run outside the lock, so that a slow action does not hold up other threads that log.
        // After a failed check SafeInvoke skips each one.
        foreach (var action in waiting)
            Log.Guard(() => SafeInvoke(action));
    }

    static void RunOrWait(List<Action?> waitList, Action? action)
    {
        lock (WaitGate)
        {
            if (!finishedCheckFirebase)
            {
                waitList.Add(action);
                return;
            }
        }

        SafeInvoke(action);
    }
}
