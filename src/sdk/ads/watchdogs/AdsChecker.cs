namespace CorlaPlatform.Promotion;

/// <summary>Asks the player about an ad that stays on screen too long.</summary>
public static class AdsChecker
{
    /// <summary>Watches the ad that is about to show.</summary>
    public static void Ready() => AdsCheckerAndroid.Ready();

    /// <param name="duration">In milliseconds.</param>
    public static void SetDurationLimit(long duration) => AdsCheckerAndroid.SetDurationLimit(duration);

    /// <summary>The callback is called at most once, with true for the button "Ok".</summary>
    public static void SetAlertCallback(Action<bool>? callback) => AdsCheckerAndroid.SetAlertCallback(callback);

    public static void SetDescription(string desc) => AdsCheckerAndroid.SetDescription(desc);
}
