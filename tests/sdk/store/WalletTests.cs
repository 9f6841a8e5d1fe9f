using System.Linq;
using CorlaPlatform.Store;
using CsCheck;
using Lumivale.StandIns;
using Quorvel;

namespace Lumivale.Tests;

public class WalletTests
{
    const string StoredKey = "wallet_inventory";
    const int StartCount = 2;
    const int Most = InventoryItem.MaxFiniteCount;
    const int Infinite = InventoryItem.InfiniteCount;

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void The_wallet_survives_closing_and_being_killed_in_the_background(string culture) => Scenario.Sdk(
        new Setup { Culture = culture },
        first =>
        {
            AnalyticsRig.StartStore(first);
            Wallet.LoadFromJson("""["coin", 0, "bomb", -1]""");
            Wallet.Gain("coin", 1234567);
            Wallet.Gain("adfree", 1);
            first.CloseWindow();
        },
        second =>
        {
            AnalyticsRig.StartStore(second);
            Wallet.Use("coin", 7);
            second.LoseFocus();
        },
        third =>
        {
            AnalyticsRig.StartStore(third);
            Assert.Equal(
                """["coin", 1234560, "timeplus", 2, "scissors", 2, "bomb", -1, "WrenfoldDebugging", 0, "adfree", 1]""",
                Wallet.ToJson());
        });

    /// <summary>Any save of the settings holds the wallet as it is, and what its items have paid for with it.</summary>
    [Fact]
    public void Every_settings_save_writes_the_wallet_with_what_its_items_paid_for() => Scenario.Sdk(
        first =>
        {
            AnalyticsRig.StartStore(first);
            Alongside.Join(() => Prefs.SetInt("paid for", Wallet.GetItemCount("bomb")));
            Wallet.Gain("bomb", 5);
            Prefs.SetInt("counter", 1);
            Assert.Equal(SaveResult.Written, Prefs.Save());
        },
        second =>
        {
            AnalyticsRig.StartStore(second);
            Assert.Equal((StartCount + 5, StartCount + 5), (Wallet.GetItemCount("bomb"), Prefs.GetInt("paid for")));
        });

    /// <summary>
    /// A writer that changes the wallet as a save begins, after the wallet has been put in, and does not ask for the
    /// save has it in that write all the same: the file holds what the wallet holds.
    /// </summary>
    [Fact]
    public void A_writer_that_changes_the_wallet_without_asking_has_it_in_the_same_write() => Scenario.Sdk(
        first =>
        {
            AnalyticsRig.StartStore(first);
            Assert.True(Wallet.Save());
            bool isDue = true;
            Alongside.Join(() =>
            {
                if (isDue)
                    Wallet.Gain("bomb", 5);
                isDue = false;
            });

            Prefs.SetInt("counter", 1);
            Assert.Equal(SaveResult.Written, Prefs.Save());
            using var stored = System.Text.Json.JsonDocument.Parse(
                System.IO.File.ReadAllText(System.IO.Path.Combine(first.DataFolder, Prefs.FileName)));
            Assert.Equal(
                Wallet.ToJson(), stored.RootElement.GetProperty("text").GetProperty(StoredKey).GetString());
            Assert.Equal(StartCount + 5, Wallet.GetItemCount("bomb"));
        },
        second =>
        {
            AnalyticsRig.StartStore(second);
            Assert.Equal(StartCount + 5, Wallet.GetItemCount("bomb"));
        });

