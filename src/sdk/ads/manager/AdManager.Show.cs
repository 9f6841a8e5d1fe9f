using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using Quorvel;
using Quorvel.Promotion;

public sealed partial class AdManager
{
    // Long enough ago for the first interstitial of a run to pass any ordinary interval.
    const float NeverDisplayedTime = -1000;

    // Stands for the one full-screen ad between its request and its close. A report for any other is a stray.
    object? pendingShow;

    /// <summary>Every check has passed and the ad is about to be shown.</summary>
    public event Action<AdType>? OnPrevShow;

    public event Action<AdType>? OnShown;

    /// <summary>The caller has had its result and the counters are up to date.</summary>
    public event Action<AdType>? OnClosed;

    /// <summary>What keeps the player out from the request of an ad until its close.</summary>
    public static IScreenLock ScreenLock
    {
        get;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Debugger.Log($"AdManager.ScreenLock is set to {value.GetType().Name}");
            field = value;
        }
    } = new DefaultScreenLock();

    /// <summary>How many full-screen ads have closed in this run, failed ones included.</summary>
    public int ImpressionCount
    {
        get;
        set
        {
            Debugger.Log($"AdManager.ImpressionCount : {value}");
            field = value;
        }
    }

    /// <summary>When the last full-screen ad closed, in real seconds since the start.</summary>
    public float LastDisplayTime
    {
        get;
        set
        {
            Debugger.Log($"AdManager.LastDisplayTime : {value}");
            field = value;
        }
    } = NeverDisplayedTime;

    static float RealTime => (float)Time.Real;

    static void CallbackNextFrame<T>(Action<T>? callback, T param)
    {
        if (callback != null)
            TaskManager.DoNextFrame(() => callback(param));
    }

    object BeginShow(AdType type)
    {
        object show = pendingShow = new object();
        Log.Guard(() => OnPrevShow?.Invoke(type));
        ScreenLock.Lock(PlatformContext.appDisplayName);
        return show;
    }

    /// <summary>True for the first close report of a show only. The way is then free for the next show.</summary>
    bool TryEndShow(object show)
    {
        if (pendingShow != show)
            return false;

        pendingShow = null;
        return true;
    }

    void ReportClose<T>(AdType type, Action<T>? callback, T result)
    {
        ScreenLock.Unlock();
        Log.Guard(() => callback?.Invoke(result));
        ImpressionCount++;
        LastDisplayTime = RealTime;
        Log.Guard(() => OnClosed?.Invoke(type));
    }
}
