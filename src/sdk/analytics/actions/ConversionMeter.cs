using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>Turns the first day's play time into conversion values, and reports each one in turn.</summary>
/// <param name="nextValue">The lowest value not reported yet.</param>
/// <param name="report">Reports one value, and so moves <paramref name="nextValue"/> on.</param>
sealed class ConversionMeter(Func<int> nextValue, Action<int> report)
{
    public const int MaxValue = 63;

    const int LimitHours = 24;
    const int LinearMinutes = 10;
    const float GrowthPerValue = 1.1f;
    const int LogOffset = 14;

    readonly PlayClock clock = new("24SessionTime");

    /// <summary>One value a minute at first, then one for each tenth more.</summary>
    public static int ValueFor(float totalSeconds)
    {
        var minutes = (int)MathF.Floor(totalSeconds / 60);
        return minutes <= LinearMinutes
            ? minutes
            : (int)MathF.Floor((float)Math.Log(minutes, GrowthPerValue) - LogOffset);
    }

    public async Task RunAsync()
    {
        clock.Start();
        while (CheckPlayTime())
            await MainLoop.Delay(PlayClock.PollIntervalMs);
    }

    bool CheckPlayTime()
    {
        var hours = (Clock.Now - Profile.InstallTime).TotalHours;
        if (hours > LimitHours)
        {
            Debugger.Log($"ConversionValue: {hours} : {LimitHours}");
            return false;
        }

        var next = nextValue();
        if (next > MaxValue)
            return false;

        var total = clock.TotalSeconds;
        var reached = ValueFor(total);
        for (; next <= Math.Min(reached, MaxValue); next++)
        {
            Debugger.Log($"SendConversionValue: {next}, {reached}, {total}");
            report(next);
        }

        return true;
    }
}
