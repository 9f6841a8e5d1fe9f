/*
 * Gathers what is known of a stage at its start, during play and at its finish, and formats it as
 * the clear row. Either end may be missing, and the helpers then write fixed fallbacks instead of
 * failing. SendLog also sends two extra rows when the item lists are too long. Wallet counts are
 * read when the row is sent, not when an item is added.
 */
using System.Linq;
using CorlaPlatform.Store;

namespace CorlaModule.CommonLog;

/// <summary>A stage-clear row in the making.</summary>
public sealed class ClearInfoData
{
    public const int LogMaxLength = 99;

    const string InOverflowRows = "next";
    const int NoStar = -1;

    public ClearInfoDataMain Main { get; init; } = new();

    public ClearInfoDataOnStart? OnStart { get; set; }

    public ClearInfoDataOnFinish? OnFinish { get; set; }

    /// <summary>
    /// A restored row uses the name saved with it, since the live name may have changed by then.
    /// </summary>
    string StageName => Main.stageName ?? TessalyStage.StageName;

    /// <summary>
    /// With 2 stars before and 3 now this gives "2_3"; when IsLastLv is set or there is no start,
    /// the first part is -1.
    /// </summary>
    string StarInfo => FormattableString.Invariant(
        $"{(OnStart is { IsLastLv: false } ? OnStart.previousStar : NoStar)}_{OnFinish?.currentStar ?? NoStar}");

    public void SendLog()
    {
        string used = string.Join('/', Main.usedItems);
        string held = string.Join('/', Main.inventoryItems.Select(id => $"{id}_{Wallet.GetItemCount(id).ToRowText()}"));
        // One long list moves both out of the main row. A list of 250 characters is then sent as
        // pieces of 99, 99 and 52, and an empty one as the stage name alone.
        bool overflows = Math.Max(used.Length, held.Length) > LogMaxLength;
        LogHelper.Log(Constants.ClearInfoEventName,
        [
            ((int)(OnFinish?.winInfo ?? WinInfo.CANCEL)).ToRowText(),
            (OnFinish?.playEnd - OnStart?.playStart ?? 0).ToHundredths(),
            StageName,
            StarInfo,
            Main.narrowness ?? "",
            MoveInfo(),
            MissionInfo(),
            Main.continueCount.ToRowText(),
            Main.failReason ?? "",
            (OnFinish?.endScore ?? 0).ToRowText(),
            Main.assetBundleVersion ?? "",
            Main.dynamicDifficulty ?? "",
            overflows ? InOverflowRows : used,
            overflows ? InOverflowRows : held,
            Main.customData ?? Constants.Absent,
        ]);
        if (!overflows)
            return;

        LogHelper.Log("Clearinfo_usedItems", [StageName, .. Pieces(used)]);
        LogHelper.Log("Clearinfo_inventoryItems", [StageName, .. Pieces(held)]);
    }

    public void SendNarrowness(int winInfo) => LogHelper.Log(
        Constants.ClearInfoNarrownessEventName,
        [winInfo.ToRowText(), Main.continueCount.ToRowText(), StageName, Main.narrowness ?? ""]);

    static IEnumerable<string> Pieces(string text) => text.Chunk(LogMaxLength).Select(piece => new string(piece));

    string MoveInfo()
    {
        if (OnStart == null || OnFinish == null)
            return "0_0_0_0";

        // With 20 moves given, 5 earned and 3 left, 22 were used and the text is "20_5_22_3".
        int used = OnStart.givenMove + Main.earnMoveCount - OnFinish.leftMove;
        return FormattableString.Invariant($"{OnStart.givenMove}_{Main.earnMoveCount}_{used}_{OnFinish.leftMove}");
    }

    string MissionInfo()
    {
        if (OnStart == null || OnFinish == null)
            return Constants.Absent;
        if (OnStart.startMissionInfo is not { } before || OnFinish.finishMissionInfos is not { } after
            || before.Length != after.Length)
            return "";

        var missions = before.Zip(
            after, (start, end) => $"{start.Name}_{start.Count.ToRowText()}_{end.Count.ToRowText()}");
        // Missions are paired by position, and only the first 99 characters are kept.
        return Pieces(string.Join('/', missions)).FirstOrDefault("");
    }
}
