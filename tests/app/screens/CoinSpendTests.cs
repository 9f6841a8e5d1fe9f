using System.IO;
using System.Linq;
using System.Text.Json;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Store;
using CsCheck;
using Newtonsoft.Json.Linq;

namespace Lumivale.Tests;

/// <summary>Coins that a door let a press spend are paid by the spend's own pay, whoever reaches it.</summary>
public class CoinSpendTests
{
    enum Way
    {
        /// <summary>As a new button would: straight through the wallet's door.</summary>
        WalletSpend,
        UseCoin,
        ChosenThenPaid,
        PaidForWhatIsStored,
    }

    /// <summary>
    /// However a spender pays, the coins paid are on disk at once and reported once: the transaction row unless the
    /// spender writes its own, "Economy" under its tag, and the game's count of used coins. A spend that cannot be
    /// paid takes, saves and reports nothing, and what it was for does not happen.
    /// </summary>
    [Fact]
    public void Every_paid_spend_of_coins_is_saved_and_reported_once_whichever_way_it_is_paid() => Scenario.Run(player =>
    {
        player.StartGame("3 3");
        RecordingSender sender = RecordingSender.Register(ANALYTICS_TYPE.FACEBOOK);
        Gen<(Way, int, bool, bool)> spend = Gen.Select(Gen.Enum<Way>(), Gen.Int[-2, 260], Gen.Bool, Gen.Bool);
        Gen.Select(Gen.Int[0, 400], spend.Array[1, 8]).Sample(
            ((int Coins, (Way, int, bool, bool)[] Spends) run) =>
            {
                Wallet.SetUp(Press.Scripted("the test sets the balance"), "coin", run.Coins);
                Assert.Equal(SaveResult.Written, Prefs.Save());
                sender.Take();
                foreach ((Way way, int n, bool isTagged, bool sendLog) in run.Spends)
                    Check(way, n, isTagged ? "SCRATCH" : null, sendLog);
            },
            iter: 80,
            threads: 1);

        void Check(Way way, int n, string? where, bool sendLog)
        {
            (int coins, int used, int bought) = (StorePopup.coin, Stackora.UsedCoinCount, Prefs.GetInt("bought"));
            Press press = Press.Scripted("a scratch button");
            bool isPaid = way switch
            {
                Way.WalletSpend => Wallet.Spend(press, "coin", n, where),
                Way.UseCoin => StorePopup.UseCoin(press, n, where, sendLog),
                Way.ChosenThenPaid => StorePopup.Choose(press, n, where, sendLog)?.Pay() == true,
                _ => StorePopup.PayFor(
                    StorePopup.Choose(press, n, where, sendLog), () => Prefs.SetInt("bought", bought + 1)),
            };

            int taken = n > 0 && coins >= n ? n : 0;
            bool isRowed = taken > 0 && (way == Way.WalletSpend || sendLog);
            Assert.Equal(n <= 0 || coins >= n, isPaid);
            Assert.Equal(
                (coins - taken, used + taken, coins - taken),
                (StorePopup.coin, Stackora.UsedCoinCount, StoredCoins(player)));
            Assert.Equal(way == Way.PaidForWhatIsStored && isPaid ? bought + 1 : bought, Prefs.GetInt("bought"));
            string[] rows = sender.Take();
            Assert.Equal(
                (taken > 0 && where != null ? 1 : 0, isRowed ? 1 : 0),
                (rows.Count(row => row.StartsWith("Economy ", StringComparison.Ordinal)),
                    rows.Count(row => row.StartsWith("Tessaly ", StringComparison.Ordinal) && row.Contains("=Use "))));
        }
    });

    static int StoredCoins(Player player)
    {
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(player.DataFolder, "settings.json")));
        var wallet = JArray.Parse(stored.RootElement.GetProperty("text").GetProperty("wallet_inventory").GetString()!);
        return (int)wallet[wallet.ToList().FindIndex(token => (string?)token == "coin") + 1];
    }
}
