using System.IO;
using CorlaModule.Core;
using CorlaPlatform.Store;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class GiftTests
{
    const string Operator = """
        {
          "gifts": [
            { "id": "a", "item": "coin200", "source": "shop", "amount": 2, "name": "Coins", "text": "Sorry!" },
            { "id": "b", "item": "bomb", "amount": 3, "title": "Ignored" }
          ],
          "messages": [{ "id": "m", "title": "Hello", "text": "A timer", "item": "timeplus" }]
        }
        """;

    [Fact]
    public void An_operators_gift_arrives_exactly_once_also_beside_a_message_and_after_a_failed_receipt() =>
        Scenario.Run(
        first =>
        {
            File.WriteAllText(Path.Combine(first.DataFolder, "operator.json"), Operator);
            first.Http.Refuse("/ReceiveMultipleItems");
            Assert.Contains(
                "Received Items: Sorry!\n- [shop] Coins : 2\n- [inventory] bomb : 3\n", ConfirmAlerts(first));
            ExpectWallet(coins: 200, bombs: 2);
        },
        second =>
        {
            Assert.Single(ConfirmAlerts(second));
            ExpectWallet(coins: 600, bombs: 5);
        },
        third =>
        {
            Assert.Empty(ConfirmAlerts(third));
            ExpectWallet(coins: 600, bombs: 5);
        });

    static void ExpectWallet(int coins, int bombs) => Assert.Equal(
        (coins, bombs, 3, false),
        (Wallet.GetItemCount("coin"), Wallet.GetItemCount("bomb"), Wallet.GetItemCount("timeplus"), ScreenLock.IsLock));

    static List<string> ConfirmAlerts(Player player)
    {
        var alerts = new List<string>();
        player.EnterPlay();
        for (player.Wait(1); SystemScreen.Top is AlertScreen alert; player.Wait(1))
        {
            alerts.Add($"{alert.Title}: {alert.Message}");
            player.Click("OK");
        }

        return alerts;
    }
}
