using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaModule.TimeUtility;

/// <summary>
/// A time that does not follow the device's clock: fetched whenever its source becomes reachable, then run on.
/// </summary>
public sealed partial class ServerTime : Singleton<ServerTime>
{
    const int MaxRetryCount = 3;
    const int RetryDelayMs = 1000;

    // The time is run on from the reply and moved by two shifts for testers, the reply's own and the one kept on the
    // device, of up to 68 years each; the event log moves the dates of its queued records by the time's distance from
    // the device's clock; and the calendar runs from the year 1 to the year 9999. A reply within 200 years of either
    // end, before the year 201 or after the year 9799, would fail to be read or to be used, and is no present time.
    static readonly DateTime EarliestTime = new(201, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly DateTime LatestTime = new DateTime(9800, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(-1);
    const double MaxJumpSeconds = int.MaxValue;

    DateTime serverDate = Clock.UtcNow;
    double realtimeSinceStartupSecWhenServerTimeFetched = Time.Real;

    public ServerTime()
    {
        IsCheater = Profile.IsEnableCheat;
        SwitchToQuorvel();
    }

    public delegate void ServerTimeChanged(ServerTimeState state);

    /// <summary>Raised for every assignment of the state, also one that does not change it.</summary>
    public static event ServerTimeChanged? onServerTimeStateChangedHandler;

    public ServerTimeState State
    {
        get;
        set
        {
            field = value;
            onServerTimeStateChangedHandler?.Invoke(value);
        }
    }

    public bool IsValidServerTime => State is ServerTimeState.Valid or ServerTimeState.Updating;

    /// <summary>A shift for testers, given by the last reply.</summary>
    public double JumpSec { get; set; }

    public bool IsCheater { get; set; }

    /// <summary>The present time, in UTC.</summary>
    public DateTime GetServerTime(bool withoutJump = false)
    {
        double elapsed = Time.Real - realtimeSinceStartupSecWhenServerTimeFetched;
        if (IsCheater && IsValidServerTime && !withoutJump)
            elapsed += JumpSec;
        return serverDate.AddSeconds(elapsed);
    }

    public bool TryGetServerTime(out DateTime ret)
    {
        ret = GetServerTime();
        return IsValidServerTime;
    }

    public DateTime GetClientTime() => ClientTime.GetClientTime();

    // The event queue waits for a valid time and never asks for one itself. The profile must be loaded first.
    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void StartWithPlatform() => Platform.OnCompleteInitialize += _ => Task.FromResult(Instance);

    void NetworkStateChanged(bool reachable)
    {
        if (reachable)
            RunGetServerTime(0).Forget();
        else
            State = ServerTimeState.Invalid;
    }

    async Task RunGetServerTime(int retryCount)
    {
        State = IsValidServerTime ? ServerTimeState.Updating : ServerTimeState.Receiving;
        Debugger.Log("Get ServerTime!");
        (bool success, DateTime time, float jumpSec) = await timeGetter.GetTime();
        Debugger.Log($"Received ServerTime >> {time}");

        if (success && time >= EarliestTime && time <= LatestTime && Math.Abs(jumpSec) <= MaxJumpSeconds)
        {
            Debugger.Log($"Success! >> {retryCount}");
            realtimeSinceStartupSecWhenServerTimeFetched = Time.Real;
            serverDate = DateTime.SpecifyKind(time, DateTimeKind.Utc);
            State = ServerTimeState.Valid;
            JumpSec = jumpSec;
            return;
        }

        Debugger.Log($"Fail! >> {retryCount}");
        if (retryCount >= MaxRetryCount)
        {
            State = ServerTimeState.Invalid;
            return;
        }

        await MainLoop.Delay(RetryDelayMs);
        RunGetServerTime(retryCount + 1).Forget();
    }
}
