using CorlaPlatform.Store;

namespace Lumivale.Playtest;

public sealed partial class Player
{
    /// <summary>What the wallet holds, to compare as a whole.</summary>
    public static Holdings Holdings => new(
        StorePopup.coin, Wallet.GetItemCount("timeplus"), Wallet.GetItemCount("scissors"), Wallet.GetItemCount("bomb"));

    /// <summary>Gets to the lobby as one who has done the tutorial.</summary>
    /// <param name="withChallenges">Also as one who has all items and has made a 15.</param>
    public void EnterLobby(bool withChallenges = false)
    {
        Stackora.isTutorialCleared = true;
        if (withChallenges)
        {
            Stackora.didAchieveLv10 = Stackora.didAchieveLv15 = true;
            Stackora.playCount = Math.Max(Stackora.playCount, 3);
            foreach (ITEM_TYPE item in new[] { ITEM_TYPE.TIMER, ITEM_TYPE.CUT, ITEM_TYPE.BOMB })
                Prefs.SetInt($"ITEM_UNLOCK_KEY_{item}", 0);
        }

        WaitForStage();
        if (SimpleSceneManager.CurrentScene != TitleSceneHandler.SceneName)
            OpenScene(TitleSceneHandler.SceneName);
    }

    /// <summary>Clicks something, once it would take the click, and waits for the popup that it opens.</summary>
    public void ClickToOpen(string what, string popupName)
    {
        WaitUntil(() => IsArmed(what), what: what + " is armed");
        Click(what);
        WaitForPopup(popupName);
    }

    /// <summary>Waits until something can be reached, and clicks it.</summary>
    public void ClickWhenReady(string what)
    {
        WaitUntil(() => CanClick(what) && IsArmed(what), what: what + " can be clicked");
        Wait(0.3);
        Click(what);
    }

    /// <summary>Waits for the challenge that is starting, and ends it.</summary>
    public void FinishChallenge(bool isCleared)
    {
        WaitForNoPopup();
        WaitForScene(PlaySceneHandler.SceneName);
        WaitForBoard();
        Game.EndGame(isCleared);
        WaitForPopup(nameof(ChallengeRewardPopup));
    }
}
