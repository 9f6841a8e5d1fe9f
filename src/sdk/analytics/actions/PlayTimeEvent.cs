using CorlaModule.Sprocklet;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>Minutes played, in steps of ten.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class PlayTimeEvent() : LifetimeEvent(Constants.AEO_Events.PLAY_TIME, Multiples(StepMinutes, count: 10))
{
    const int StepMinutes = 10;

    // Existing installs use this spelling.
    readonly PlayClock clock = new(Constants.AEO_Events.PLAY_TIME + "_Accumultated");

    /// <summary>Seconds played up to the last pause.</summary>
    public float AccumulatedPlayTime => clock.StoredSeconds;

    public override void Start()
    {
        clock.Start();
        RunAsync().Forget();
    }

    async Task RunAsync()
    {
        while (true)
        {
            SetValue((int)(clock.TotalSeconds / (StepMinutes * 60)) * StepMinutes);
            await MainLoop.Delay(PlayClock.PollIntervalMs);
        }
    }
}
