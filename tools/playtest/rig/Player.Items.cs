using CorlaPlatform.Store;

namespace Lumivale.Playtest;

public sealed partial class Player
{
    /// <summary>The timers, cuts, bombs and coins in the wallet.</summary>
    public static (int timers, int cuts, int bombs, int coins) Belongings => (
        Wallet.GetItemCount("timeplus"), Wallet.GetItemCount("scissors"), Wallet.GetItemCount("bomb"), StorePopup.coin);

    /// <summary>Unlocks the three items and makes the wallet hold exactly this.</summary>
    public void Equip(int timers = 0, int cuts = 0, int bombs = 0, int coins = 0)
    {
        (string, int)[] wanted = [("timeplus", timers), ("scissors", cuts), ("bomb", bombs), ("coin", coins)];
        foreach (var (id, count) in wanted)
            Wallet.SetUp(Lumivale.Engine.Press.Scripted("the test player sets the wallet"), id, count);

        foreach (ItemButton button in Game.itemManager.ItemButtons)
            button.LockButton(false);
        CoinOverlay.UpdateCountTextAll();
    }

    public void ClickItem(ITEM_TYPE type) => Click($"Item{type}");

    /// <summary>Gives the player boosters that need no introduction.</summary>
    public void HoldBoosters(int count)
    {
        Game.starBooster.isStarTutorialCleared = true;
        Game.starBooster.Setup(0, count);
    }

    /// <summary>Waits until every item, booster or gift animation has ended and the blocks have fallen.</summary>
    public string WaitForEffects()
    {
        WaitUntil(() => Stackora.AnimateCount == 0);
        return WaitForBoard();
    }
}
