/*
 * Tests how gifts and messages that an operator writes into operator.json, or that a scripted
 * answer lists, reach the wallet through the alert and its OK, once each, whatever fails on the
 * way. A scenario runs its launches in turn over one data folder, so what the first leaves on disk
 * is what the second starts from; a later launch with no alert and an unchanged wallet is the
 * proof that nothing is granted again. Faults are set on a launch's Http before OK is pressed,
 * since OK is what sends the receipt. Results are read from the wallet, from the analytics records
 * and from what LoadItems still lists.
 */
using System.Globalization;
using System.IO;
using System.Linq;
using CorlaModule.Core;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;
using Lumivale.Engine;
using Lumivale.StandIns;
using Quorvel;
using Wrenfold;

namespace Lumivale.Tests;

/// <summary>
/// The bare 200 in the expected sums is the coins of a new wallet, which also holds 2 bombs; a
/// change of those starting counts in the catalogue breaks these sums.
/// </summary>
public class GiftTests
{
    /// <summary>
    /// Gift "b" has neither a source nor a name, so the alert lists it as [inventory] and by its
    /// item id, and its title appears nowhere. The message brings goods as well, which shows that
    /// gifts and messages do not disturb each other in one launch.
    /// </summary>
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
    public void Waiting_for_the_platform_gives_up_after_fifteen_looks_a_second_apart() => Scenario.Sdk(player =>
    {
        player.Launch();
        // The task is kept rather than awaited, as it finishes only while the player's time moves
        // on. After 14.5 seconds the fifteenth second is not over and it must still be pending; at
        // 15.5 it must have ended, with false for a platform that never got ready.
        Task<bool> waiting = WrenfoldHelper.WaitUntilPlatformInit();
        player.Wait(14.5);
        Assert.False(waiting.IsCompleted);
        player.Wait(1);
        Assert.True(waiting.IsCompleted);
        Assert.False(waiting.Result);
    });

    [Fact]
    public void An_operators_gift_arrives_exactly_once_also_beside_a_message_and_after_a_failed_receipt() =>
        Scenario.Run(
        first =>
        {
            File.WriteAllText(Path.Combine(first.DataFolder, "operator.json"), Operator);
            // The refusal holds for this launch only. The alert still shows, but OK grants
            // nothing: the wallet stays at 200 coins and 2 bombs, and the gifts remain with the
            // service for the next launch.
            first.Http.Refuse("/ReceiveMultipleItems");
            // Contains rather than Equal, because the message raises an alert of its own in the
            // same launch.
            Assert.Contains(
                "Received Items: Sorry!\n- [shop] Coins : 2\n- [inventory] bomb : 3\n", ConfirmAlerts(first));
            ExpectWallet(coins: 200, bombs: 2);
        },
        second =>
        {
            // Just the gifts' alert comes back, not the message's. Two of coin200 add 400 coins to
            // the 200, and 3 bombs join the 2.
            Assert.Single(ConfirmAlerts(second));
            ExpectWallet(coins: 600, bombs: 5);
        },
        third =>
        {
            Assert.Empty(ConfirmAlerts(third));
            ExpectWallet(coins: 600, bombs: 5);
        });

    [Fact]
    public void A_gift_that_the_service_lists_twice_is_listed_and_granted_once() => Scenario.Run(player =>
    {
        const string Gift = """{ "_id": "a", "type": "inventory", "itemId": "coin", "itemName": "Coins", "itemCount": 100 }""";
        // Both entries carry the same _id, so they are one gift: one line in the alert, 100 coins
        // and not 200, and the id once in the body of the receipt.
        player.Http.Answer("/LoadItems", $$"""{ "result": "success", "items": [{{Gift}}, {{Gift}}] }""");
        player.Http.Answer("/ReceiveMultipleItems", """{ "result": "success" }""");

        Assert.Equal(["Received Items: - [inventory] Coins : 100\n"], ConfirmAlerts(player));
        Assert.Equal(200 + 100, Wallet.GetItemCount("coin"));
        Assert.Equal("""{"itemIds":["a"]}""", player.Http.RequestsTo("/ReceiveMultipleItems").Single().Body);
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

        // The game is already under way, so the messages are fetched by an explicit call instead
        // of by entering play.
        player.Await(Quorvel.ControlCenter.GetControlCenterInfo());
        for (player.Wait(1); SystemScreen.Top is AlertScreen; player.Wait(1))
            player.Click("OK");

        // 300 + 77 coins and 4 + 37 bombs. The wallet could be right while the screen still shows
        // the old counts, so the same numbers are then looked for on the screen.
        Assert.Equal((377, 41), (StorePopup.coin, Wallet.GetItemCount("bomb")));
        Assert.Equal((true, true), (player.Sees("377"), player.Sees("41")));
    });

