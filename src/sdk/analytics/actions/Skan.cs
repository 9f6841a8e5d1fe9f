using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>
/// Conversion values for a game without action events. It shares its stored play time with
/// <see cref="FirstDayPlayTimeEvent"/>, so run only one of the two.
/// </summary>
public static class Skan
{
    const string NextValueKey = "ConversionValue";

    public static void Begin()
    {
        Debugger.Log("ConversionValue: Begin");
        if (!Prefs.HasKey(NextValueKey))
            Send(0);

        new ConversionMeter(() => Prefs.GetInt(NextValueKey, 1), Send).RunAsync().Forget();
    }

    static void Send(int value)
    {
        var eventName = $"{Constants.AEO_Events.FIRSTDAY_PLAY_TIME}_{value}";
        Debugger.Log("ConversionValue: " + eventName);
        AnalyticsHelper.LogEvent(eventName, ActionEventBase.MilestoneServices, 1);
        Prefs.SetInt(NextValueKey, value + 1);
    }
}
