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

    /// <param name="retry">For a retry, what the next game costs and the press that pays it, once the chain is seen
    /// through.</param>
    void CloseFinally(PaidStart? retry)
    {
        if (!IsHeld)
            StartRoutine(CoCloseChain(retry));
    }

    IEnumerator CoCloseChain(PaidStart? retry)
    {
        using IDisposable hold = Hold();
        RESULT result = retry != null ? RESULT.RETRY : RESULT.CLOSE;
        bool isCalendarDue = !DailyRewardPopup.DidGainedTodayReward;
        bool isItemDay = DailyRewardPopup.GetTodayRewardIndex() is 2 or 5 or 6;
        bool isRatingDue = Game.didAchieveHighscore && Game.achieveHighScoreCount == RateAtRecord;
        bool isChallengeDue = retry != null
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

        // The new game pays its cost, in the write that holds its board (Stackora.NewGame).
        if (result == RESULT.RETRY)
            Close(retry!);
        else
            Close(result);
    }
}
