/*
 * Base for the makers that ChanceInfoLogger drives: StartProcess, then EndProcess, then BuildUp.
 * Each maker keeps its own values and clock, and BuildUp copies its share into the common row. A
 * moment of the wrong type, or null, is ignored.
 */
namespace CorlaModule.CommonLog;

/// <summary>Records one stretch of a chance, and fills in its share of the row.</summary>
public abstract class ChanceInfoMaker(Classification type)
{
    internal const string Success = "success";

    protected ChanceInfo chanceInfo { get; } = new();

    protected ChanceClock clock { get; } = new();

    public virtual void BuildUp(ref ChanceInfo info)
    {
        info.classification = chanceInfo.classification;
        info.status = chanceInfo.status;
        info.detailLocation = chanceInfo.detailLocation;
        info.holdingTime = chanceInfo.holdingTime;
    }

    public virtual void StartProcess(IChanceInformative? info)
    {
        if (info is not StartIn start)
            return;

        Begin();
        chanceInfo.where = start.Where;
        chanceInfo.detailLocation = start.DetailLocation ?? "";
    }

    public virtual void EndProcess(IChanceInformative? info)
    {
        if (info is not EndOut end)
            return;

        clock.Stop();
        chanceInfo.holdingTime = clock.CalcTime();
        chanceInfo.userCondition = end.UserCondition ?? "";
        if (end.UserCondition == Success)
            chanceInfo.status = Success;
    }

    public virtual void OnApplicationPause(bool isPaused)
    {
    }

    protected void Begin()
    {
        // The clock runs on rather than resetting, so starting a maker twice keeps the time
        // already counted.
        clock.WorkOn();
        chanceInfo.classification = type.ToString().ToLowerInvariant();
        // Failure is assumed until EndProcess receives exactly "success".
        chanceInfo.status = "fail";
    }
}
