using System.Globalization;
using CorlaPlatform;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;

public sealed partial class Stackora
{
    const float EndEffectSeconds = 1.5f;

    /// <summary>A score within this share of the best has a level quality of 0.</summary>
    const float QualityBand = 0.3f;

    Routine? ending;

    public static bool isGameOver { get; private set; }

    public static bool IsGameOver
    {
        get => isGameOver;
        set
        {
            if (value == isGameOver)
                return;

            isGameOver = value;
            onGameOver?.Invoke(value);
            PlayItemManager.Instance.OffShineAll();
        }
    }

    /// <summary>How far a score lies outside the band around the best: -100 at 0, 100 at twice the best.</summary>
    public static int LevelQuality(float score, float best)
    {
        float distance = MathF.Abs(score - best);
        if (distance <= QualityBand * best)
            return 0;

        float quality = MathF.Min((distance - QualityBand * best) / (0.7f * best) * 100, 100);
        return (int)(score < best ? -quality : quality);
    }

    /// <summary>Ends the game, once.</summary>
    /// <param name="clear">A basic game set a new best, or a challenge reached its goal.</param>
    public void EndGame(bool clear)
    {
        if (isGameOver)
            return;

        IsGameOver = true;
        CancelLifeCheck();
        SetupUIBlocker(true);
        LockBlocks(true);
        ending = TaskManager.StartRoutine(CoEndGame(clear));
    }

    IEnumerator CoEndGame(bool clear)
    {
        yield return Wait.Until(() => IsSettled);
        StopPlay();
        RecordEndOfGame(clear);

        if (IsBasic)
            yield return CoEndBasicGame(clear);
        else if (gameMode.IsChallenge())
            yield return CoEndChallenge(clear);
        else
            Debugger.Error("Unknown Game Mode!!");
        SetupUIBlocker(false);
    }

    /// <summary>
    /// Writes the end of the game to disk in one save with the wallet, so that what the game earned and spent since the
    /// last pause is kept with its end: the saved board, which would have brought it back, is given up here. The logs
    /// of the end save the store on their own, and would otherwise write the end without it.
    /// </summary>
    void RecordEndOfGame(bool clear)
    {
        Prefs.HoldSaves(() =>
        {
            hasInstanceData = false;
            playCount += 1;
            if (clear)
                ActionEventLogger.SendCompleteLevelLog();
            ClearInfoLogHelper.OnEndGame(false, mergeCount, LoggedMoveLimit, currentScore);
            SimpleSound.StopBGM(PlaySceneHandler.MusicFadeSeconds);

            (int score, int best) = (currentScore, bestScore);
            lastScore = score;
            string quality = LevelQuality(score, best).ToString(CultureInfo.InvariantCulture);
            AnalyticsHelper.LogEvent(
                "LevelQuality", $"{playCount}", score > best ? "1" : "0", quality, $"{score}", $"{best}");
            Prefs.Save();
        });
    }

    IEnumerator CoShowDefeat()
    {
        SimpleSound.Play("game_over_cartoon");
        board.ToGrayTiles();
        yield return Wait.Seconds(EndEffectSeconds);
    }

    IEnumerator CoEndBasicGame(bool clear)
    {
        yield return CoShowDefeat();
        if (clear)
        {
            psh.fireWork.Active = true;
            yield return TrophyEffect.Instance.Show(TrophyEffect.TYPE.BEST);
        }

        SimplePopupManager.PushPopup(ResultPopupHandler.PopupName, null, OnResultClosed);
    }

    IEnumerator CoEndChallenge(bool clear)
    {
        if (clear)
        {
            DailyChallengePopup.TodayChallengeLevel += 1;
            psh.fireWork.Active = true;
            yield return Wait.Seconds(EndEffectSeconds);
            yield return TrophyEffect.Instance.Show(TrophyEffect.TYPE.CHALLENGE_CLEAR);
        }
        else
        {
            yield return CoShowDefeat();
        }

        SimplePopupManager.PushPopup("ChallengeRewardPopup", clear, OnChallengeRewardClosed);
    }

    void OnResultClosed(object? result)
    {
        EraseGame();
        psh.fireWork.Active = false;
        switch (result)
        {
            case PaidStart retry:
                PlaySceneHandler.PlayMusic();
                psh.Play(retry);
                break;
            case ResultPopupHandler.RESULT.CHALLENGE:
                PlayNext(
                    PaidStart.Challenge(DailyChallengePopup.TodayChallengeMode, DailyChallengePopup.TodayChallengeLevel));
                break;
            default:
                PlaySceneHandler.GoToLobby();
                break;
        }
    }

    void OnChallengeRewardClosed(object? next)
    {
        EraseGame();
        if (next is null)
            PlaySceneHandler.GoToLobby();
        else
            PlayNext(next);
    }

    void PlayNext(object start)
    {
        PlaySceneHandler.PlayMusic();
        psh.OnWillEnter(start);
    }
}
