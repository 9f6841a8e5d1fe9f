using Lumivale.StandIns;

namespace Veskel;

/// <summary>The bridge to the device's watchdog plug-in, which counts in whole milliseconds.</summary>
sealed class AndroidWatchdog : IWatchdog
{
    float _timeout;
    WatchdogPlugin? _watchdog;

    public float Timeout
    {
        get => _timeout;
        set
        {
            if (_watchdog is null)
                return;

            _watchdog.SetTimeout(ToMilliseconds(value));
            _timeout = value;
        }
    }

    public void StartWatchdog(float timeout)
    {
        _timeout = timeout;
        _watchdog = new WatchdogPlugin();
        _watchdog.StartWatchdog(ToMilliseconds(timeout));
    }

    public string GetStacktrace() => _watchdog?.GetStacktrace() ?? "";

    static long ToMilliseconds(float seconds) => (long)(seconds * 1000);
}
