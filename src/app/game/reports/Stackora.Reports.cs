using System.Globalization;
using CorlaPlatform.AnalyticsBase;
using Lumivale.StandIns;
using OptLinq;
using Quorvel;

// The events that sum a game up. Their readers split the texts by position, so no field may move.
public sealed partial class Stackora
{
    const int ReturnDay = 3;
    const int EarlyStartCoinsALevel = 50;

    string ItemReport => string.Join(
        '@',
        Fields(UsedBoosterCount, GainedBoosterCount, starBooster.CurrentBoosterCount),
        Fields(UsedTimerItemCount, GainedTimerItemCount, TimeItemButton.Count),
        Fields(UsedScissorItemCount, GainedScissorItemCount, CutItemButton.Count),
        Fields(UsedBombItemCount, GainedBombItemCount, BombItemButton.Count));

    static string VideoReport => Fields(
        RewardBoosterShowCount, ShopVideoShowCount, RewardCoinShowCount, RewardSpinShowCount, continueByAdCount);

    static string CoinReport => Fields(UsedCoinCount, GainCoinCount, StorePopup.coin);

    int ChallengeProgress => gameMode switch
    {
        GAME_MODE.CHALLENGE_SCORE => currentScore,
        GAME_MODE.CHALLENGE_COMBO => Combo7Count,
        GAME_MODE.CHALLENGE_MAKE20 => twentyCount,
        _ => 0,
    };

    /// <summary>Sends "playinfo" for the basic game that has just ended.</summary>
    public void ReportTERVOLog()
    {
        if (!IsBasic)
            return;

        // The coins spent hold what the start paid, counted as the game began: whatever the table says a start at
        // this level costs, a start that paid nothing, as a resumed or a scripted one, paid nothing more.
        AnalyticsHelper.LogEvent(
            "playinfo",
            Fields(gainCoin, twentyCount),
            Fields((THEME_TYPE)gameLevel, mergeCount, spawnCount, continueByCoinCount),
            Fields((int)playTime, totalPlayTime, playCount, FailCount),
            Fields(currentScore, bestScore),
            ItemReport,
            Fields(VideoReport, WatchDoubleReward),
            CoinReport);
    }

    /// <summary>Sends "challengeinfo" for the challenge that has just ended.</summary>
    /// <param name="failCount">Failed tries in a row.</param>
    public void ReportTERVOLogChallenge(bool isCleared, int openGiftboxCount, int failCount)
    {
        if (gameMode.IsChallenge())
        {
            string entry = DailyChallengePopup.playByCoin
                ? Fields("Coin", (gameLevel + 1) * EarlyStartCoinsALevel)
                : Fields("Ads", DailyChallengePopup.WatchVideoCount);
            AnalyticsHelper.LogEvent(
                "challengeinfo",
                Fields(gameMode, gameLevel, entry),
                Fields(isCleared ? 1 : 0, challengeInfo.goal, ChallengeProgress, playTime, failCount),
                ItemReport,
                Fields(VideoReport, openGiftboxCount),
                CoinReport);
        }

        DailyChallengePopup.WatchVideoCount = 0;
    }

    /// <summary>Sends the attribution event for "reward" or "d3_returned", each once per installation.</summary>
    public static void AppsFlyerLogEvent(string eventName, string type)
    {
        if (eventName == "reward")
            SendOnce("isFirstRewarded", AFCustomEvents.VideoReceived, AFCustomEvents.VideoType, type);
        else if (eventName == "d3_returned" && (Clock.Now - Clock.ToUtc(Profile.InstallTime)).Days == ReturnDay)
            SendOnce("isReturned3Days", AFCustomEvents.D3Returned, AFCustomEvents.D3Returned, type);
    }

    static void SendOnce(string sentKey, string eventName, string valueName, string value)
    {
        if (Prefs.GetInt(sentKey) != 0)
            return;

        // Sent once what marks it sent has landed: a start under a hold that fails puts the mark back, and would
        // send it twice.
        Prefs.SetInt(sentKey, 1);
        Prefs.WhenKept(() => AppsFlyer.sendEvent(eventName, new Dictionary<string, string> { [valueName] = value }));
    }

    static string Fields(params object[] values) =>
        string.Join('/', values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));
}
