using CorlaPlatform.Store;

/// <summary>Offers a lost game's player ways to play on. It is opened with the <see cref="GAMEOVER_TYPE"/>.</summary>
public sealed partial class ContinuePopupHandler : PopupBase
{
    public const string PopupName = "ContinuePopup";

    const string Placement = "ContinueButton";
    const int MaxVideoContinuesPerDay = 5;

    /// <summary>With this many coins a player is offered no bundle.</summary>
    const int WealthyCoins = 400;

    static readonly TimeSpan OfferRestAfterPurchase = TimeSpan.FromHours(6);
    static readonly TimeSpan OfferRestAfterRefusal = TimeSpan.FromMinutes(15);

    int continueCost = 100;

    public enum RESULT
    {
        NoThanks,
        WatchAd,
        UseCoin,
        FreeContinue,
    }

    public override bool UseBlocker => false;

    static Stackora Game => Stackora.Instance;

    static bool IsOfferDue =>
        !StorePopup.Covers(WealthyCoins) && Clock.Now > NextRecordBreakingAvailableTime && OfferPopup.AreItemsUnlocked;

    public override void OnWillEnter(object? param)
    {
        bool isChallenge = Game.gameMode.IsChallenge();
        bool isLastChance = !isChallenge && Game.life <= 0;
        bool isFree = !isChallenge && !isLastChance && !usedFreeContinue;
        bool hasVideoLeft = !UsedCoinContinueToday && VideoContinueCountToday < MaxVideoContinuesPerDay;
        continueCost = isChallenge ? ChallengeCost(Game.gameLevel) : isLastChance ? 200 : 100;

        playOnCoinButton.Price = playOnLastButton.Price = continueCost;
        playOnFreeButton.Active = isFree;
        playOnCoinButton.Active = !isFree && !isLastChance;
        playOnVideoButton.Active = isChallenge || (playOnCoinButton.Active && hasVideoLeft);
        playOnLastButton.Active = isLastChance;
        ShowGame((GAMEOVER_TYPE)param!);
        ResetCountdown();
    }

    // The back key may be pressed for the game as it ends: it declines only once "No thanks" could be pressed.
    public override void OnClickEscape()
    {
        if (noThanksButton.ActiveInHierarchy)
            OnClickNoThanks();
    }

    public void OnClickPlayOnFree()
    {
        if (!AcceptClick())
            return;

        usedFreeContinue = true;
        Game.TakeContinue(RESULT.FreeContinue);
        Close(RESULT.FreeContinue);
    }

    public void OnClickPlayOnCoin()
    {
        // The continue writes a transaction row of its own.
        if (!AcceptClick()
            || StorePopup.Afford(Press.Current, continueCost, "CONTINUE", sendLog: false) is not { } coins)
            return;

        PlayOn(RESULT.UseCoin, continueCost, () =>
        {
            if (!coins.Pay())
                return false;

            UsedCoinContinueToday = true;
            Stackora.continueByCoinCount += 1;
            return true;
        });
    }

    // The press is judged before the network is asked about, whose popup a press not meant must not open.
    public void OnClickPlayOnVideo()
    {
        if (!AcceptClick() || AdManager.Approve(Press.Current, Placement) is not { } video
            || !NetworkErrorPopup.CheckOnline())
            return;

        RewardVideo.PlayIfReady(video, this, () => PlayOn(RESULT.WatchAd, cost: 0, () =>
        {
            Stackora.continueByAdCount += 1;
            VideoContinueCountToday += 1;
            return true;
        }));
    }

    public void OnClickNoThanks()
    {
        if (!AcceptClick())
            return;

        if (IsOfferDue)
            SimplePopupManager.PushPopup(RecordBreakingPopup.PopupName, bundleLevel, OnOfferClosed);
        else
            Close(RESULT.NoThanks);
    }

    public void OnClickShare(int number)
    {
        if (AcceptClick())
            Sharing.Share($"Make {number}!!");
    }

    static int ChallengeCost(int level) => level switch
    {
        0 => 25,
        1 => 50,
        _ => 60,
    };

    /// <summary>
    /// Takes the continue with its payment and the day's counts in one write: the counters that a spend and a continue
    /// raise save the store on their own, and a kill between their saves and the wallet's would keep the one without
    /// the other.
    /// </summary>
    /// <param name="pay">Pays for the continue and counts it: false when it cannot be paid, and nothing is taken.</param>
    void PlayOn(RESULT result, int cost, Func<bool> pay)
    {
        Prefs.HoldSaves(() =>
        {
            if (!pay())
                return;

            TessalyCustomLogger.SendContinueLog(3 - Game.life, result == RESULT.WatchAd, cost);
            Game.TakeContinue(result);
            Close(result);
            ActionEventLogger.SendContinueCount();
        });
    }

    void OnOfferClosed(object? result)
    {
        bool isBought = result is true;
        NextRecordBreakingAvailableTime = Clock.Now + (isBought ? OfferRestAfterPurchase : OfferRestAfterRefusal);
        bundleLevel += isBought ? 1 : -1;
        if (isBought)
            remain = TIMER;
        else
            Close(RESULT.NoThanks);
    }
}
