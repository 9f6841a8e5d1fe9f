/// <summary>The facade of an earlier version. It does nothing, and never calls back.</summary>
[Obsolete("Use CorlaModule.QVConsent.QVConsentHelper.")]
public static class QVConsent
{
    public static void Begin(Action? callback)
    {
    }

    public static void ShowOptOutAdsSetting(Action? callback)
    {
    }

    public static void BeginATT(Action? callback)
    {
    }
}
