using CorlaPlatform.AnalyticsBase;

namespace Quorvel.Promotion;

/// <summary>The "impression" events of one show: its chance, its delay and how it ended.</summary>
sealed class ImpressionReport(string zone, string adapterName, AdManager.AdType adType)
{
    const string EventName = "impression";

    readonly double showInvokeTime = Time.Real;

    public void Chance() => Send("chance");

    public void Delay() =>
        AnalyticsHelper.LogEvent(EventName, "delay", zone, adapterName, adType, (float)(Time.Real - showInvokeTime));

    public void End(bool isSuccess) => Send(isSuccess ? "success" : "fail");

    void Send(string step) => AnalyticsHelper.LogEvent(EventName, step, zone, adapterName, adType);
}
