/*
 * Collects a stage's figures in one ClearInfoData and sends them when the stage finishes.
 * StartProcessWith opens a session and registers for pauses, the setters and counters fill in the
 * main part, and FinishProcessWith sends the row and closes the session. Each pause saves the row
 * to storage and each resume removes it, so a saved row survives only if the game does not come
 * back. The constructor looks for such a row and sends it.
 */
using CorlaPlatform.Diagnostics;

namespace CorlaModule.CommonLog;

/// <summary>
/// Follows one stage and sends its row. A stage cut short by a kill is sent by the next run's first logger.
/// </summary>
public sealed class ClearInfoLogger : ICommonLogger
{
    /// <summary>
    /// The items and counts gathered here are not cleared by a new start, so use one logger per
    /// stage.
    /// </summary>
    readonly ClearInfoData data = new();

    public ClearInfoLogger() => SendSavedLog();

    public ClearTimeStamp CurrentPhaseOn { get; set; }

    public bool IsProcessing => CurrentPhaseOn != ClearTimeStamp.DONE;

    public void StartProcessWith(
        string levelInfo, int previousStar, bool isFirstTryLevel, int givenMove,
        ClearMissionInfo[]? startMissionInfos) =>
        StartProcessWith(previousStar, isFirstTryLevel, givenMove, startMissionInfos);

    public void StartProcessWith(
        int previousStar, bool isFirstTryLevel, int givenMove, ClearMissionInfo[]? startMissionInfos)
    {
        CurrentPhaseOn = ClearTimeStamp.PLAYING;
        // From here on StageName ends in "&" and this id, which ties together the rows sent during
        // the stage.
        TessalyStage.Session = Randomness.NewGuid().ToString();
        data.OnStart = new ClearInfoDataOnStart
        {
            previousStar = previousStar,
            IsLastLv = isFirstTryLevel,
            givenMove = givenMove,
            startMissionInfo = startMissionInfos,
            playStart = Time.Now,
        };
        CommonLogEventSender.Register(this);
    }

    public void SetFailReason(string reason) => data.Main.failReason = reason;

    public void SetDynamicDifficulty(string step) => data.Main.dynamicDifficulty = step;

    public void SetAssetBundleVersion(string version) => data.Main.assetBundleVersion = version;

    public void SetCustom(string? text) => data.Main.customData = text;

    public void SetNarrowness(float narrowness) => data.Main.narrowness = narrowness.ToHundredths();

    public void SendNarrowness(int winInfo, float narrowness)
    {
        // The value also stays in the data, so the later clear row carries it too.
        SetNarrowness(narrowness);
        data.SendNarrowness(winInfo);
    }

    public void AddUsedItem(string itemId) => data.Main.usedItems.Add(itemId);

    public void AddInventoryItem(string itemId) => data.Main.inventoryItems.Add(itemId);

    public void OnEarnMoveCount(int moveCount) => data.Main.earnMoveCount += moveCount;

    public void OnContinue() => data.Main.continueCount++;

    public void FinishProcessWith(
        WinInfo winInfo, int currentStar, int leftMove, ClearMissionInfo[]? finishMissionInfos, int endScore)
    {
        CurrentPhaseOn = ClearTimeStamp.FINISHING;
        data.OnFinish = Standing(winInfo, currentStar, leftMove, finishMissionInfos, endScore);
        // Must come before the session is cleared, because the row's stage name includes the
        // session id.
        data.SendLog();
        CurrentPhaseOn = ClearTimeStamp.DONE;
        TessalyStage.Session = null;
        // A later pause must not save a row that has already been sent.
        CommonLogEventSender.Unregister(this);
    }

    public void PauseProcessWith(int currentStar, int leftMove, ClearMissionInfo[]? currentMissionInfos, int endScore)
    {
        // Leaving with moves in hand counts as a cancel; with none left, as a loss.
        WinInfo winInfo = leftMove > 0 ? WinInfo.CANCEL : WinInfo.FAIL;
        data.OnFinish = Standing(winInfo, currentStar, leftMove, currentMissionInfos, endScore);
        Save();
    }

    public void OnApplicationPause(bool isPaused)
    {
        if (!isPaused)
        {
            // The stage goes on, so the saved copy is dropped; otherwise the next logger would
            // send it in addition to the finished row.
            ClearInfoDataSerializer.RemoveSavedLog();
            return;
        }

        // Keeps the standing that PauseProcessWith recorded, if there is one. Without it, the
        // stage is saved as cancelled with no stars, moves or score.
        data.OnFinish ??= Standing(WinInfo.CANCEL, 0, 0, null, 0);
        Save();
    }

    static ClearInfoDataOnFinish Standing(
        WinInfo winInfo, int star, int leftMove, ClearMissionInfo[]? missions, int score) => new()
        {
            winInfo = winInfo,
            currentStar = star,
            leftMove = leftMove,
            finishMissionInfos = missions,
            endScore = score,
            playEnd = Time.Now,
        };

    static void SendSavedLog()
    {
        if (!ClearInfoDataSerializer.HasSavedLog())
            return;

        Debugger.Verbose("SendSavedLog Start");
        ClearInfoData? saved = ClearInfoDataSerializer.LoadSavedLog();

        // First, so that a row that cannot be sent does not fail the start of every later stage.
        ClearInfoDataSerializer.RemoveSavedLog();
        if (saved != null)
            saved.SendLog();
        else
            Debugger.Warning("SendSavedLog: Cannot Load!!!");
    }

    void Save()
    {
        // The session id is held only in memory, so the full stage name must be stored for the
        // next run to send it.
        data.Main.stageName = TessalyStage.StageName;
        ClearInfoDataSerializer.SaveLog(data);
    }
}
