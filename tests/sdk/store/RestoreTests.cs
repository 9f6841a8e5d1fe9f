using System.Linq;
using CorlaPlatform.Store;
using CsCheck;
using Lumivale.StandIns;

namespace Lumivale.Tests;

/// <summary>
/// A purchase whose confirmation the store missed is delivered again, by a restore or at a launch, and must then grant
/// nothing; it is let go only once a restore has shown that the store no longer holds it.
/// </summary>
public class RestoreTests
{
    static readonly string[] CoinPacks = ["coin200", "coin750", "coin1200", "coin2550", "coin5500", "coin14500"];

    static int Coin => Wallet.GetItemCount("coin");

    /// <summary>
    /// A second restore that began between the first one's deliveries and its answer cleared what the first had seen
    /// delivered again. The first then took the store's silence for its confirmation and forgot the purchase, which the
    /// second restore, finding it still pending, granted once more.
    /// </summary>
    [Fact]
    public void A_restore_begun_while_another_runs_leaves_it_what_it_saw_delivered() => Scenario.Sdk(player =>
    {
        StartStore(player);
        int before = Coin;
        BillingScript.ConfirmationsLost = 1;
        Buy(player, "coin200");

        BillingScript.ConfirmationsLost = 1;
        Task<RestoreOutput> first = Tessaly.Restore();
        player.Step();
        Task<RestoreOutput> second = Tessaly.Restore();
        Assert.True(player.Await(first).ok);
        Assert.True(player.Await(second).ok);
        Assert.True(player.Await(Tessaly.Restore()).ok);

        Assert.Equal(before + 200, Coin);
        Assert.Empty(GrantLedger.Purchases.Unconfirmed);
    });

    /// <summary>
    /// Launches in which packs are bought, restores begin while others run, confirmations go astray and the game is
    /// killed between any two of these: each pack bought is granted once.
    /// </summary>
    [Fact]
    public void Any_sequence_of_purchases_overlapping_restores_lost_confirmations_and_kills_grants_each_once() =>
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 2]).Array[1, 8].Array[1, 4].Sample(
            launches =>
            {
                using var installation = new Installation(new Setup { Scope = Scope.Sdk });
                int bought = 0, expected = 0;
                foreach ((int Step, int Count)[] steps in launches)
                {
                    installation.Launch(player =>
                    {
                        StartStore(player);
                        if (bought == 0)
                            expected = Coin;
                        foreach ((int step, int count) in steps)
                        {
                            if (step == Kill)
                                return;

                            // Lost confirmations go with what is confirmed next: this purchase, or this restore's
                            // deliveries.
                            BillingScript.ConfirmationsLost += step == Frames ? 0 : count;
                            if (step == BuyPack && bought < CoinPacks.Length)
                            {
                                expected += CoinsOf(CoinPacks[bought]);
                                Buy(player, CoinPacks[bought++]);
                            }

                            if (step == BeginRestore)
                            {
                                // Its deliveries come in the next frame and its answer in the one after, so the next
                                // restore may begin between them.
                                Tessaly.Restore().Forget();
                                player.Step();
                            }

                            for (int frame = 0; step == Frames && frame <= count; frame++)
                                player.Step();
                        }

                        player.Wait(1);
                    });
                }

                installation.Launch(player =>
                {
                    StartStore(player);
                    Assert.True(player.Await(Tessaly.Restore()).ok);
                    Assert.True(player.Await(Tessaly.Restore()).ok);
                    Assert.Equal(expected, Coin);
                    Assert.Empty(GrantLedger.Purchases.Unconfirmed);
                });
            },
            seed: "0N0XjVUJBHL7",
            iter: 24,
            threads: 1);

    const int BuyPack = 0, BeginRestore = 1, Frames = 2, Kill = 3;

    static int CoinsOf(string shopItemId) => TessalyInstance.Instance.GetShopItemByID(shopItemId)!.rewards
        .Where(package => package.itemId == "coin").Sum(package => package.count);

    static void StartStore(Player player)
    {
        AnalyticsRig.StartStore(player);
        player.WaitUntil(() => Tessaly.IsInitialized);
        player.Wait(0.5);
    }

    /// <summary>Buys through the form that grants the pack itself, as the coin store does.</summary>
    static void Buy(Player player, string shopItemId)
    {
        PurchaseOutput? output = null;
        BillingScript.Answers.Enqueue(null);
        StoreService.ProcessBuyItem(
            Press.Scripted("the test buys"),
            TessalyInstance.Instance.GetShopItemByID(shopItemId),
            result => output = result);
        player.WaitUntil(() => output != null);
        Assert.True(output!.ok);
    }
}
