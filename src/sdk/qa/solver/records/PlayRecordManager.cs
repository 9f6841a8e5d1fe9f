using CorlaPlatform;

namespace CorlaModule.Solver;

/// <summary>Writes the results of games played by hand into a sheet, one row for each.</summary>
public sealed class PlayRecordManager : Singleton<PlayRecordManager>
{
    const string NoHandler = "Require IPlayRecordHandler";

    IPlayRecordHandler? playRecordHandler;
    SolverResultLogger? solverResultLogger;
    int recordRow;

    public bool IsActive { get; private set; }

    public IBaseSheetData? SheetHeader { get; set; }

    public void SetPlayRecordHandler(IPlayRecordHandler handler) => playRecordHandler = handler;

    public void StartRecord(string sheetName)
    {
        if (playRecordHandler == null)
        {
            Log.Error(NoHandler);
            return;
        }

        IsActive = true;
        recordRow = SolverResultLogger.FirstDataRow;
        CreateLogger(sheetName, SheetHeader).Forget();
    }

    public void StopRecord()
    {
        solverResultLogger = null;
        IsActive = false;
    }

    public async Task CreateLogger(string sheetName, IBaseSheetData? header)
    {
        IPlayRecordHandler handler = playRecordHandler ?? throw new InvalidOperationException(NoHandler);
        solverResultLogger = new SolverResultLogger(handler.GetGoogleSheetId());
        await solverResultLogger.Create(sheetName, header);
    }

    /// <summary>Await it before the next result: the row moves on only once this one is written.</summary>
    public async Task SendLog(IBaseSheetData result)
    {
        if (!IsActive || solverResultLogger is not { } logger)
            return;
        await logger.SetRow(recordRow, 1, result);
        if (logger == solverResultLogger)
            recordRow++;
    }
}
