/*
 * Shoots a purchase at its turning points: the sheet that asks for approval, two refusals, and the
 * offers before and after one is bought. The refusals open the store first and only then bring on
 * the fault, which lasts until the shot is taken.
 */
using CorlaPlatform.Store;

namespace Lumivale.Playtest;

static class PurchaseShots
{
    [Shots]
    static void Sheet(Player player)
    {
        player.StartGame();
        player.OpenPopup(StorePopup.PopupName);
        string product = TessalyInstance.Instance.GetShopItemByID("merge")!.productId;
        // Forget leaves the purchase running unawaited, so that the clock can go on and the sheet
        // can be shot while it is open.
        Tessaly.Purchase(Tessaly.Approve(Press.Scripted("a picture of the purchase sheet"), product)!).Forget();
        player.Wait(0.5);
        player.Shot("PurchaseSheet");
    }

    [Shots]
    static void RefusedOnAFullDisk(Player player)
    {
        player.StartGame();
        player.OpenPopup(StorePopup.PopupName);
        using (player.FillDisk())
        {
            player.Buy("coin200");
            player.Wait(0.5);
            player.Shot("PurchaseRefused");
        }
    }

    [Shots]
    static void RefusedWhilePending(Player player)
    {
        player.StartGame();
        player.OpenPopup(StorePopup.PopupName);
        using (player.FailSaves())
        {
            player.Buy("coin200");
            // Asks for the same product again while saves still fail and the first purchase has
            // not been completed.
            player.ClickWhenReady("coin200");
            player.Wait(0.5);
            player.Shot("PurchaseRefusedWhilePending");
        }
    }

    [Shots]
    static void Offers(Player player)
    {
        // A Saturday noon, set before the lobby opens, so that the weekend offer does not depend
        // on the day of the run.
        player.Clock.SetLocalTime(new DateTime(2026, 3, 7, 12, 0, 0));
        BeginnersBundle.DidShowPopup = WeekendBundle.DidShowPopup = true;
        player.EnterLobby(withChallenges: true);
        player.OpenPopup(StorePopup.PopupName);
        player.Shot("StorePopup-offers");
        player.Buy("beginners");
        player.Wait(1.4);
        player.Shot("StorePopup-bought");
    }
}
