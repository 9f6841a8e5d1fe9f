/*
 * Starts the store, then checks that its product ids equal the keys of VQConst.ShopItems and that
 * each row shown in the store finds its product and its sprite.
 */
using System.Linq;
using CorlaPlatform.Store;

namespace Lumivale.Tests;

public class CatalogueTests
{
    [Fact]
    public void The_game_and_the_store_know_the_same_products_and_each_has_its_picture() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);

        Assert.Equal(TessalyContext.Instance.shopItems.Select(item => item.id).Order(), VQConst.ShopItems.Keys.Order());
        foreach (ShopItemData row in VQConst.ShopItems.Values.Where(row => row.showInStore))
        {
            Assert.Equal(row.key, row.ShopItem?.id);
            Assert.NotNull(SpriteCollection.GetSprite(row.spriteName!));
        }
    });
}
