// What is due between two games is shown above the result, which closes last.
public sealed partial class ResultPopupHandler
{
    /// <summary>The player is asked for a rating after this many records.</summary>
    const int RateAtRecord = 2;

    void CloseFinally(bool retry, int cost)
    {
        if (!IsHeld)
            StartRoutine(CoCloseChain(retry, cost));
    }

    IEnumerator CoCloseChain(bool retry, int cost)
    {
        using IDisposable hold = Hold();
        RESULT result = retry ? RESULT.RETRY : RESULT.CLOSE;
        // PENDING(DailyRewardPopup): the calendar, the rating and the unlocked challenge, each when due ("shop" binds this).
        if (result == RESULT.RETRY)
            StorePopup.PayStartCost(cost);
        Close(result);
        yield break;
    }
}
