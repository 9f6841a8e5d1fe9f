/*
 * Routes the result of a finished try to EnvironmentArgumentHelper in auto mode and otherwise to
 * the run's sheet, singly or in batches. CreateLogger prepares the sheet, SendLog takes the
 * results, and WriteWaitingRows empties the batch when it is due, when the run stops and before
 * the next run is set up. Writes are not awaited, so logRow moves on at once to keep their rows
 * apart.
 */
namespace CorlaModule.Solver;

public sealed partial class SolverManager
{
    SolverResultLogger? solverResultLogger;
    int logRow;

    public IBaseSheetData? SheetHeader { get; set; }

    /// <summary>From 2 up, rows are written in batches of this many levels.</summary>
    public int SendLogLevelCount { get; set; } = 1;

    /// <summary>The rows that wait for their batch.</summary>
    public List<IBaseSheetData> LogDataList { get; } = [];

    public void CreateLogger(bool createSheet = true, IBaseSheetData? header = null)
    {
        // The field may still hold an earlier run's logger after this return, which is why
        // SendLogToGoogleSheet tests the name again.
        if (string.IsNullOrWhiteSpace(SolverSetting.sheetName))
        {
            Log.Info("시트 이름을 적지 않으면 로그를 보내지 않습니다.");
            return;
        }

        ISolverHandler handler = solverHandler ?? throw new InvalidOperationException("Require ISolverHandler");
        solverResultLogger = new SolverResultLogger(handler.GetGoogleSheetId());
        if (createSheet)
            solverResultLogger.Create(SolverSetting.sheetName, header).Forget();
    }

    public void SendLog(IBaseSheetData result)
    {
        if (EnvironmentArgumentHelper.HasArgument)
            EnvironmentArgumentHelper.OnEndGame(result);
        else
            SendLogToGoogleSheet(solverResultLogger, result);
    }

    public void SendLogToGoogleSheet(SolverResultLogger? logger, IBaseSheetData result)
    {
        if (logger == null || string.IsNullOrWhiteSpace(SolverSetting.sheetName))
            return;

        if (SendLogLevelCount < 2)
        {
            logger.SetRow(logRow++, 1, result).Forget();
            return;
        }

        LogDataList.Add(result);
        if (IsReachedLogLevel())
            WriteWaitingRows(logger);
    }

    /// <summary>
    /// With batches of 5 levels and 3 tries each, 15 rows are due. The last try of the last level
    /// is due too; if that level is won early and left, StopSolver writes the rest.
    /// </summary>
    public bool IsReachedLogLevel() =>
        LogDataList.Count == SendLogLevelCount * SolverSetting.playCount
        || (CurrentLevelIndex == levels[^1] && playCount == SolverSetting.playCount);

    void WriteWaitingRows(SolverResultLogger? logger)
    {
        if (logger == null || LogDataList.Count == 0)
            return;
        // Passes a copy, since SetRange may still be waiting for the sheet when the list is
        // cleared below.
        logger.SetRange(logRow, 1, [.. LogDataList]).Forget();
        logRow += LogDataList.Count;
        LogDataList.Clear();
    }
}