    /// <summary>
    /// A shop gift is one grant of each package, however large its count: granted unit by unit, a million held the
    /// frame for most of an hour, and a kill meanwhile replayed the whole of it at the next start.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1_000_000)]
    public void A_shop_gift_of_any_count_is_one_grant_of_each_package_with_its_total_once(int amount) => Scenario.Run(
        first =>
        {
            File.WriteAllText(Path.Combine(first.DataFolder, "operator.json"), $$"""
                { "gifts": [{ "id": "big", "item": "winner", "source": "shop", "amount": {{amount}} }] }
                """);
            Assert.Single(ConfirmAlerts(first));

            // One report a package, with the total clamped as the count is.
            ShopItem.Package[] packages = TessalyInstance.Instance.GetShopItemByID("winner")!.rewards;
            // The product is taken as a long, since a package's count times a million can pass the
            // range of an int, and only then cut to int.MaxValue. Equal also fixes the order and
            // allows one report for each package.
            Assert.Equal(
                packages.Select(package => $"{package.itemId} {Math.Min((long)package.count * amount, int.MaxValue)}"),
                GiftReports());
            ExpectWinnerTimes(amount);
        },
        second =>
        {
            Assert.Empty(ConfirmAlerts(second));
            ExpectWinnerTimes(amount);
        });

    /// <summary>
    /// Gifts that arrive together end as granting each in order would, those of an item that come one after another
    /// as one grant: a burst of thousands is one report an item, and a gift that takes does not eat one before it,
    /// and is reported by what it took.
    /// A gift is written as its item, its count and how many such there are; "shop" before it for a shop item.
    /// </summary>
    [Theory]
    [InlineData(200, 200 + 10_000 + 77_500,
        new[] { "coin 1 x10000", "shop winner 1 x5", "shop winner -3" },
        new[] { "coin 10000", "coin 77500", "timeplus 100", "scissors 150", "bomb 150" })]
    [InlineData(10, 100, new[] { "coin -50", "coin 100" }, new[] { "coin -10", "coin 100" })]
    [InlineData(10, 60, new[] { "coin 100", "coin -50" }, new[] { "coin 100", "coin -50" })]
    [InlineData(10, 200, new[] { "coin -30 x3", "coin 100 x2" }, new[] { "coin -10", "coin 200" })]
    [InlineData(10, 150,
        new[] { "coin -50", "shop coin200 1", "coin -50" }, new[] { "coin -10", "coin 200", "coin -50" })]
    public void A_burst_of_gifts_ends_as_in_order_with_one_report_for_each_run_of_an_item(
        int held, int coins, string[] gifts, string[] reports) => Scenario.Run(player =>
    {
        // Play is entered before operator.json is written, so the start-up finds no gifts and the
        // burst is shown by the explicit popup call below.
        Assert.Empty(ConfirmAlerts(player));
        // Brings the 200 coins of a new wallet down to the case's held count: for 10 it spends
        // 190, for 200 it spends 0, which must succeed too.
        Assert.True(Wallet.Spend(Press.Scripted("the test sets the wallet"), "coin", 200 - held));
        // "shop winner 1 x5" at index 1 becomes five shop gifts of amount 1 with the ids 1-0 to
        // 1-4; without a third word there is one. The index keeps ids distinct between entries, as
        // a repeated id would count as the same gift.
        IEnumerable<string> sent = gifts.Select(gift => gift.Split(' ')).SelectMany((gift, i) =>
        {
            bool isShop = gift[0] == "shop";
            string[] rest = isShop ? gift[1..] : gift;
            int times = rest.Length > 2 ? int.Parse(rest[2][1..], CultureInfo.InvariantCulture) : 1;
            return Enumerable.Range(0, times).Select(n => $$"""
                { "id": "{{i}}-{{n}}", "item": "{{rest[0]}}", "source": "{{(isShop ? "shop" : "inventory")}}",
                  "amount": {{rest[1]}} }
                """);
        });
        File.WriteAllText(
            Path.Combine(player.DataFolder, "operator.json"), $$"""{ "gifts": [{{string.Join(',', sent)}}] }""");

        // Not awaited here: the popup completes only after OK, which the lines below press.
        Task<DefaultReceiveItemsResult> popup = WrenfoldHelper.ShowDefaultReceiveItemsPopup();
        player.WaitUntil(() => SystemScreen.Top is AlertScreen);
        player.Click("OK");
        player.WaitUntil(() => popup.IsCompleted);

        Assert.Equal((DefaultReceiveItemsResult.Success, coins), (popup.Result, Wallet.GetItemCount("coin")));
        // With 10 held, "coin -30 x3" can take only 10 and "coin 100 x2" then adds 200: the
        // reports are -10 and 200, and 200 coins remain. In the last case the shop item parts the
        // two runs of -50, so they take 10 and 50 and are reported apart.
        Assert.Equal(reports, GiftReports());
    });

