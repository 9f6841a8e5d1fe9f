/*
 * Keeps the module contexts and initializes them one after another through
 * AsyncUtility.RunActions, which yields a frame between steps once its time budget is spent.
 * Contexts have to be added before InitAsync, which fixes their count as it begins.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>The registry of module contexts, which start in the order they were added.</summary>
public static class Module
{
    static readonly List<IModuleContext> moduleContexts = [];

    [ReceiveInterfaceMethod(ReceiveInterfaceLoadType.BeforeSceneLoad)]
    public static void AddModuleContext(IModuleContext context) => moduleContexts.Add(context);

    public static Task InitAsync(Action<float>? progress = null)
    {
        int count = moduleContexts.Count;
        // With no contexts a single step still runs, so that the progress callback receives 1.
        return count == 0
            ? AsyncUtility.RunActions("Module.InitAsync Empty", 1, _ => Report(1), AsyncUtility.StartupBudgetSeconds)
            : AsyncUtility.RunActions("Module.InitAsync", count, Initialize, AsyncUtility.StartupBudgetSeconds);

        Task Initialize(int i)
        {
            Debugger.Verbose($"RunActions: Module.InitAsync: Called {i}: {moduleContexts[i].GetType().FullName}");
            moduleContexts[i].Initialize();
            // Reported after the context's Initialize returns: four contexts give 0.25, 0.5, 0.75
            // and 1.
            return Report((i + 1f) / count);
        }

        Task Report(float fraction)
        {
            progress?.Invoke(fraction);
            return Task.CompletedTask;
        }
    }
}
