using System.Linq;
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform;

/// <summary>Passes the engine's lifecycle notifications, which only components get, on to plain objects.</summary>
public static class ApplicationEventHelper
{
    // Replaced, never changed in place, so a listener may add or remove listeners while it is being called.
    static IApplicationEventListener[] listeners = [];
    static IOnGUIListener[] guiListeners = [];

    public static void AddListener(IApplicationEventListener listener) => listeners = With(listeners, listener);

    public static void RemoveListener(IApplicationEventListener listener) => listeners = Without(listeners, listener);

    public static void AddGuiListener(IOnGUIListener listener) => guiListeners = With(guiListeners, listener);

    public static void RemoveGuiListener(IOnGUIListener listener) => guiListeners = Without(guiListeners, listener);

    internal static void Dispatch(string notification, Action<IApplicationEventListener> handler)
    {
        Debugger.Verbose($"ApplicationEventHelper.{notification} Start");
        foreach (IApplicationEventListener listener in listeners.OrderBy(listener => listener.callbackOrder))
        {
            Debugger.Verbose($"ApplicationEventHelper.{notification} {listener.GetType().FullName}");

            // The wallet saves itself from here: one listener's failure must not cost the others their turn.
            Log.Guard(() => handler(listener));
        }

        Debugger.Verbose($"ApplicationEventHelper.{notification} End");
    }

    internal static void DispatchGui()
    {
        foreach (IOnGUIListener listener in guiListeners)
            listener.OnGUI();
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void Initialize()
    {
        Debugger.Verbose($"ApplicationEventHelper.Initialize creates {nameof(ApplicationEventComponent)}");
        var node = new Node("CorlaPlatformBaseApplicationEventHelper") { new ApplicationEventComponent() };
        Scene.Add(node);
        node.KeepAcrossScenes();
    }

    static T[] With<T>(T[] set, T member)
        where T : class => set.Any(other => other == member) ? set : [.. set, member];

    static T[] Without<T>(T[] set, T member)
        where T : class => Array.FindAll(set, other => other != member);
}
