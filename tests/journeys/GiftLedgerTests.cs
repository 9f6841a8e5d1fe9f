using System.IO;
using System.Linq;
using CorlaPlatform.Accounts;
using CorlaPlatform.Store;
using CsCheck;
using Lumivale.Backend;
using Lumivale.Engine;
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;
using Wrenfold;

namespace Lumivale.Tests;

/// <summary>Each gift is granted once, and the service hears of it once, across any number of launches.</summary>
public class GiftLedgerTests
{
    const int NewWallet = 200;

    /// <summary>
    /// A batch settled while the service had not yet heard of an earlier one pushed the earlier one out of memory,
    /// and the service, still listing it, had it granted again at the next launch.
    /// </summary>
    [Fact]
    public void A_batch_that_the_service_never_heard_of_is_not_granted_again_after_a_later_batch() => Scenario.Run(
        first =>
        {
            WriteGifts(first, Coins("a", 100));
            first.Http.Stall("/ReceiveMultipleItems");
            Confirm(first);
        },
        second =>
        {
            WriteGifts(second, [.. Coins("a", 100), .. Coins("b", 50)]);
            second.Http.Refuse("/ReceiveMultipleItems");
            Confirm(second, beforeOk: () => second.Http.Restore("/ReceiveMultipleItems"));
            Assert.Equal(NewWallet + 150, Wallet.GetItemCount("coin"));
        },
        third =>
        {
            Assert.Equal(0, Confirm(third));
            Assert.Equal(NewWallet + 150, Wallet.GetItemCount("coin"));
            Assert.Equal([], third.Await(WrenfoldHelper.LoadItems()));
            Assert.False(Prefs.HasKey("wrenfold_settled"));
        });

    /// <summary>
    /// A receipt that the service surely did not act on, one whose connection was refused or that it answered with a
    /// failure, leaves the gifts with it: not granted, listed again, granted at a later OK. One whose answer was lost,
    /// whether the service had acted or not, may have made it forget them: they are granted at once, and a gift that it
    /// still lists is received at its next load without a second grant. Either way each is granted once, and the
    /// service hears of each once.
    /// </summary>
    [Theory]
    [InlineData("refused", false)]
    [InlineData("failure", false)]
    [InlineData("lost after acting", true)]
    [InlineData("lost before acting", true)]
    [InlineData("timed out", true)]
    public void A_receipt_is_granted_once_whether_refused_or_its_answer_lost(string fault, bool isGrantedAtOnce) =>
        Scenario.Run(
            first =>
            {
                WriteGifts(first, Coins("a", 3));
                FailReceipt(first, fault);
                Assert.Equal(1, Confirm(first));
                first.Wait(WaitForTimeOutSeconds);
                Assert.Equal(NewWallet + (isGrantedAtOnce ? 3 : 0), Wallet.GetItemCount("coin"));
            },
            second =>
            {
                Assert.Equal(isGrantedAtOnce ? 0 : 1, Confirm(second));
                Assert.Equal(NewWallet + 3, Wallet.GetItemCount("coin"));
                Assert.Equal([], second.Await(WrenfoldHelper.LoadItems()));
                Assert.Equal(["a0", "a1", "a2"], Received(second.DataFolder).Order());
                Assert.DoesNotContain(Prefs.Keys, key => key.StartsWith("wrenfold_", StringComparison.Ordinal));
            });

