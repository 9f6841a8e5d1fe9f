/*
 * Runs one offer as a small state machine that starts on construction. The CHANCE maker times the
 * offer until ChanceClassfication hands over to the maker of the chosen way, and EndProcessWith
 * closes whichever maker is current and sends one row. CurrentState picks the maker that receives
 * the end and the pauses. Once the time stamp is DONE, further choices and results are ignored, so
 * an offer sends at most one row.
 */
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;

namespace CorlaModule.CommonLog;

/// <summary>Follows one offer from its opening through the player's choice to the result, and sends its row.</summary>
public sealed class ChanceInfoLogger : ICommonLogger
{
    readonly bool isRepeat;
    readonly Dictionary<Classification, ChanceInfoMaker> MakerOf = new()
    {
        [Classification.CHANCE] = new ChanceMaker(),
        [Classification.REWARD] = new RewardMaker(),
        [Classification.INTERSTITIAL] = new InterstitialMaker(),
        [Classification.IAP] = new IapMaker(),
        [Classification.USECOIN] = new UseCoinMaker(),
    };

    /// <param name="isRepeat">A repeated offer that the player merely closes sends no row.</param>
    public ChanceInfoLogger(string where, How how, bool isRepeat)
    {
        this.where = where;
        this.isRepeat = isRepeat;
        CommonLogEventSender.Register(this);
        MakerOf[Classification.CHANCE].StartProcess(new OpenIn(Classification.CHANCE, how, where));
    }

    public Classification CurrentState { get; private set; } = Classification.CHANCE;

    public ChanceTimeStamp CurrentTimeOn { get; private set; }

    public string where { get; }

    public string? CustomContent { get; set; } = "";

    public bool IsChanceState => CurrentState == Classification.CHANCE;

    public bool IsEndTime => CurrentTimeOn == ChanceTimeStamp.END;

    public bool IsDoneTime => CurrentTimeOn == ChanceTimeStamp.DONE;

    public bool IsProcessing => CurrentTimeOn is ChanceTimeStamp.OPEN or ChanceTimeStamp.START;

    /// <summary>The player has picked a way of taking the offer.</summary>
    public void ChanceClassfication(Classification classification, string? detailLocation)
    {
        if (IsDoneTime)
            return;

        CurrentState = classification;
        CurrentTimeOn = ChanceTimeStamp.START;
        // Ending the offer here fixes its chance time before the chosen way starts its own clock.
        // A second choice repeats this without adding time, because the offer's clock is already
        // stopped.
        MakerOf[Classification.CHANCE].EndProcess(new EndOut(Classification.CHANCE, ""));
        MakerOf.GetValueOrDefault(classification)?.StartProcess(new StartIn(classification, detailLocation));
    }

    /// <summary>
    /// A failed purchase passes its reason as the user condition; since that text is not "success",
    /// the row keeps the status "fail".
    /// </summary>
    public void EndProcessWith(PurchaseOutput purchaseOutput) =>
        EndProcessWith(purchaseOutput.ok ? ChanceInfoMaker.Success : purchaseOutput.reason.ToString());

    public void EndProcessWith(string? userCondition)
    {
        if (IsDoneTime)
            return;

        if (MakerOf.TryGetValue(CurrentState, out ChanceInfoMaker? maker))
        {
            maker.EndProcess(new EndOut(CurrentState, userCondition));
            // Still being in the CHANCE state means that the player chose nothing.
            if (!(IsChanceState && isRepeat))
                Send(Manufacture());
        }
        else
        {
            Debugger.Warning("chanceinfo maker is null, DoEndProcessWith will not progress");
        }

        CurrentTimeOn = ChanceTimeStamp.DONE;
        CommonLogEventSender.Unregister(this);
    }

    /// <summary>
    /// Only the current maker is told. After a choice this keeps a resume from restarting the
    /// offer's stopped clock.
    /// </summary>
    public void OnApplicationPause(bool isPaused) =>
        MakerOf.GetValueOrDefault(CurrentState)?.OnApplicationPause(isPaused);

    ChanceInfo Manufacture()
    {
        var info = new ChanceInfo();
        // The order matters: the chosen maker overwrites classification, status, detail location
        // and holding time, while the offer's how, where and chance time stay unless the maker
        // clears them, as the interstitial one does.
        MakerOf[Classification.CHANCE].BuildUp(ref info);
        MakerOf[CurrentState].BuildUp(ref info);
        return info;
    }

    void Send(ChanceInfo info) => LogHelper.Log(Constants.ChanceInfoEventName,
    [
        info.classification,
        info.status,
        info.how,
        info.where,
        info.detailLocation,
        info.chanceTime,
        info.userCondition,
        info.holdingTime,
        TessalyStage.StageName,
        CustomContent ?? Constants.Absent,
    ]);
}

/// <summary>Kept for games that name it; interstitials go through <see cref="ChanceInfoLogger"/>.</summary>
public sealed class IntertitialChanceInfoLogger;
