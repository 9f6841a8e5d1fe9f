namespace CorlaModule.QVConsent;

/// <summary>The consent steps of a launch, and the way back to the choice about targeted ads.</summary>
public static class QVConsentHelper
{
    /// <summary>Asks for agreement to the terms, unless it has been given.</summary>
    public static void Begin(Action? callback) => QVConsentBehaviour.Instance.Begin(callback);

    public static void ShowOptOutAdsSetting(Action? callback) =>
        QVConsentBehaviour.Instance.ShowOptOutAdsSetting(callback);

    /// <summary>Asks for tracking authorization, which only iOS has.</summary>
    public static void BeginATT(Action? callback) => QVConsentBehaviour.Instance.BeginATT(callback);

    public static Task BeginAsync() => UntilFinished(Begin);

    public static Task ShowOptOutAdsSettingAsync() => UntilFinished(ShowOptOutAdsSetting);

    public static Task BeginATTAsync() => UntilFinished(BeginATT);

    /// <summary>Runs the ad network's consent form, where it is needed.</summary>
    public static Task BeginCmpAsync() => QVConsentBehaviour.Instance.BeginCmp();

    public static async Task BeginAllAsync()
    {
        await BeginAsync();
        await BeginCmpAsync();
        await BeginATTAsync();
    }

    static async Task UntilFinished(Action<Action> step)
    {
        bool isFinished = false;
        step(() => isFinished = true);
        await MainLoop.WaitUntil(() => isFinished);
    }
}
