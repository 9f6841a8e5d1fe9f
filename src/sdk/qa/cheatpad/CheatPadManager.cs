/*
 * Holds the one cheat pad and passes static calls on to it. The start-up hook subscribes to the
 * profile's user-level event; when that fires with cheats enabled, DoCreateCheatPadManager
 * instantiates the pad's template, gives it the initializer stored so far and raises the creation
 * event. Before that, calls that go through PadOrWarning only log a warning and are lost, so code
 * that wants to add tabs early has to wait through RegisterOnCreateCheatPadObject.
 */
using CorlaModule.CheatPad;
using CorlaPlatform;
using Quorvel;

/// <summary>The way to the cheat pad, which exists only once the user level has carried the cheat bit.</summary>
public sealed class CheatPadManager : Singleton<CheatPadManager>
{
    ICheatPadInitializer? tempInitializer;

    event Action<CheatPadObject>? onCreateCheatPadObject;

    /// <summary>
    /// A value set before the pad exists waits in tempInitializer and is copied over on creation.
    /// One set after the pad's first opening is stored, but the tabs are already built and do not
    /// change.
    /// </summary>
    public static ICheatPadInitializer? Initializer
    {
        get => Instance.CheatPadObject is { } pad ? pad.Initializer : Instance.tempInitializer;
        set
        {
            Instance.tempInitializer = value;
            Instance.CheatPadObject?.Initializer = value;
        }
    }

    public CheatPadObject? CheatPadObject { get; set; }

    static CheatPadObject? PadOrWarning => HasCheatPad() ? Instance.CheatPadObject : null;

    // Ahead of the control center, which may take the user level from the launch link in this same stage.
    [StartupHook(StartupStage.BeforeSceneLoad, Order = -1)]
    public static void CreateCheatPadManager() => Profile.OnCompleteSetUserLv += OnCompleteSetUserLv;

    public static bool HasCheatPad()
    {
        if (Instance.CheatPadObject == null)
            Log.Warning("CheatPadObject is null");
        return Instance.CheatPadObject != null;
    }

    public static void AddCheatPadView(ICheatPadViewCreator creator, string? removeKey = null, bool isOn = false) =>
        PadOrWarning?.AddCheatPadView(creator, removeKey, isOn);

    public static void RemoveCheatPadView(string? removeKey) => PadOrWarning?.RemoveCheatPadView(removeKey);

    public static void OpenCheatPad() => PadOrWarning?.OnGestureAccepted();

    public static void CloseCheatPad() => PadOrWarning?.OnClickClose();

    [Obsolete("use OpenCheatPad instead")]
    public static void OnGestureAccepted() => OpenCheatPad();

    [Obsolete("use CloseCheatPad instead")]
    public static void OnClickClose() => CloseCheatPad();

    public static bool IsActive() => Instance.CheatPadObject?.IsActive() ?? false;

    public static void ActivateGestureDetector(bool activate)
    {
        if (PadOrWarning is not { } pad)
            return;
        foreach (BaseGestureDetector detector in pad.Node.GetAllInChildren<BaseGestureDetector>(includeInactive: true))
            detector.Enabled = activate;
    }

    /// <summary>Calls the handler when the pad is made, or at once if it has been.</summary>
    public static void RegisterOnCreateCheatPadObject(Action<CheatPadObject> handler)
    {
        // A handler that comes late is called at once and not stored, so it is not called a second
        // time.
        if (Instance.CheatPadObject is { } pad)
            handler(pad);
        else
            Instance.onCreateCheatPadObject += handler;
    }

    public void DoCreateCheatPadManager()
    {
        if (CheatPadObject != null)
            return;
        Log.Info("<color=cyan>CreateCheatPadManager</color>");
        // When the template yields no pad, the property stays null and the next user-level event
        // tries again.
        if (Templates.Instantiate(nameof(CheatPadObject))?.Get<CheatPadObject>() is not { } pad)
            return;
        // The pad is stored and given its initializer before the event, so that handlers can
        // already use the static methods and replace the initializer.
        CheatPadObject = pad;
        pad.Initializer = tempInitializer;
        onCreateCheatPadObject?.Invoke(pad);
    }

    static void OnCompleteSetUserLv()
    {
        // Losing the cheat bit later does not destroy the pad; its OnGestureAccepted checks the
        // bit again and refuses to open.
        if (Profile.IsEnableCheat)
            Instance.DoCreateCheatPadManager();
    }
}
