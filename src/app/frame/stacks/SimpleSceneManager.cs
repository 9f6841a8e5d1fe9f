using System.Globalization;
using CorlaPlatform;
using CorlaPlatform.AnalyticsBase;
using Lumivale.StandIns;

/// <summary>Shows one full screen at a time. Any template with a <see cref="SceneBase"/> on its root is one.</summary>
public sealed class SimpleSceneManager : Component
{
    const int FadeMs = 500;

    public static readonly Stack<SceneBase> sceneStack = new();

    static SimpleSceneManager? instance;
    static bool isFirstChangedScene;

    // Until the first screen is up the game is loading, and a notice raised meanwhile is meant for that screen.
    static IDisposable? toastsBeforeFirstScene;

    // The stack is stable for a frame between the two halves of a change, and must not take another change then.
    static bool isChanging;

    readonly ScreenShelf scenes;

    SimpleSceneManager(Node holder) => scenes = new ScreenShelf(holder);

    public static SimpleSceneManager Instance => instance ??= Create();

    /// <summary>False while a scene is on its way in or out.</summary>
    public static bool isStable { get; private set; } = true;

    /// <summary>The name of the scene shown; empty before the first change and in the middle of one.</summary>
    public static string CurrentScene => sceneStack.TryPeek(out var scene) ? scene.Name : "";

    /// <summary>The scene of that name, shown or not.</summary>
    public static T Get<T>(string name) where T : SceneBase => Instance.scenes.Get<T>(name);

    public static void ChangeTo(string name, object? param = null)
    {
        if (isChanging)
            Log.Error("AnotherScene is opening or closing");
        else if (Instance.scenes.Find<SceneBase>(name) is not { } scene)
            Log.Error("Cannot find scene: " + name);
        else if (sceneStack.Contains(scene))
            Log.Error("Scene is already opened: " + name);
        else
            TaskManager.StartRoutine(Change(scene, param));
    }

    [StartupHook(StartupStage.SubsystemRegistration)]
    static void HoldToastsForFirstScene() => toastsBeforeFirstScene = Toast.Hold();

    static SimpleSceneManager Create()
    {
        var holder = new Node("GameScene");
        var manager = new SimpleSceneManager(holder);
        holder.Add(manager);
        return manager;
    }

    static IEnumerator Change(SceneBase next, object? param)
    {
        isChanging = true;
        if (sceneStack.TryPop(out var shown))
        {
            shown.IsLeaving = true;
            isStable = false;
            LeaveAsync(shown).Forget();
            yield return Wait.Until(() => isStable);
        }

        if (!isFirstChangedScene)
        {
            isFirstChangedScene = true;
            Log.Guard(ReportBootTime);
        }

        isStable = false;
        EnterAsync(next, param).Forget();
    }

    static async Task LeaveAsync(SceneBase scene)
    {
        await InterstitialGate.PassAsync(scene.Name, isEnter: false);
        Log.Guard(scene.OnWillLeave);
        await FadeAsync(scene, 0);
        isStable = true;
        scene.Node.Active = false;
        Log.Guard(scene.OnDidLeave);
    }

    static async Task EnterAsync(SceneBase scene, object? param)
    {
        await InterstitialGate.PassAsync(scene.Name, isEnter: true);
        sceneStack.Push(scene);
        scene.IsLeaving = false;
        scene.Node.Active = true;
        Log.Guard(() => scene.OnWillEnter(param));
        scene.CanvasGroup.Alpha = 0;
        await FadeAsync(scene, 1);
        isStable = true;
        isChanging = false;
        toastsBeforeFirstScene?.Dispose();
        toastsBeforeFirstScene = null;
        Log.Guard(scene.OnDidEnter);
    }

    static Task FadeAsync(SceneBase scene, float alpha)
    {
        scene.CanvasGroup.FadeTo(alpha, FadeMs / 1000f);
        return MainLoop.Delay(FadeMs);
    }

    static void ReportBootTime()
    {
        // The engine keeps no analytics clock of its own, so both values are the time since the process started.
        string seconds = ((float)Time.Real).ToString(CultureInfo.InvariantCulture);
        AnalyticsHelper.LogEvent("BootTime", seconds, seconds);
    }
}