    /// <summary>
    /// Launches in which the receipt is answered, refused, refused until the alert shows, or stalls until the game is
    /// killed, each perhaps with new gifts: at the end the wallet holds each gift once, and the service has received
    /// each once.
    /// </summary>
    [Fact]
    public void Any_sequence_of_stalls_refusals_kills_and_new_batches_grants_each_gift_once() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 50]).Array[2, 4].Sample(
            launches =>
            {
                using var installation = new Installation(new Setup());
                List<string> gifts = [];
                List<string> ids = [];
                foreach (((int receipt, int added), int launch) in launches.Select((step, i) => (step, i)))
                {
                    gifts.AddRange(Coins($"g{launch}-", added));
                    ids.AddRange(Enumerable.Range(0, added).Select(i => $"g{launch}-{i}"));
                    installation.Launch(player =>
                    {
                        WriteGifts(player, gifts);
                        if (receipt == 1)
                            player.Http.Refuse("/ReceiveMultipleItems");
                        if (receipt == 2)
                            player.Http.Stall("/ReceiveMultipleItems");
                        if (receipt == 3)
                            player.Http.Refuse("/ReceiveMultipleItems");
                        if (receipt >= 4)
                            FailReceipt(player, AnswersLost[receipt - 4]);
                        Confirm(player, beforeOk: () =>
                        {
                            if (receipt == 3)
                                player.Http.Restore("/ReceiveMultipleItems");
                        });
                        if (receipt == 6)
                            player.Wait(WaitForTimeOutSeconds);
                    });
                }

                installation.Launch(player =>
                {
                    WriteGifts(player, gifts);
                    Confirm(player);
                    Assert.Equal(NewWallet + gifts.Count, Wallet.GetItemCount("coin"));
                    Assert.Equal([], player.Await(WrenfoldHelper.LoadItems()));
                    string[] received = Received(player.DataFolder);
                    Assert.Equal(ids.Order(), received.Distinct().Order());
                    Assert.Equal(gifts.Count, received.Length);
                });
            },
            seed: "dC-bvkilINM1",
            iter: 16,
            threads: 1);

    /// <summary>What earlier versions wrote down, a gift owed and a gift settled, is still granted once.</summary>
    [Fact]
    public void A_gift_owed_or_settled_by_an_earlier_version_is_granted_once() => Scenario.Run(
        first =>
        {
            Assert.Equal(0, Confirm(first));
            string user = Uri.EscapeDataString(HalcyraHelper.UserId!);
            StoreSettings.Keys.SetString(
                $"wrenfold_owed_{user}/a0",
                """{"_id":"a0","type":"inventory","itemId":"coin","itemName":"Coins","itemCount":100}""");
            StoreSettings.Keys.SetString("wrenfold_settled", $"{user}/old {user}/b0");
            Assert.Equal(SaveResult.Written, Prefs.Save());
        },
        second =>
        {
            WriteGifts(second, [.. Coins("a", 1, amount: 100), .. Coins("b", 1, amount: 50)]);
            List<string> alerts = [];
            Confirm(second, onAlert: alerts.Add);
            Assert.Equal([], alerts);
            Assert.Equal(NewWallet + 100, Wallet.GetItemCount("coin"));
            Assert.Equal([], second.Await(WrenfoldHelper.LoadItems()));
            Assert.DoesNotContain(Prefs.Keys, key => key.StartsWith("wrenfold_owed", StringComparison.Ordinal));

            // The service no longer lists them, and so has heard of them all: nothing of them need be kept.
            Assert.False(Prefs.HasKey("wrenfold_settled"));
        });

    [Fact]
    public void A_batch_that_lists_an_id_twice_is_granted_once() => Scenario.Sdk(player =>
    {
        player.Launch();
        List<string> granted = [];
        GrantLedger.Gifts.Settle(
            ["x", "y", "x"], id => id, _ => 0, _ => false, kind => granted.AddRange(kind));
        Assert.Equal(["x", "y"], granted);
    });

    /// <summary>
    /// A kind whose grant throws is put back, and its record owes it alone: the rest is had, and the service has heard
    /// of all, so nothing else may be granted again.
    /// </summary>
    [Fact]
    public void A_kind_that_cannot_be_granted_stays_owed_and_nothing_else() => Scenario.Sdk(player =>
    {
        player.Launch();
        Assert.Equal(SaveResult.Written, GrantLedger.Gifts.RecordOwedBatch("x y z"));
        List<string> granted = [];
        GrantLedger.Gifts.Settle(
            ["x", "y", "z"],
            id => id,
            id => id == "y",
            _ => false,
            kind => granted.AddRange(kind[0] == "y" ? throw new InvalidOperationException("Not in stock.") : kind),
            isHeard: true,
            record: ("x y z", rest => string.Join(' ', rest)));

        player.ExpectException("Not in stock.");
        Assert.Equal(["x", "z"], granted);
        Assert.Equal(["y"], GrantLedger.Gifts.OwedBatches());
        Assert.Empty(GrantLedger.Gifts.Unconfirmed);
    });

    /// <summary>
    /// The alert sums the gifts by item, as they are granted, and lists a few items: a line for each gift made an
    /// alert of millions of characters. What is owed meanwhile is one record, not a key of each gift.
    /// </summary>
    [Fact]
    public void Many_gifts_are_listed_by_item_in_a_short_alert_and_owed_as_one_record() => Scenario.Run(player =>
    {
        string[] items = ["coin", "bomb", "timeplus", "scissors", "ruby", "cake", "star", "pearl", "moon", "leaf"];
        WriteGifts(player, [.. items.SelectMany(item => Coins(item, 30, item: item)), .. Coins("z", 5, amount: -1)]);
        List<string> alerts = [];
        List<int> owedKeys = [];
        Prefs.Written += () => owedKeys.Add(Prefs.Keys.Count(key => key.StartsWith("wrenfold_owed", StringComparison.Ordinal)));
        Confirm(player, onAlert: alerts.Add);

        Assert.Equal(
            ["Received Items: " + string.Concat(items.Take(7).Select(item => $"- [inventory] {item} : {(item == "coin" ? 25 : 30)}\n"))
                + "- and 3 more\n"],
            alerts);
        Assert.Equal(NewWallet + 30 - 5, Wallet.GetItemCount("coin"));
        Assert.Contains(1, owedKeys);
        Assert.All(owedKeys, count => Assert.InRange(count, 0, 1));
    });

    /// <summary>
    /// A receipt tells what the service surely did not act on from an answer that was lost, after which it may have
    /// forgotten the gifts: folded into one, a caller that took it for a refusal would leave them ungranted.
    /// </summary>
    [Theory]
    [InlineData("answered", "Received")]
    [InlineData("refused", "Refused")]
    [InlineData("failure", "Refused")]
    [InlineData("lost after acting", "Unknown")]
    [InlineData("lost before acting", "Unknown")]
    [InlineData("timed out", "Unknown")]
    public void A_receipt_says_whether_the_service_received_the_gifts_refused_them_or_may_have_received_them(
        string fault, string expected) => Scenario.Run(player =>
    {
        player.Launch();
        player.WaitUntil(() => HalcyraHelper.IsReady);
        if (fault == "answered")
        {
            player.Http.Answer("/ReceiveItems", """{ "result": "success" }""");
            player.Http.Answer("/ReceiveMultipleItems", """{ "result": "success" }""");
        }
        else
        {
            FailReceipt(player, fault, "/ReceiveItems");
            FailReceipt(player, fault, "/ReceiveMultipleItems");
        }

        Assert.Equal(
            [expected, expected],
            [
                $"{player.Await(WrenfoldHelper.ReceiveItem("a"))}",
                $"{player.Await(WrenfoldHelper.ReceiveMultipleItems(["a", "b"]))}",
            ]);
        Assert.Equal(
            ("""{"itemId":"a"}""", """{"itemIds":["a","b"]}"""),
            (player.Http.RequestsTo("/ReceiveItems").Single().Body,
                player.Http.RequestsTo("/ReceiveMultipleItems").Single().Body));
    });

    /// <summary>
    /// The service kept every id an account received in one record, refused past 1 MiB: a receipt that would pass it
    /// was refused, so OK granted nothing, and the gifts were announced again at every launch.
    /// </summary>
    [Fact]
    public void A_hundred_thousand_gifts_with_ids_of_24_characters_are_granted_once() => Scenario.Run(
        first =>
        {
            WriteGifts(first, Campaign("spring", 100_000));
            Assert.Equal(1, Confirm(first));
            Assert.Equal(NewWallet + 100_000, Wallet.GetItemCount("coin"));
        },
        second =>
        {
            Assert.Equal(0, Confirm(second));
            Assert.Equal(NewWallet + 100_000, Wallet.GetItemCount("coin"));
            Assert.Equal([], second.Await(WrenfoldHelper.LoadItems()));
        });

    /// <summary>
    /// An account that had received some 38,000 gifts with ids of 24 characters filled the one record that an earlier
    /// version kept of them; it is read as it stands, and its gifts are neither refused nor offered again.
    /// </summary>
    [Fact]
    public void An_account_whose_receipts_filled_the_old_record_still_receives_and_is_not_offered_them_again() =>
        Scenario.Run(
            first =>
            {
                WriteGifts(first, Coins("a", 1));
                Assert.Equal(1, Confirm(first));
                string record = Assert.Single(Directory.GetFiles(Path.Combine(first.DataFolder, "backend", "gifts"), "*.json"));
                string old = Wire.Format(new { Ids = CampaignIds("winter", 38_000).Append("a0") });
                Assert.InRange(old.Length, Table<string>.MaxRecordBytes - 50_000, Table<string>.MaxRecordBytes);
                File.WriteAllText(record, old);
                File.WriteAllText(record + ".bak", old);
            },
            second =>
            {
                WriteGifts(second, [.. Coins("a", 1), .. Campaign("winter", 38_000), .. Campaign("summer", 2_000)]);
                Assert.Equal(1, Confirm(second));
                Assert.Equal(NewWallet + 1 + 2_000, Wallet.GetItemCount("coin"));
            },
            third =>
            {
                Assert.Equal(0, Confirm(third));
                Assert.Equal(NewWallet + 1 + 2_000, Wallet.GetItemCount("coin"));
            });

    /// <summary>
    /// The service's record of what an account received fell back on a backup of its first receipt, and offered what
    /// came after it again: a gift of 100 coins granted twice. Its backup is now its latest write, and a record lost in
    /// every copy refuses the account's gifts rather than offer them again.
    /// </summary>
    [Theory]
    [InlineData("the record", true)]
    [InlineData("its backup", true)]
    [InlineData("both", false)]
    public void A_damaged_record_of_received_gifts_grants_nothing_twice(string damaged, bool isNewGiftGranted) =>
        Scenario.Run(
            first =>
            {
                WriteGifts(first, Coins("a", 1, amount: 1));
                Assert.Equal(1, Confirm(first));
            },
            second =>
            {
                WriteGifts(second, [.. Coins("a", 1, amount: 1), .. Coins("hundred", 1, amount: 100)]);
                Assert.Equal(1, Confirm(second));
                Assert.Equal(NewWallet + 101, Wallet.GetItemCount("coin"));
            },
            third =>
            {
                string record = Assert.Single(Directory.GetFiles(Path.Combine(third.DataFolder, "backend", "gifts"), "*.json"));
                if (damaged != "its backup")
                    File.WriteAllText(record, "{\"Ids\":[\"a0\"");
                if (damaged != "the record")
                    File.WriteAllText(record + ".bak", "");
                WriteGifts(third, [.. Coins("a", 1, amount: 1), .. Coins("hundred", 1, amount: 100), .. Coins("new", 1, amount: 5)]);
                Assert.Equal(isNewGiftGranted ? 1 : 0, Confirm(third));
                Assert.Equal(NewWallet + 101 + (isNewGiftGranted ? 5 : 0), Wallet.GetItemCount("coin"));
            },
            fourth =>
            {
                Assert.Equal(0, Confirm(fourth));
                Assert.Equal(NewWallet + 101 + (isNewGiftGranted ? 5 : 0), Wallet.GetItemCount("coin"));
            });

    static IEnumerable<string> CampaignIds(string name, int count) =>
        Enumerable.Range(0, count).Select(i => $"{name}-2026-{i:D8}".PadRight(24, 'x'));

    static IEnumerable<string> Campaign(string name, int count) =>
        CampaignIds(name, count).Select(id => $$"""{ "id": "{{id}}", "item": "coin", "amount": 1 }""");

    static readonly string[] AnswersLost = ["lost after acting", "lost before acting", "timed out"];

    // Past the gift service's time-out.
    const double WaitForTimeOutSeconds = 20;

    /// <summary>Makes the receipts fail in one of the ways that a network can.</summary>
    static void FailReceipt(Player player, string fault, string receipt = "/ReceiveMultipleItems")
    {
        switch (fault)
        {
            case "refused":
                player.Http.Refuse(receipt);
                break;
            case "failure":
                player.Http.Answer(receipt, """{ "result": "failure", "reason": "busy" }""", status: 503);
                break;
            case "lost after acting":
                player.Http.LoseAnswer(receipt);
                break;
            case "lost before acting":
                player.Http.Break(receipt);
                break;
            case "timed out":
                player.Http.Stall(receipt);
                break;
            default:
                throw new ArgumentException($"No such fault: {fault}", nameof(fault));
        }
    }

    static IEnumerable<string> Coins(string prefix, int count, int amount = 1, string item = "coin") =>
        Enumerable.Range(0, count).Select(i => $$"""{ "id": "{{prefix}}{{i}}", "item": "{{item}}", "amount": {{amount}} }""");

    static void WriteGifts(Player player, IEnumerable<string> gifts) => File.WriteAllText(
        Path.Combine(player.DataFolder, "operator.json"), $$"""{ "gifts": [{{string.Join(',', gifts)}}] }""");

    /// <summary>Enters play and presses OK on every alert; how many there were.</summary>
    static int Confirm(Player player, Action? beforeOk = null, Action<string>? onAlert = null)
    {
        int alerts = 0;
        player.EnterPlay();
        for (player.Wait(1); SystemScreen.Top is AlertScreen alert; player.Wait(1))
        {
            alerts++;
            onAlert?.Invoke($"{alert.Title}: {alert.Message}");
            beforeOk?.Invoke();
            player.Click("OK");
        }

        return alerts;
    }

    /// <summary>Every id that the service has noted as received, as often as it noted it.</summary>
    static string[] Received(string dataFolder)
    {
        string receipts = Path.Combine(dataFolder, "backend", "gifts");
        return Directory.Exists(receipts)
            ? [.. Directory.GetFiles(receipts, "*.json").SelectMany(file => JToken.Parse(File.ReadAllText(file))
                .SelectTokens("$..*").OfType<JValue>().Select(value => (string)value!))]
            : [];
    }
}
