/*
 * Sends one row on entering a place and another on leaving it, with the seconds and frame rate
 * between them. The constructor enters at once; the state makes a repeated Enter or Leave do
 * nothing, while an Enter after a Leave starts a new visit. Rows carry two numbers shared by all
 * instances: the day's run count, raised after scene load, and this run's count of entries.
 */
namespace CorlaModule.CommonLog;

/// <summary>Reports entering and leaving a place, with the time spent there and the frame rate.</summary>
public sealed class PerformanceInfoLogger
{
    static readonly DailyCounter connectionOrder =
        new("PERFORMANCE_INFO_LOGGER_CONNECTION_ORDER", "PERFORMANCE_INFO_LOGGER_CONNECTION_ORDER_DATE");

    static int movementOrder;

    readonly string where;
    readonly ChanceClock clock = new();
    State state;
    int startFrameCount;

    public PerformanceInfoLogger(string where)
    {
        this.where = where;
        Enter();
    }

    enum State
    {
        NONE,
        ENTERED,
        LEAVED,
    }

    public void Enter()
    {
        if (state == State.ENTERED)
            return;

        movementOrder++;
        Send("Enter", "", "");
        clock.ResetAll();
        clock.WorkOn();
        startFrameCount = Time.Frame;
        state = State.ENTERED;
    }

    public void Leave()
    {
        if (state == State.LEAVED)
            return;

        Send("Leave", clock.CalcTime(), FrameRate(startFrameCount, clock.GetSeconds()));
        state = State.LEAVED;
    }

    /// <summary>
    /// 300 frames in 10 seconds give 30; no elapsed time gives 0 instead of a division by zero.
    /// </summary>
    internal static string FrameRate(int startFrame, double seconds) =>
        (seconds > 0 ? (Time.Frame - startFrame) / seconds : 0).ToLocalHundredths();

    [StartupHook(StartupStage.AfterSceneLoad)]
    static void Initialize() => connectionOrder.CountOne();

    void Send(string move, string seconds, string frameRate) => LogHelper.Log(
        Constants.PerformanceInfoEventName,
        ["movement", connectionOrder.Value.ToRowText(), movementOrder.ToRowText(), move, where, seconds, frameRate]);
}