    /// <summary>
    /// The service forgets a gift only once it has been told of it; until then it lists each again, however many
    /// there were, and each is received there without a second grant.
    /// </summary>
    [Fact]
    public void Gifts_by_the_hundred_cut_off_before_the_service_heard_of_them_are_granted_once() => Scenario.Run(
        first =>
        {
            IEnumerable<string> gifts = Enumerable.Range(0, 100)
                .Select(i => $$"""{ "id": "c{{i}}", "item": "coin", "amount": 1 }""");
            File.WriteAllText(
                Path.Combine(first.DataFolder, "operator.json"), $$"""{ "gifts": [{{string.Join(',', gifts)}}] }""");
            // The receipt never gets its answer, and the launch ends a second after OK with it
            // still pending. The gifts must by then be written down as owed, or the next launch
            // could not grant them without an alert.
            first.Http.Stall("/ReceiveMultipleItems");
            first.EnterPlay();
            first.WaitUntil(() => SystemScreen.Top is AlertScreen);
            first.Click("OK");
            first.Wait(1);
        },
        second =>
        {
            Assert.Empty(ConfirmAlerts(second));
            Assert.Equal(200 + 100, Wallet.GetItemCount("coin"));
            Assert.Equal([], second.Await(WrenfoldHelper.LoadItems()));
        });

    /// <summary>The item and the count of each report of a gift's grant.</summary>
    static IEnumerable<string> GiftReports() => AnalyticsService.Records.Read("event")
        .Where(record => (string?)record["name"] == "Tessaly_Earn" && (string?)record["values"]!["v5"] == "wrenfold")
        .Select(record => $"{record["values"]!["v1"]} {record["values"]!["v2"]}");

    /// <summary>What a new wallet holds, and the packages of the shop item "winner" so many times, clamped.</summary>
    static void ExpectWinnerTimes(int times)
    {
        // Computes the expected counts from the catalogue: an item's own count is what a new
        // wallet starts with. The sum is a long and is cut to MaxFiniteCount, the wallet's limit,
        // which differs from the int.MaxValue that limits the reports.
        TessalyInstance catalogue = TessalyInstance.Instance;
        ShopItem.Package[] packages = catalogue.GetShopItemByID("winner")!.rewards;
        Assert.Equal(
            packages.Select(package => Math.Min(
                catalogue.GetInventoryItemByID(package.itemId)!.count + (long)package.count * times,
                InventoryItem.MaxFiniteCount)),
            packages.Select(package => (long)Wallet.GetItemCount(package.itemId)));
    }

