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

    [Fact]
    public void The_goods_of_a_message_show_at_once_in_a_game_under_way() => Scenario.Run(player =>
    {
        player.StartGame("1 2");
        player.Equip(bombs: 4, coins: 300);
        File.WriteAllText(Path.Combine(player.DataFolder, "operator.json"), """
            { "messages": [
              { "id": "c", "title": "Hello", "text": "Coins", "item": "coin", "amount": 77 },
              { "id": "b", "title": "Hello", "text": "Bombs", "item": "bomb", "amount": 37 }] }
            """);

        player.Await(Quorvel.ControlCenter.GetControlCenterInfo());
        for (player.Wait(1); SystemScreen.Top is AlertScreen; player.Wait(1))
            player.Click("OK");

        Assert.Equal((377, 41), (StorePopup.coin, Wallet.GetItemCount("bomb")));
        Assert.Equal((true, true), (player.Sees("377"), player.Sees("41")));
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
