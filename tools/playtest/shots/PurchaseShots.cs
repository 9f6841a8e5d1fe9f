using CorlaPlatform.Store;

namespace Lumivale.Playtest;

static class PurchaseShots
{
    [Shots]
    static void Sheet(Player player)
    {
        player.StartGame();
        player.OpenPopup(StorePopup.PopupName);
        Tessaly.Purchase(TessalyInstance.Instance.GetShopItemByID("merge")!.productId).Forget();
        player.Wait(0.5);
        player.Shot("PurchaseSheet");
    }
}
