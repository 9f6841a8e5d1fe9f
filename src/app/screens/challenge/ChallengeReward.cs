/*
 * Takes a gift box from a random prize to its opening. Init rolls the prize and resets the
 * picture, and has to run before each new round. A tap passes through OnClickOpen, straight or by
 * way of a video, to Open, which credits and saves the prize before CoOpen shows it. CoOpen then
 * reports to the popup, which marks the other boxes as costing a video and sets the flag that
 * makes Open pay them less.
 */
using CorlaPlatform.Store;

/// <summary>One gift box of a cleared challenge. The first is free; the rest cost a video and hold less.</summary>
public sealed partial class ChallengeReward : Component
{
    RewardData rewardData = new(ITEM_TYPE.COIN, 0);
    int level;

    public bool isOpened { get; private set; }

    static ChallengeRewardPopup Popup => ChallengeRewardPopup.Instance;

    public static int CoinPrize(int challengeLevel) => 100 * challengeLevel + 150;

    public static RewardData GetRandomReward(int challengeLevel)
    {
        // The limits add up: an even roll from 0 to 1 gives coins in 40% of cases, TIMER in 30%,
        // CUT in 20% and BOMB in 10%.
        ITEM_TYPE type = Randomness.Rules.NextSingle() switch
        {
            < 0.4f => ITEM_TYPE.COIN,
            < 0.7f => ITEM_TYPE.TIMER,
            < 0.9f => ITEM_TYPE.CUT,
            _ => ITEM_TYPE.BOMB,
        };
        return new RewardData(type, type == ITEM_TYPE.COIN ? CoinPrize(challengeLevel) : 2 * challengeLevel + 2);
    }

    /// <summary>How much of a prize is in a box that is not the first to be opened.</summary>
    public static int LaterAmount(RewardData prize, int challengeLevel)
    {
        if (prize.type != ITEM_TYPE.COIN)
            return challengeLevel < 2 ? 1 : 2;

        // Level 0 pays 25% of 150 coins and level 1 pays 15% of 250, both 37 after the integer
        // division drops the fraction; level 2 pays 18% of 350, which is 63.
        int percent = challengeLevel switch { 0 => 25, 1 => 15, _ => 18 };
        return prize.count * percent / 100;
    }

    public void Init(int challengeLv)
    {
        level = challengeLv;
        rewardData = GetRandomReward(challengeLv);
        isOpened = false;
        // A fade still running from the last opening would switch the box off again after this
        // reset.
        Tween.KillById(Node.Id);
        giftBoxRoot.Active = openButton.Active = anfdmavy.Active = true;
        giftBoxRoot.Alpha = 1;
        gainItem.Node.Active = false;
        ActivateVideoIcon(false);
    }

    public void ActivateVideoIcon(bool activate)
    {
        openButton.VideoMark.Active = activate;
        openButton.Style = activate ? ButtonStyle.Secondary : ButtonStyle.Primary;
    }

    public void OnClickOpen()
    {
        if (isOpened || !Popup.IsStable)
            return;

        SimpleSound.Play("button");
        // The video mark is also the state that decides whether this box costs a video.
        if (openButton.VideoMark.Active)
            RewardVideo.PlayIfReady(AdManager.Approve(Press.Current, "DailyChallengeMoreButton"), Popup, Open);
        else
            Open();
    }

    public void Open()
    {
        // Checked again because a video's grant calls this later, well after the check in
        // OnClickOpen.
        if (isOpened)
            return;

        isOpened = true;
        openButton.Active = anfdmavy.Active = false;

        // The prize is the player's from the tap on, which may have cost a video: the box only shows it.
        int amount = Popup.didGainedFirstReward ? LaterAmount(rewardData, level) : rewardData.count;
        if (rewardData.type == ITEM_TYPE.COIN)
            StorePopup.GainCoin(amount, "CHALLENGE");
        else
            PlayItemManager.Instance.GetItemButton(rewardData.type)!.Credit(amount);
        Prefs.Save();
        // The hold is taken before the routine starts and is released when its using block ends.
        StartRoutine(CoOpen(amount, Popup.Hold()));
    }

    IEnumerator CoOpen(int amount, IDisposable hold)
    {
        using (hold)
        {
            giftBoxRoot.Animator.Play("open");
            yield return Wait.Seconds(0.7f);
            SimpleSound.Play("switch");
            // Runs beside the steps below: the prize appears after 0.3 seconds, while the box
            // starts to fade only after 0.8.
            giftBoxRoot.FadeTo(0, 0.5f).WithDelay(0.8f).OnComplete(() => giftBoxRoot.Active = false).WithId(Node.Id);
            yield return Wait.Seconds(0.3f);

            gainItem.Setup(rewardData.IconSprite, $"{amount}");
            gainItem.Node.Active = true;
            gainItem.Node.Scaled(0).ScaleTo(1, 0.25f);
            yield return rewardData.type == ITEM_TYPE.COIN
                ? Popup.coinOverlay.FlyCoins(amount, giftBoxRoot.Position, 0.5f)
                : PlayItemManager.Instance.ShowItemWithAnimation(rewardData.type, amount, gainItem.Node.Position);
        }
        Popup.OnOpenGiftBox(this);
    }
}
