/*
 * Lets a test tool run a shop purchase and read its outcome as plain values and JSON text.
 * SetStartFlag comes before TestPurchase, which does not clear the flag itself. The purchase then
 * runs in the background while the tool polls IsPurchaseComplete, and the inventory JSON shows
 * what was gained.
 */
using System.Linq;
using CorlaPlatform.Store;
using CorlaPlatform.TestAutomator.Lumivale;
using Newtonsoft.Json;

namespace CorlaPlatform.TestAutomator;

/// <summary>The purchase hooks for an automation tool, which puts this component on an object of its own.</summary>
public sealed class PurchaseTestHelper : Component
{
    /// <summary>
    /// Shared by SetStartFlag, which clears it, and the purchase task, which sets it.
    /// </summary>
    bool purchaseFlag;

    public static bool IsKorean() => TestHelper.IsKorean();

    public static void ChangeToggleName() =>
        Scene.Find(TestHelper.ConsentCheckmarkPath, includeInactive: true)?.Name = "done";

    public static void CapturePublisher() => TestHelper.CapturePublisher();

    /// <summary>
    /// Creates nothing: it logs, in Korean, that tests in the editor are to be run through
    /// Testautomator/Editor.
    /// </summary>
    public static bool InstantiateTestObject()
    {
        Log.Error("에디터에서 테스트 중이라면 Testautomator/Editor를 통해 테스트를 실행해주세요");
        return false;
    }

    public static void ResetAutomationConnection() => TestHelper.ResetAutomationConnection();

    public static void ClickScreenPoint(float xPos, float yPos) => TestHelper.ClickScreenPoint(xPos, yPos);

    public static bool SetRequireValueAsWallet() => true;

    /// <summary>
    /// Items with a blank id are left out, and a null inventory counts as an empty one.
    /// </summary>
    public static string GetInventoryToJson() => ToJson(
        (Wallet.inventory ?? []).Where(item => !string.IsNullOrWhiteSpace(item.id))
            .Select(item => (item.id, item.count)));

    public string GetShopItems() => GetMultiText([.. TessalyInstance.Instance.shopItems.Select(item => item.id)]);

    public string GetMultiText(string[] s) => string.Join(',', s);

    /// <summary>Whether the attempt is over. The wallet tells whether it succeeded.</summary>
    public bool IsPurchaseComplete() => purchaseFlag;

    public string SetStartFlag()
    {
        purchaseFlag = false;
        return $"purchaseFlag {purchaseFlag}";
    }

    /// <summary>Starts a purchase. False, and nothing starts, when the catalogue has no such item.</summary>
    public bool TestPurchase(string shopId)
    {
        if (TessalyInstance.Instance.GetShopItemByID(shopId) is not { } shopItem)
            return false;
        // Not awaited, so true means only that the attempt has begun.
        Attempt().Forget();
        return true;

        async Task Attempt()
        {
            await BuyStoreItemAsync(shopItem);
            // Also reached when the purchase was refused, since BuyStoreItemAsync then returns
            // early without setting the flag.
            purchaseFlag = true;
        }
    }

    public async Task BuyStoreItemAsync(ShopItem shopItem)
    {
        PurchaseOutput purchase = await Tessaly.Purchase(
            Tessaly.Approve(Press.Scripted("a QA hook buys a product"), shopItem.productId)!);
        Log.Info($"CommonFunc.Purchase::ok: {purchase.ok}, reason: {purchase.reason}");
        if (!purchase.ok)
            return;

        // Settling saves the wallet, and keeps the next launch from granting the purchase again.
        Tessaly.Settle(purchase, () => Wallet.Gain(shopItem, "iap"));
        purchaseFlag = true;
    }

    /// <summary>
    /// An unknown shop id gives an empty JSON object, the same as an item whose rewards are null.
    /// </summary>
    public string GetWalletRewardsToJson(string shopId)
    {
        Log.Info("GetWalletRewardsToJson : " + shopId);
        ShopItem.Package[] rewards = TessalyInstance.Instance.GetShopItemByID(shopId)?.rewards ?? [];
        return ToJson(rewards.Select(reward => (reward.itemId, reward.count)));
    }

    /// <summary>
    /// Ids must be unique, because ToDictionary throws on a repeated key. The pair (coin, 3)
    /// becomes {"coin":3}.
    /// </summary>
    static string ToJson(IEnumerable<(string Id, int Count)> counts) =>
        JsonConvert.SerializeObject(counts.ToDictionary());
}