    /// <summary>
    /// A hold whose work throws puts the wallet back with the settings, entries it added included, and announces each
    /// count that it puts back, so that what shows a count shows it as it was.
    /// </summary>
    [Fact]
    public void A_hold_whose_work_throws_puts_the_wallet_back_and_says_so()
    {
        string before = "";
        Scenario.Sdk(
            first =>
            {
                AnalyticsRig.StartStore(first);
                Wallet.Gain("coin", 100);
                Assert.True(Wallet.Save());
                before = Wallet.ToJson()!;
                Dictionary<string, int> shown = [];
                Wallet.itemChangedCallback += (item, change) =>
                    shown[item.id] = shown.GetValueOrDefault(item.id) + change;

                Assert.Throws<InvalidOperationException>(() => Prefs.HoldSaves(() =>
                {
                    Wallet.Use("coin", 30);
                    Wallet.Gain("bomb", 2);
                    Wallet.Gain(TessalyContext.Instance.GetShopItemByID("adfree")!);
                    Assert.True(Tessaly.IsRich);
                    Wallet.Save();
                    throw new InvalidOperationException("The grant failed.");
                }));

                Assert.Equal((before, false), (Wallet.ToJson(), Tessaly.IsRich));
                Assert.Equal(new Dictionary<string, int> { ["coin"] = 0, ["bomb"] = 0, ["adfree"] = 0 }, shown);
                Prefs.Save();
            },
            second =>
            {
                AnalyticsRig.StartStore(second);
                Assert.Equal((before, false), (Wallet.ToJson(), Tessaly.IsRich));
            });
    }

