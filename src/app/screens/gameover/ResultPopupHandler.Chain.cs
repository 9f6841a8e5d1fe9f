// What is due between two games is shown above the result, which closes last.
public sealed partial class ResultPopupHandler
{
    /// <summary>The player is asked for a rating after this many records.</summary>
    const int RateAtRecord = 2;

    static IEnumerator CoVisit(string popup, Action<object?>? onResult = null)
    {
        bool isClosed = false;
        SimplePopupManager.PushPopup(popup, null, result =>
        {
            isClosed = true;
            onResult?.Invoke(result);
        });
        yield return Wait.Until(() => isClosed);
    }

    /// <param name="press">What led to a retry that costs, and pays for it once the chain has been seen through.</param>
    void CloseFinally(bool retry, int cost, Press? press = null)
    {
        if (!IsHeld)
            StartRoutine(CoCloseChain(retry, cost, press));
    }

    IEnumerator CoCloseChain(bool retry, int cost, Press? press)
    {
        using IDisposable hold = Hold();
        RESULT result = retry ? RESULT.RETRY : RESULT.CLOSE;
        bool isCalendarDue = !DailyRewardPopup.DidGainedTodayReward;
        bool isItemDay = DailyRewardPopup.GetTodayRewardIndex() is 2 or 5 or 6;
        bool isRatingDue = Game.didAchieveHighscore && Game.achieveHighScoreCount == RateAtRecord;
        bool isChallengeDue = retry
            && DailyChallengePopup.IsPossibleToPlayChallengeMode && !DailyChallengePopup.DidShowChallengeUnlockedPopup;

        if (isCalendarDue)
        {
            yield return CoVisit("DailyRewardPopup");
            if (isItemDay)
                yield return Wait.Seconds(1);
        }

        if (isRatingDue)
        {
            bool isRated = false;
            RatePopupHandler.Show(() => isRated = true);
            yield return Wait.Until(() => isRated);
        }

        if (isChallengeDue)
        {
            DailyChallengePopup.DidShowChallengeUnlockedPopup = true;
            yield return CoVisit("ChallengeUnlockedPopup", play => result = play is true ? RESULT.CHALLENGE : result);
        }

        if (result == RESULT.RETRY)
            StorePopup.PayStartCost(press, cost);
        Close(result);
    }
}
