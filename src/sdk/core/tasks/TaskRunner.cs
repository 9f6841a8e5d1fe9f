using Debugger = Quorvel.Diagnostics.Debugger;

namespace CorlaPlatform;

/// <summary>Owns the hidden scene object on which <see cref="TaskManager"/> runs its work.</summary>
public sealed class TaskRunner
{
    const string ObjectName = "TaskRunner";

    static TaskRunner? _instance;

    readonly MonoTask _runner = new();

    TaskRunner()
    {
        Node? node = Scene.Find(ObjectName);
        if (node is null)
        {
            node = new Node(ObjectName);
            Scene.Add(node);
            node.KeepAcrossScenes();
        }

        node.Add(_runner);
    }

    public static TaskRunner Instance => _instance ??= new TaskRunner();

    /// <summary>Starts the routine; null when the runner has been destroyed or disabled.</summary>
    public Routine? Run(IEnumerator routine)
    {
        if (_runner.IsDestroyed || !_runner.Enabled)
        {
            Debugger.LogError($"TaskRunner._runner is null?. Run Failed : {routine}");
            return null;
        }

        _runner.Node.Active = true;
        return _runner.StartRoutine(routine);
    }

    public Routine? Run(IEnumerable routine) => Run(routine.GetEnumerator());

    public void ExecuteOnMainThread(Action? act)
    {
        Debugger.Assert(!_runner.IsDestroyed);
        _runner.ExecuteOnMainThread(act);
    }

    // Otherwise the first use could be a hand-over from another thread, which must not touch the scene.
    [StartupHook(StartupStage.SubsystemRegistration)]
    static void CreateOnMainThread() => _ = Instance;
}
