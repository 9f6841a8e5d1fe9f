/*
 * Keeps one condition per distinct period and checks them all in an endless loop.
 */
namespace CorlaPlatform.AnalyticsBase;

/// <summary>Calls back whenever a calendar period has passed, also across launches.</summary>
public static class PeriodicTimer
{
    const int CheckIntervalMs = 10_000;

    static readonly List<PeriodicCondition> Conditions = [];

    public static void Add(TimeSpan period, Action callback)
    {
        // The key also names the stored start, so callbacks with equal periods share one condition
        // and fall due together.
        var key = $"PC_{period.Days}_{period.Hours}_{period.Minutes}";
        var condition = Conditions.Find(known => known.Key == key);
        if (condition == null)
        {
            condition = new PeriodicCondition(key, period);
            Conditions.Add(condition);
        }

        condition.Due += callback;
    }

    /// <summary>
    /// The first check runs before this returns, so add callbacks first; each call starts another
    /// loop.
    /// </summary>
    public static void Start() => RunAsync().Forget();

    static async Task RunAsync()
    {
        while (true)
        {
            for (var i = 0; i < Conditions.Count; i++)
                Conditions[i].Check();

            await MainLoop.Delay(CheckIntervalMs);
        }
    }
}
