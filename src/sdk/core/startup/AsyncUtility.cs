using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>Runs start-up work in order without holding one frame for long.</summary>
public static class AsyncUtility
{
    /// <summary>How much of one frame a start-up pass may take before it lets the frame be drawn.</summary>
    internal const float StartupBudgetSeconds = 0.1f;

    /// <summary>Awaits the action for each index, yielding a frame whenever the budget is spent.</summary>
    public static async Task RunActions(string label, int count, Func<int, Task> action, float budgetSeconds)
    {
        double totalStart = Time.Real;
        double frameStart = totalStart;
        for (int i = 0; i < count; i++)
        {
            if (Time.Real - frameStart > budgetSeconds)
            {
                Debugger.Verbose($"RunActions: {label}: {i}: overtime: {Since(frameStart)}");
                double yieldStart = Time.Real;
                await MainLoop.NextFrame();
                frameStart = Time.Real;
                totalStart += frameStart - yieldStart;
            }

            Debugger.Verbose($"RunActions: {label}: START {i}");
            double actionStart = Time.Real;
            await action(i);
            Debugger.Verbose(
                $"RunActions: {label}: END {i}: Elapsed: {Since(actionStart)}, Total: {Since(totalStart)}");
        }

        Debugger.Verbose($"RunActions: {label}: END ALL : {Since(totalStart)}");
    }

    static TimeSpan Since(double startSeconds) => TimeSpan.FromSeconds(Time.Real - startSeconds);
}