    [Fact]
    public void Whatever_was_on_disk_between_OK_and_the_saved_wallet_ends_in_the_gifts_exactly_once()
    {
        const string Gifts = """
            { "gifts": [
              { "id": "a", "item": "coin200", "source": "shop", "amount": 2 },
              { "id": "b", "item": "bomb", "amount": 3 }] }
            """;
        // Each entry is one distinct state of the disk in the form ReadDisk gives: the settings
        // first, then name and content of each receipt file in pairs.
        var disks = new List<string[]>();
        using var installation = new Installation(new Setup());
        installation.Launch(player =>
        {
            File.WriteAllText(Path.Combine(player.DataFolder, "operator.json"), Gifts);
            player.EnterPlay();
            player.WaitUntil(() => SystemScreen.Top is AlertScreen);

            void NoteDisk()
            {
                // The pattern always matches and merely names the snapshot. SequenceEqual compares
                // the texts, so a state seen before is not kept twice.
                if (ReadDisk(player.DataFolder) is var disk && !disks.Any(disk.SequenceEqual))
                    disks.Add(disk);
            }

            // The state before OK, when nothing has been accepted yet.
            NoteDisk();
            // Log messages serve as probes between the steps of the grant: the more of them are
            // let through, the more states in between are caught.
            Debugger.SetCurrentLogLevel(LogLevel.Verbose);
            Log.MessageReceived += (_, _, _) => NoteDisk();
            Wallet.itemChangedCallback += (_, _) => NoteDisk();
            player.Click("OK");
            player.Wait(1);
            NoteDisk();

            // So that no operator's message can write down a debt.
            Assert.True(SettingsKeys.IsOwn("wrenfold_owed") && SettingsKeys.IsOwn("wrenfold_owed_a")
                && SettingsKeys.IsOwn("wrenfold_settled"));
        });

        // Among them: accepted but not written down, owed and not yet told, owed and told, and settled, which the
        // service has heard of, so that nothing of them need be kept.
        bool Told(string[] disk) => disk.Length > 1;
        // These check that the probes caught the states that matter; without them the replay below
        // could pass having tried only the first and the last. The quotes around wrenfold_owed
        // match that whole key, not one that merely begins so.
        Assert.Contains(disks, disk => !disk[0].Contains("wrenfold_") && !Told(disk));
        Assert.Contains(disks, disk => disk[0].Contains("\"wrenfold_owed\"") && !Told(disk));
        Assert.Contains(disks, disk => disk[0].Contains("\"wrenfold_owed\"") && Told(disk));
        Assert.DoesNotContain("wrenfold_", disks[^1][0]);
        Assert.True(Told(disks[^1]));

        // Each state is replayed as if the game had been killed there. The first launch may or may
        // not show an alert, depending on whether the debt was written down, so its alerts are not
        // counted; the second must show none. The operator's file stays in place throughout, so
        // the service can offer the gifts again wherever its receipts are missing.
        foreach (string[] disk in disks)
        {
            WriteDisk(installation.DataFolder, disk);
            installation.Launch(player =>
            {
                ConfirmAlerts(player);
                ExpectTheGiftsOnce(player);
            });
            installation.Launch(player =>
            {
                Assert.Empty(ConfirmAlerts(player));
                ExpectTheGiftsOnce(player);
            });
        }
    }

    static void ExpectTheGiftsOnce(Player player)
    {
        TessalyInstance catalogue = TessalyInstance.Instance;
        int coins = catalogue.GetShopItemByID("coin200")!.rewards.Single(goods => goods.itemId == "coin").count;
        int bombs = catalogue.GetInventoryItemByID("bomb")!.count;
        Assert.Equal(
            (catalogue.GetInventoryItemByID("coin")!.count + 2 * coins, bombs + 3),
            (Wallet.GetItemCount("coin"), Wallet.GetItemCount("bomb")));
        // An empty list means that the service has heard of both gifts, not only that the wallet
        // has them.
        Assert.Equal([], player.Await(WrenfoldHelper.LoadItems()));
    }

    // The settings, then the gift service's receipts, which are there once it has been told.
    static string[] ReadDisk(string dataFolder)
    {
        // The files are sorted by name because the order in which a directory lists them is not
        // fixed, and a different order would make equal states look different.
        string receipts = Path.Combine(dataFolder, "backend", "gifts");
        return
        [
            File.ReadAllText(Path.Combine(dataFolder, "settings.json")),
            .. Directory.Exists(receipts)
                ? Directory.GetFiles(receipts).Order(StringComparer.Ordinal)
                    .SelectMany(file => new[] { Path.GetFileName(file), File.ReadAllText(file) })
                : [],
        ];
    }

    static void WriteDisk(string dataFolder, string[] disk)
    {
        string receipts = Path.Combine(dataFolder, "backend", "gifts");
        // Receipts left by the launch before would tell the service of gifts that it had not heard
        // of in the state being restored.
        if (Directory.Exists(receipts))
            Directory.Delete(receipts, recursive: true);
        Directory.CreateDirectory(receipts);
        File.WriteAllText(Path.Combine(dataFolder, "settings.json"), disk[0]);
        // Starts past the settings and goes by twos, undoing the pairs of ReadDisk.
        for (int i = 1; i < disk.Length; i += 2)
            File.WriteAllText(Path.Combine(receipts, disk[i]), disk[i + 1]);
    }

    /// <summary>
    /// The 3 of timeplus is the same after every launch, so the message's goods came once, in the
    /// first. The last value checks that no screen lock is left behind by the alerts.
    /// </summary>
    static void ExpectWallet(int coins, int bombs) => Assert.Equal(
        (coins, bombs, 3, false),
        (Wallet.GetItemCount("coin"), Wallet.GetItemCount("bomb"), Wallet.GetItemCount("timeplus"), ScreenLock.IsLock));

    /// <summary>
    /// Waits a second before each look, to give the next alert time to come up after an OK, and
    /// stops at the first look without one. Each text is noted before the click that closes its
    /// alert.
    /// </summary>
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
