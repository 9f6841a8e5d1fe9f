namespace CorlaModule.CommonLog;

/// <summary>A stopwatch on real time that can be stopped and run on.</summary>
public sealed class ChanceClock
{
    double earlierSeconds;
    double? runningSince;

    public bool IsTicking => runningSince != null;

    public void WorkOn() => runningSince ??= Time.Real;

    public void Stop() => (earlierSeconds, runningSince) = (GetSeconds(), null);

    public void ResetAll() => (earlierSeconds, runningSince) = (0, null);

    public double GetSeconds() => earlierSeconds + (Time.Real - runningSince ?? 0);

    public string CalcTime() => GetSeconds().ToLocalHundredths();
}
