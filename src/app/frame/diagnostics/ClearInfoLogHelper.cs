/*
 * Holds one ClearInfoLogger for the game in progress and passes it the game's events. OnStartGame
 * creates it, OnContinueGame and OnPauseGame update it, and OnEndGame finishes and drops it.
 * Without a current record, the last three do nothing.
 */
using System.Globalization;
using CorlaModule.CommonLog;
using AnalyticsHelper = CorlaPlatform.AnalyticsBase.AnalyticsHelper;

/// <summary>Keeps the stage-clear record of the running game.</summary>
public static class ClearInfoLogHelper
{
    const int NoLevelNumber = int.MaxValue;
    const int NoStars = -1;

    static ClearInfoLogger? clearInfoLogger;
    static string level = "";

    public static void OnStartGame(string level, int easyStep, int totalMove, bool isFirstPlay)
    {
        // The parameter hides the field of the same name, so the field needs the class name.
        ClearInfoLogHelper.level = level;

        // Left registered, the replaced record would save itself again at every pause.
        if (clearInfoLogger != null)
            CommonLogEventSender.Unregister(clearInfoLogger);
        clearInfoLogger = new ClearInfoLogger();
        clearInfoLogger.SetDynamicDifficulty(easyStep.ToString(CultureInfo.InvariantCulture));
        clearInfoLogger.SetAssetBundleVersion("MASTER");
        TessalyStage.SetStageName(ClearInfoLogHelper.level);
        clearInfoLogger.StartProcessWith(NoStars, isFirstPlay, totalMove, null);
        AnalyticsHelper.StartStageEvent(level, NoLevelNumber);
    }

    public static void OnContinueGame(int addMove)
    {
        clearInfoLogger?.OnEarnMoveCount(addMove);
        clearInfoLogger?.OnContinue();
    }

    public static void OnPauseGame(int moveCount, int totalMove, int score)
    {
        // Narrowness returns a fraction, not a percentage: 20 of 30 moves leave 10, which rounds
        // to 0.33 and gives 0.67.
        clearInfoLogger?.SetNarrowness(Narrowness(moveCount, totalMove));
        clearInfoLogger?.PauseProcessWith(0, totalMove - moveCount, null, score);
    }

    public static void OnEndGame(bool isSuccess, int moveCount, int totalMove, int score)
    {
        if (clearInfoLogger == null)
            return;

        clearInfoLogger.SetNarrowness(Narrowness(moveCount, totalMove));
        if (isSuccess)
            clearInfoLogger.FinishProcessWith(WinInfo.WIN, 1, totalMove - moveCount, null, score);
        else
            clearInfoLogger.FinishProcessWith(WinInfo.FAIL, 0, 0, null, 0);
        AnalyticsHelper.EndStageEvent(isSuccess, NoStars, 0, NoLevelNumber);
        // Makes a second call for the same game return early, so its end is reported once.
        clearInfoLogger = null;
    }

    /// <summary>The share of the moves that was used, in whole percents.</summary>
    static float Narrowness(int moveCount, int totalMove) =>
        1 - MathF.Round((float)(totalMove - moveCount) / totalMove * 100) / 100;
}
