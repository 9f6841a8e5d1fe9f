/*
 * Times loading with the performance tuner: an OnBefore hook starts a group, a recording or both
 * and stores the handles by name, and the matching OnAfter hook looks them up and stops them. The
 * tuner is started by a routine at the end of a frame, and Tuner is null until that start has
 * returned Ok. Hooks that run earlier store null handles, for which nothing is stopped later. The
 * state is static, so the hooks need no instance, but a component must have started before
 * anything is measured.
 */
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using GameTuner = Lumivale.StandIns.PerformanceTuner<
    CorlaPlatform.AndroidPerformanceTuner.FidelityParams, CorlaPlatform.AndroidPerformanceTuner.Annotation>;

namespace CorlaPlatform.AndroidPerformanceTuner;

/// <summary>
/// Starts the performance tuner, and offers hooks that time the platform's start and a change of scene.
/// </summary>
public sealed class AndroidPerformanceTunerRunner : Component
{
    const string PlatformInitGroup = "PlatformInitGroup";

    static readonly GameTuner tuner = new();
    /// <summary>
    /// Keyed by PlatformInitGroup or a scene name. A null value means that the hook ran while Tuner
    /// was null, which differs from a missing key: the lookup succeeds, but there is no group to
    /// stop.
    /// </summary>
    static readonly Dictionary<string, ulong?> startLoadingGroupIds = [];
    /// <summary>
    /// Keyed by phase name or scene name; null has the same meaning as for the groups.
    /// </summary>
    static readonly Dictionary<string, ulong?> startRecordingLoadingTimeIds = [];

    public static bool IsReady { get; private set; }

    public static GameTuner? Tuner => IsReady ? tuner : null;

    /// <summary>
    /// Matches the whole name, case included. An unknown phase is still timed, but annotated as
    /// Invalid.
    /// </summary>
    public static PlatformInit PhaseNameToEnum(string phaseName) => phaseName switch
    {
        "Quorvel.Platform.PreventInvalidCalendarException" => PlatformInit.Preventinvalidcalendarexception,
        "Quorvel.Platform.InitConsentAsync" => PlatformInit.Initconsentasync,
        "Quorvel.Platform.InvokeInitBass" => PlatformInit.Invokeinitbass,
        "Quorvel.Module.InitAsync" => PlatformInit.Moduleinitasync,
        "Quorvel.Profile.Init" => PlatformInit.Profileinit,
        "Quorvel.Platform.InvokeOnCompleteInitializeAsync" => PlatformInit.Invokeoncompleteinitializeasync,
        _ => PlatformInit.Invalid,
    };

    public static Scene SceneNameToEnum(string name) => name switch
    {
        PlayStage.SceneName => Scene.AssetsScenePlay,
        LoadingSceneManager.SceneName => Scene.AssetsSceneLoadingscene,
        _ => Scene.Invalid,
    };

    public static void OnBeforeInitAsync()
    {
        Trace(nameof(OnBeforeInitAsync));
        startLoadingGroupIds.Add(PlatformInitGroup, Tuner?.StartLoadingGroup(LoadingState.FirstRun));
    }

    public static void OnAfterInitAsync()
    {
        Trace(nameof(OnAfterInitAsync));
        // The tuner may have become ready only after OnBeforeInitAsync. The stored handle is then
        // null, and StopGroup does no more than log.
        if (Tuner == null)
            Trace("Tuner is null");
        else if (!startLoadingGroupIds.TryGetValue(PlatformInitGroup, out ulong? group))
            Trace("PlatformInitGroup does not has the key");
        else
            StopGroup(group);
    }

    public static void OnBeforePhaseOfInitAsync(int currentIdx, int phaseSize, string phaseName)
    {
        Trace($"{nameof(OnBeforePhaseOfInitAsync)} : {currentIdx} / {phaseSize} / {phaseName}");
        var annotation = new Annotation { platformInit = PhaseNameToEnum(phaseName) };
        startRecordingLoadingTimeIds.Add(
            phaseName, Tuner?.StartRecordingLoadingTime(LoadingState.FirstRun, annotation));
    }

    public static void OnAfterPhaseOfInitAsync(int currentIdx, int phaseSize, string phaseName)
    {
        Trace($"{nameof(OnAfterPhaseOfInitAsync)} : {currentIdx} / {phaseSize} / {phaseName}");
        if (startRecordingLoadingTimeIds.TryGetValue(phaseName, out ulong? recording))
            StopRecording(recording);
        else
            Trace(phaseName + " does not has the key");
    }

    public static void OnBeforeChangeScene(string name)
    {
        Trace($"{nameof(OnBeforeChangeScene)} : {name}");
        var annotation = new Annotation { scene = SceneNameToEnum(name) };
        // The group opens before the recording and closes after it, so the recording lies within
        // the group.
        startLoadingGroupIds.Add(name, Tuner?.StartLoadingGroup(LoadingState.InterLevel));
        startRecordingLoadingTimeIds.Add(name, Tuner?.StartRecordingLoadingTime(LoadingState.InterLevel, annotation));
    }

    public static void OnAfterChangeScene(string name)
    {
        Trace($"{nameof(OnAfterChangeScene)} : {name}");
        // Both keys must be found before either handle is stopped; otherwise the missing one is
        // logged.
        if (!startRecordingLoadingTimeIds.TryGetValue(name, out ulong? recording))
        {
            Trace(name + " does not has the LoadingTimeId key");
        }
        else if (!startLoadingGroupIds.TryGetValue(name, out ulong? group))
        {
            Trace(name + " does not has the LoadingGroupId key");
        }
        else
        {
            StopRecording(recording);
            StopGroup(group);
        }
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnStart() => StartRoutine(StartTuner());

    static IEnumerator StartTuner()
    {
        yield return Wait.EndOfFrame;
        TunerErrorCode code = tuner.Start();
        Debugger.Verbose($"Android Performance Tuner started with code: {code}");
        // Any other code leaves Tuner null, so the hooks go on logging and storing null handles
        // without measuring.
        IsReady = code == TunerErrorCode.Ok;
        tuner.Uploaded += name => Debugger.Verbose("Telemetry uploaded with request name: " + name);
    }

    /// <summary>
    /// With a null handle or a null Tuner no call is made, and the logged result is empty.
    /// </summary>
    static void StopRecording(ulong? handle) => Debugger.Verbose(
        $"<color=cyan> StopLoadingTime :: result : {(handle is { } id ? Tuner?.StopRecordingLoadingTime(id) : null)}");

    static void StopGroup(ulong? handle) => Debugger.Verbose(
        $"<color=cyan> StopLoadingGroup :: result : {(handle is { } id ? Tuner?.StopLoadingGroup(id) : null)}");

    static void Trace(string text) => Debugger.Verbose($"<color=cyan>----------- {text}</color>");
}
