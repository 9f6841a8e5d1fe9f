/*
 * Carries an unattended run from start to exit. InitializeAutoStartSolver sets up the run log; the
 * game later calls StartSolver, which builds a setting from the arguments and hands it to
 * SolverManager. In auto mode SolverManager calls back OnEndGame after a try and OnStopSolver at
 * the end, and both use Report to send a request and log the time. The process quits when those
 * requests are done.
 */
using System.IO;
using CorlaModule.Utility;
using static System.FormattableString;

namespace CorlaModule.Solver;

public static partial class EnvironmentArgumentHelper
{
    const int WindowWidth = 90;
    const int WindowHeight = 160;

    static readonly RealStopwatch executionTime = new();
    static readonly RealStopwatch playTime = new();
    static readonly List<IWaitable> requestsUnderWay = [];
    /// <summary>
    /// Null until auto mode is set up, which makes Log do nothing before then.
    /// </summary>
    static string? tempFileName;

    public static void InitializeAutoStartSolver()
    {
        executionTime.Restart();
        // File.AppendAllText creates a file but not its folder, so this must come before the first
        // Log.
        Directory.CreateDirectory(GetRunGroup());
        // A fresh name keeps processes that share a run group from writing to the same file.
        tempFileName = $"{GetRunGroup()}/{Randomness.NewGuid()}.txt";
        Log($"StartApplication: {Clock.Now}");
        foreach ((string name, string value) in parameters)
            Log($"Parameter: {name}: {value}");
        Screen.RequestSize(WindowWidth, WindowHeight);
    }

    /// <summary>Adds a line to the run log, which only auto mode has.</summary>
    public static void Log(string text)
    {
        if (tempFileName != null)
            File.AppendAllText(tempFileName, text + "\n");
    }

    /// <summary>For the game to call once it is ready to be played.</summary>
    public static void StartSolver(IBaseSheetData? sheetHeader, ISolverHandler solverHandler, float timeScale = 100)
    {
        playTime.Restart();
        // The run group doubles as the sheet name. In auto mode the results go to OnEndGame and
        // not into that sheet.
        var setting = new SolverSetting(
            GetRunGroup(), GetLevels(), randomMode: false, randomModeCount: 0, advanceAfterWinning: false,
            GetPlayCount(), GetMoveMultiplier());
        Time.Scale = timeScale;
        // Header and handler go first: SolverManager.StartSolver uses both, and gives up with an
        // alert when it has no handler.
        SolverManager.Instance.SheetHeader = sheetHeader;
        SolverManager.Instance.SetSolverHandler(solverHandler);
        SolverManager.Instance.StartSolver(setting);
    }

    public static void OnEndGame(IBaseSheetData result)
    {
        Report("OnEndGame", playTime, new DefaultSolverWebRequestParameter
        {
            LevelIndex = result.LevelIndex,
            EndResult = result.EndResult,
            InitialMoveCount = result.InitialMoveCount,
            UsedMoveCount = result.UsedMoveCount,
            Values = result.GetValue(),
        });
        // Restarted after the report, so the next time covers the next try and not the sum so far.
        playTime.Restart();
    }

    public static void OnStopSolver()
    {
        Report("OnEndSolver", executionTime, new DefaultSolverWebRequestParameter { EndResult = "TOTAL" });
        QuitAfterRequests().Forget();
    }

    public static void QuitApplication() => Application.Quit();

    static void Report(string step, RealStopwatch stopwatch, DefaultSolverWebRequestParameter parameter)
    {
        parameter.RunGroup = GetRunGroup();
        parameter.ExecutionTime = TimeSpan.FromMilliseconds(stopwatch.ElapsedMilliseconds);
        // Drops finished requests, so the list does not grow with the number of tries.
        requestsUnderWay.RemoveAll(request => request.IsDone);
        requestsUnderWay.Add(SolverWebRequest.SendLog(parameter));
        Log(Invariant($"{step}: {parameter.ExecutionTime.TotalSeconds}"));
    }

    /// <summary>
    /// OnStopSolver reports the total before it calls this, so that request is waited for too.
    /// </summary>
    static async Task QuitAfterRequests()
    {
        await MainLoop.WaitUntil(() => requestsUnderWay.TrueForAll(request => request.IsDone));
        QuitApplication();
    }
}