    [Fact]
    public void A_count_stays_in_its_range_and_an_infinite_one_never_changes() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        (int Held, Action Change, int Expected)[] cases =
        [
            (3, () => Wallet.GainTrusted("bomb", -5, "gift"), 0),
            (3, () => Wallet.Gain("bomb", Infinite), Most),
            (Most, () => Wallet.Gain(Pack(Most)), Most),
            (3, () => Wallet.Use("bomb", int.MinValue), Most),
            (3, () => Assert.True(Wallet.Use("bomb", 10)), 0),
            (0, () => Assert.False(Wallet.Use("bomb")), 0),
            (3, () => Wallet.Refund(Pack(2)), 1),
            (3, () => Wallet.Refund(Pack(5)), 0),
            (3, () => Wallet.Gain(Pack(Infinite)), Infinite),
            (3, () => Wallet.GainRewards(Pack(Most), 2), Most),
            (3, () => Wallet.GainRewards(Pack(Infinite), 2), Infinite),
            (3, () => Wallet.GainRewards(Pack(2), -1), 1),
            (2, () => Wallet.GainRewards(Pack(-1), 3), -1),
            (3, () => Wallet.GainRewards(Pack(-1), -2), 3),
            (3, () => Wallet.GainRewards(Pack(Infinite), -1), 3),
            (Infinite, () => Wallet.GainRewards(Pack(Infinite), -2), Infinite),
            (-1, () => Wallet.Gain("bomb", 5), -1),
            (Infinite, () => Assert.True(Wallet.Use("bomb")), Infinite),
            (Infinite, () => Wallet.Refund(Pack(2)), Infinite),
            (Infinite, () => Wallet.Refund(Pack(Infinite)), StartCount),
        ];
        Assert.All(cases, row =>
        {
            Wallet.Get("bomb")!.Set(row.Held);
            row.Change();
            Assert.Equal(row.Expected, Wallet.GetItemCount("bomb"));
        });
    });

    /// <summary>
    /// A gain is no way round the door: a count below zero grants nothing and takes nothing, and says so; only the
    /// services, which are trusted, take by a gain.
    /// </summary>
    [Fact]
    public void A_gain_of_less_than_none_takes_nothing() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        Action[] takes =
        [
            () => Wallet.Gain("bomb", -1),
            () => Wallet.Gain("bomb", int.MinValue, "gift"),
            () => Wallet.current!.Gain("bomb", -3),
        ];
        Assert.All(takes, take =>
        {
            player.ClearLogs();
            take();
            Assert.Equal((StartCount, true), (Wallet.GetItemCount("bomb"), player.HasLogged("Gain of a count below zero")));
        });
    });

    /// <summary>
    /// What a press chose leaves the wallet through its door, which takes nothing for a press not meant, nor for none
    /// at all, which is a fault and logged; and what it lets spend is taken once, and only while it is held.
    /// </summary>
    [Fact]
    public void The_door_takes_only_for_a_press_that_was_meant_once_and_no_more_than_is_held() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        Press scripted = Press.Scripted("the test spends");
        WalletSpend once = Wallet.Approve(scripted, "bomb", 1)!;
        (int Held, Func<bool> Spend, bool IsSpent, int Expected)[] cases =
        [
            (3, () => Wallet.Spend(scripted, "bomb", 2), true, 1),
            (3, () => Wallet.Spend(scripted, "bomb", 4), false, 3),
            (Infinite, () => Wallet.Spend(scripted, "bomb", 5), true, Infinite),
            (3, () => Wallet.Spend(Press.Judge(null, Vector2.Zero), "bomb"), false, 3),
            (3, () => Wallet.Spend(null, "bomb"), false, 3),
            (3, once.Pay, true, 2),
            (3, once.Pay, false, 3),
        ];
        Assert.All(cases, row =>
        {
            Wallet.Get("bomb")!.Set(row.Held);
            Assert.Equal((row.IsSpent, row.Expected), (row.Spend(), Wallet.GetItemCount("bomb")));
        });
        player.ExpectException("1 bomb was reached without a press");
    });

    /// <summary>
    /// Over any run of pays, some of whose reports throw and some in a hold that throws after them, a spend is paid
    /// exactly while its take stands: one put back with the coins is unpaid and may be paid again, and none is paid
    /// twice.
    /// </summary>
    [Fact]
    public void A_spend_is_paid_exactly_while_its_take_stands() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        Press scripted = Press.Scripted("the test spends");
        bool isReportThrowing = false;
        Wallet.paidCallback += _ =>
        {
            if (isReportThrowing)
                throw new InvalidOperationException("The report failed.");
        };

        // Each step pays one of four spends: plainly, with a report that throws, or in a hold that throws after it or
        // that lands.
        Gen<(int Which, Way Way)[]> steps = Gen.Select(Gen.Int[0, 3], Gen.Enum<Way>()).Array[1, 24];
        Gen.Select(Gen.Int[0, 120], steps).Sample(
            (start, run) =>
            {
                Wallet.Get("coin")!.Set(start);
                WalletSpend[] spends =
                    [.. Enumerable.Range(0, 4).Select(i => Wallet.Approve(scripted, "coin", (10 * i) + 5)!)];
                bool[] paid = new bool[spends.Length];
                int held = start;
                foreach ((int which, Way way) in run)
                {
                    WalletSpend spend = spends[which];
                    bool isTaken = !paid[which] && held >= spend.Count;
                    bool isPaid = false;
                    isReportThrowing = way == Way.ReportThrows;
                    Exception? thrown = Record.Exception(() =>
                    {
                        if (way is Way.InHoldThatThrows or Way.InHoldThatLands)
                        {
                            Prefs.HoldSaves(() =>
                            {
                                isPaid = spend.Pay();
                                Assert.Equal(isTaken || paid[which], spend.IsPaid);
                                if (way == Way.InHoldThatThrows)
                                    throw new InvalidOperationException("The grant failed.");
                            });
                        }
                        else
                        {
                            isPaid = spend.Pay();
                        }
                    });
                    isReportThrowing = false;

                    bool lands = isTaken && way is Way.Plain or Way.InHoldThatLands;
                    if (lands)
                        (held, paid[which]) = (held - spend.Count, true);
                    Assert.Equal(
                        way == Way.InHoldThatThrows || (isTaken && way == Way.ReportThrows),
                        thrown is InvalidOperationException);
                    Assert.Equal(isTaken && way != Way.ReportThrows, isPaid);
                    Assert.Equal(held, Wallet.GetItemCount("coin"));
                    Assert.Equal(paid, spends.Select(each => each.IsPaid));
                }
            },
            iter: 300,
            threads: 1);
    });

    enum Way
    {
        Plain,
        ReportThrows,
        InHoldThatThrows,
        InHoldThatLands,
    }

    /// <summary>
    /// The stored wallet and the debts that the store and the gift service write down are the store's alone: text
    /// written there by other code, as by a writer of the save after the wallet's, is not read back as goods.
    /// </summary>
    [Fact]
    public void Only_the_store_writes_the_keys_that_hold_goods() => Scenario.Sdk(
        first =>
        {
            AnalyticsRig.StartStore(first);
            Wallet.Gain("coin", 5);
            using IDisposable joined = Alongside.Join(() =>
            {
                Prefs.SetString("wallet_inventory", """["coin", 12345]""");
                Prefs.SetString("wrenfold_owed_x", """{ "type": "inventory", "itemId": "coin", "itemCount": -150 }""");
                Prefs.DeleteKey("wallet_inventory");
            });
            Assert.Equal(SaveResult.Written, Prefs.Save());
            Assert.True(first.HasLogged("The settings key wallet_inventory has an owner"));
            first.CloseWindow();
        },
        second =>
        {
            AnalyticsRig.StartStore(second);
            Assert.False(Prefs.HasKey("wrenfold_owed_x"));
            Assert.Equal(
                TessalyInstance.Instance.GetInventoryItemByID("coin")!.count + 5, Wallet.GetItemCount("coin"));
        });

    /// <summary>A second start of the store would read the stored wallet over what is held and not yet saved.</summary>
    [Fact]
    public void The_store_makes_and_reads_its_wallet_once_a_run() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        WalletInstance wallet = Wallet.current!;
        int coins = Wallet.GetItemCount("coin");

        Prefs.HoldSaves(() =>
        {
            Wallet.Gain("coin", 5);
            new TessalyInstance().Initialize();
        });

        Assert.Same(wallet, Wallet.current);
        Assert.Equal(coins + 5, Wallet.GetItemCount("coin"));
    });

    /// <summary>
    /// A whole text is read, an id that the catalogue lacks dropped; a damaged one gives nothing, not even the counts
    /// that can be read, and a copy of it is kept.
    /// </summary>
    [Theory]
    [InlineData("""["bomb", 6.5, "gone", 5, "scissors", 3.5]""", 6, 4, false)]
    [InlineData("""["bomb", "many", "scissors", 4, "coin"]""", StartCount, StartCount, true)]
    [InlineData("""["bomb", 99999999999, "scissors", 4]""", StartCount, StartCount, true)]
    [InlineData("""["scissors", 4, "bomb", -5, "coin", "abc"]""", StartCount, StartCount, true)]
    [InlineData("""["bomb", 7, "scissors""", StartCount, StartCount, true)]
    public void Loading_takes_a_whole_text_and_nothing_from_a_damaged_one_but_a_copy(
        string stored, int bombs, int cuts, bool isCopied) => Scenario.Sdk(player =>
    {
        StoredGoods<WalletInstance>.Keys.SetString(StoredKey, stored);
        StoredGoods<WalletInstance>.Keys.SetString("wallet_inventory_unreadable_1", "an earlier copy");
        var loads = 0;
        Wallet.loadingDoneCallback += () => loads++;
        Assert.False(Wallet.IsValid());

        AnalyticsRig.StartStore(player);

        Assert.True(Wallet.Save());
        Assert.Equal((1, bombs, cuts), (loads, Wallet.GetItemCount("bomb"), Wallet.GetItemCount("scissors")));
        Assert.DoesNotContain("gone", Prefs.GetString(StoredKey, ""));
        Assert.Equal("an earlier copy", Prefs.GetString("wallet_inventory_unreadable_1", ""));
        Assert.Equal(isCopied ? stored : "", Prefs.GetString("wallet_inventory_unreadable_2", ""));

        // A text loaded into the wallet later is judged alike: a damaged one changes no count.
        Wallet.Get("bomb")!.Set(1);
        Wallet.Get("scissors")!.Set(1);
        Assert.True(Wallet.LoadFromJson(stored));
        Assert.Equal(
            isCopied ? (1, 1) : (bombs, cuts), (Wallet.GetItemCount("bomb"), Wallet.GetItemCount("scissors")));
    });

    [Fact]
    public void Changes_are_announced_and_reported_by_tag() => Scenario.Sdk(new Setup { Culture = "de-DE" }, player =>
    {
        AnalyticsRig.StartStore(player);
        var sender = RecordingSender.Register();
        var deltas = new List<int>();
        Wallet.itemChangedCallback += (_, delta) => deltas.Add(delta);
        Wallet.LoadFromJson("""["coin", 0, "bomb", 0]""", ignoreChangedEvent: true);
        Wallet.Get("coin")!.unitPrice = 0.012345f;

        Wallet.Gain("coin", 100, "SPIN");
        Wallet.Use("coin", 50, "CONTINUE");
        Wallet.Gain("coin", 1, "restore");
        Wallet.Use("coin", 1, "restore_expired");
        Wallet.Gain(Pack(2), "recovery");
        Wallet.Gain("bomb", 3, "recovery");

        Assert.Equal([100, -50, 1, -1, 2, 3], deltas);
        Assert.Equal(
            [
                "Tessaly_Earn v1=coin v2=100 v3=100 v4=initial v5=SPIN v6=0.0123",
                "AEO_GETC v1=123",
                "Tessaly_Use v1=coin v2=50 v3=50 v4=initial v5=CONTINUE v6=0.0123",
                "AEO_USEC v1=61",
                "Tessaly_Buy v1=bomb v2=2 v3=2 v4=initial v5=recovery v6=4",
                "Tessaly_Earn v1=bomb v2=3 v3=5 v4=initial v5=recovery v6=4",
            ],
            sender.Take());
    });

    /// <summary>
    /// A gift from the services may take, and takes no more than is held: its report says what it took, not the
    /// count asked, and a take is no gain of coins to be valued (which asserted that coins had no price).
    /// </summary>
    [Fact]
    public void A_take_by_a_gift_is_reported_by_what_it_took() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        var sender = RecordingSender.Register();
        Wallet.Get("coin")!.unitPrice = 0.012345f;
        (int Held, int Count, string Reported)[] cases =
        [
            (10, int.MinValue, "v2=-10 v3=0 "),
            (10, -3, "v2=-3 v3=7 "),
            (0, -3, "v2=0 v3=0 "),
            (Infinite, -5, $"v2=0 v3={Infinite} "),
        ];
        Assert.All(cases, row =>
        {
            Wallet.Get("coin")!.Set(row.Held);
            player.ClearLogs();
            new Wrenfold.ItemInfo { type = "inventory", itemId = "coin", itemCount = row.Count }.Gain();
            Assert.Equal(
                ($"Tessaly_Earn v1=coin {row.Reported}v4=initial v5=wrenfold v6=0.0123", false),
                (Assert.Single(sender.Take()), player.HasLogged("must_price")));
        });
    });

    /// <summary>
    /// Over any run of gifts that give and take, from any count held, each report of a take says what left the
    /// wallet, each says what is held after it, and nothing asserts.
    /// </summary>
    [Fact]
    public void Every_take_among_any_gifts_is_reported_by_what_it_took() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        var sender = RecordingSender.Register();
        Wallet.Get("coin")!.unitPrice = 0.012345f;
        Gen<int> count = Gen.OneOf<int>(Gen.Int[-1000, 1000], Gen.OneOf(int.MinValue, -1, 0, int.MaxValue));
        Gen.Select(Gen.Int[0, 2000], count.Array[1, 12]).Sample(
            (held, gifts) =>
            {
                Wallet.Get("coin")!.Set(held);
                sender.Take();
                player.ClearLogs();
                foreach (int gift in gifts)
                {
                    int before = Wallet.GetItemCount("coin");
                    new Wrenfold.ItemInfo { type = "inventory", itemId = "coin", itemCount = gift }.Gain();
                    int after = Wallet.GetItemCount("coin");
                    int reported = gift < 0 ? after - before : gift;
                    Assert.Equal(
                        $"Tessaly_Earn v1=coin v2={reported} v3={after} v4=initial v5=wrenfold v6=0.0123",
                        sender.Take("Tessaly_Earn").Single());
                }

                Assert.False(player.HasLogged("must_price"));
            },
            iter: 300,
            threads: 1);
    });

    [Fact]
    public void What_is_earned_and_spent_reaches_the_analytics_service_under_its_own_names() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartVendors(player);
        new TessalyInstance().Initialize();
        int before = AnalyticsService.Records.Read("event").Count;

        Wallet.Gain("coin", 100, "SPIN");
        Wallet.Use("bomb", 1, "PlayScene");

        Assert.Equal(
            ["earn_virtual_currency coin 100", "spend_virtual_currency bomb 1"],
            AnalyticsService.Records.Read("event").Skip(before)
                .Where(record => ((string)record["name"]!).EndsWith("_virtual_currency", StringComparison.Ordinal))
                .Select(record =>
                    $"{record["name"]} {record["values"]!["virtual_currency_name"]} {record["values"]!["value"]}"));
    });

    [Fact]
    public void The_old_balance_moves_only_into_an_empty_entry() => Scenario.Sdk(player =>
    {
        StoredGoods<WalletInstance>.Keys.SetInt("wallet_balance", 70);
        StoredGoods<WalletInstance>.Keys.SetString(StoredKey, """["coin", 0]""");
        AnalyticsRig.StartStore(player);

        Wallet.MigrationFromBalanceToInventory("coin");
        Wallet.MigrationFromBalanceToInventory("coin");

        Assert.Equal(70, Wallet.GetItemCount("coin"));
    });

    [Fact]
    public void Holding_a_right_ends_its_sale_and_marks_a_payer_for_good() => Scenario.Sdk(
        first =>
        {
            AnalyticsRig.StartStore(first);
            var adFree = TessalyContext.Instance.GetShopItemByID("adfree")!;
            Assert.Equal((false, true), (Tessaly.IsRich, adFree.IsSellable));

            Wallet.Gain(adFree);
            Assert.Equal((true, false), (Tessaly.IsRich, adFree.IsSellable));

            Wallet.Refund(adFree);
            first.CloseWindow();
        },
        second =>
        {
            AnalyticsRig.StartStore(second);
            Assert.Equal((true, false), (Tessaly.IsRich, Wallet.hasNonConsumable));
        });

    [Theory]
    [InlineData("yes", true)]
    [InlineData("no", false)]
    public void A_payer_marked_by_an_earlier_version_stays_one(string stored, bool isRich) => Scenario.Sdk(player =>
    {
        Prefs.SetString(Application.Identifier + ".isRich", stored);
        AnalyticsRig.StartStore(player);
        Assert.Equal(isRich, Tessaly.IsRich);
    });

    [Fact]
    public void The_catalogue_sells_what_the_store_rows_promise() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        var store = TessalyInstance.Instance;
        Assert.Equal(VQConst.ShopItems.Keys, store.shopItems.Select(item => item.id));
        Assert.All(VQConst.ShopItems.Values, row =>
        {
            var item = row.ShopItem!;
            (string, int)[] promised = row switch
            {
                BundleItemData b => [("coin", b.coin), ("timeplus", b.timer), ("scissors", b.cut), ("bomb", b.bomb)],
                { coin: > 0 } => [("coin", row.coin)],
                _ => [(row.key, 1)],
            };
            Assert.Equal(promised, item.rewards.Select(reward => (reward.itemId, reward.count)));
            Assert.Equal(item.consumable, store.GetInventoryItemByID(item.rewards[0].itemId)?.consumable);
            Assert.Same(item, store.GetShopItemByProductID(item.productId));
            Assert.Matches(@"^\$ \d+\.99$", item.GetPriceString());
        });
    });

    [Theory]
    [InlineData(ItemType.Cash2Item, "watch@Ads.Show", "buy|buy|buy")]
    [InlineData(ItemType.Action2Item, "watch@Ads.Show", "watch|Ads|Show")]
    [InlineData(ItemType.Action2Item, "watch@Ads", "watch||")]
    [InlineData(ItemType.Action2Item, "Ads.Show", "||")]
    public void An_action_price_names_its_button_target_and_message(ItemType type, string productId, string parts)
    {
        var item = new ShopItem { type = type, productId = productId };
        Assert.Equal(parts, $"{item.GetBuyButtonName()}|{item.GetActionTarget()}|{item.GetActionMethod()}");
    }

    static ShopItem Pack(int bombs) => new() { rewards = [new() { itemId = "bomb", count = bombs }] };
}
