/*
 * Plays purchases, restores and refusals against a scripted store, and checks what the player then
 * holds and which transactions the grant ledger counts as settled. A purchase has two halves:
 * Purchase brings back the store's answer and grants nothing, and Tessaly.Settle then runs the
 * grant for that answer. BuyPaid stops after the first half, while Buy goes through StoreService
 * and ends with the goods in the wallet. Scenario.Sdk takes one delegate for each launch, the
 * second finding what the first stored. Answers wait in the BillingScript queue, where null means
 * paid; with none queued, a test clicks Buy.
 */
using System.IO;
using System.Linq;
using CorlaPlatform.Store;
using CsCheck;
using Lumivale.StandIns;
using Quorvel;

namespace Lumivale.Tests;

public class PurchaseTests
{
    const string Coins = "com.quorvel.lumivale.coin200";
    const string AdFree = "com.quorvel.lumivale.adfree";

    /// <summary>
    /// Read from the wallet at each use, so it follows every grant. A new player already holds 200,
    /// the same number that the coin product grants: 200 in an assertion means that nothing was
    /// granted, and 400 means one grant.
    /// </summary>
    static int Coin => Wallet.GetItemCount("coin");

    // These tests buy through the store itself, with no screen that a press would lead from.
    static Task<PurchaseOutput> Purchase(string product) =>
        Tessaly.Purchase(Tessaly.Approve(Press.Scripted("the test buys"), product)!);

    [Fact]
    public void A_purchase_is_reported_and_counted_but_grants_nothing_and_only_one_runs_at_a_time() =>
        Scenario.Sdk(player =>
        {
            RecordingSender sender = RecordingSender.Register();
            StartStore(player);
            // Both are begun before the player is stepped, so the second meets the first still
            // under way and is refused at once instead of waiting its turn.
            Task<PurchaseOutput> first = Purchase(Coins), second = Purchase(Coins);
            player.Wait(0.5);
            player.ClickWhenReady("Buy");

            Assert.Equal((true, Reason.AlreadyOnProcess), (player.Await(first).ok, player.Await(second).reason));
            // The coins stay at the starting 200 although the purchase succeeded, because nothing
            // here calls Settle. The totals count one purchase, so the refused one left no trace
            // in them.
            Assert.Equal(
                (200, true, 1, 2), (Coin, Tessaly.IsRich, Platform.TotalPurchaseCount, Platform.TotalPurchaseAmount));
            // The last report taken is the one for the finished purchase, and it must carry the
            // product and the transaction id that the caller was given.
            Assert.Matches($"success.*{Coins}.*None.*{first.Result.transactionId}", sender.Take("purchase")[^1]);
        });

    [Fact]
    public void No_interstitial_is_due_for_fifty_seconds_after_asking_to_buy() => Scenario.Sdk(player =>
    {
        AdManager ads = player.StartAds();
        new TessalyInstance().Initialize();
        player.WaitUntil(() => Tessaly.IsInitialized);
        // An interstitial is possible before the purchase, so the refusal further down can come
        // from nothing but the asking to buy.
        Assert.True(ads.IsPossibleToShowInterstitial("Door", true));
        // Taken before the purchase begins, as the fifty seconds run from the asking and not from
        // the store's answer.
        double asked = Time.Real;
        Task<PurchaseOutput> buying = Purchase(Coins);
        player.ClickWhenReady("Buy");
        Assert.True(player.Await(buying).ok);

        // Takes off the time that the purchase itself used: if it took 3 seconds, this waits 46.9.
        // The checks then fall at 49.9 and 50.1 seconds after asking, on either side of the limit.
        player.Wait(asked + 49.9 - Time.Real);
        Assert.False(ads.IsPossibleToShowInterstitial("Door", true));
        player.Wait(0.2);
        Assert.True(ads.IsPossibleToShowInterstitial("Door", true));
    });

    [Fact]
    public void A_purchase_begun_just_after_the_stores_answer_cannot_take_the_place_of_that_answer() =>
        Scenario.Sdk(player =>
        {
            StartStore(player);
            Task<PurchaseOutput>? second = null;
            // The second purchase is begun from inside the event that ends the pause, the moment
            // when the store's answer is in but the first caller has not yet resumed. The ??=
            // keeps later pauses from starting another.
            Application.PauseChanged += isPaused =>
            {
                if (!isPaused)
                    second ??= Purchase(AdFree);
            };
            Task<PurchaseOutput> first = Purchase(Coins);
            player.Wait(0.5);
            // Queued after the first purchase has already put up its dialog, so it is not that
            // purchase's answer. Were the second let through to the store, it would find this
            // cancellation, and a mix-up of the two would show in the results.
            BillingScript.Answers.Enqueue(PurchaseFailureReason.UserCancelled);
            player.ClickWhenReady("Buy");

            Assert.Equal((true, Reason.AlreadyOnProcess), (player.Await(first).ok, player.Await(second!).reason));
        });

    /// <summary>
    /// In the last two rows the scripted answer is null, which would be a paid one, so the refusal
    /// has to come from the missing network or the unknown product and not from the store's script.
    /// </summary>
    [Theory]
    [InlineData(Coins, PurchaseFailureReason.UserCancelled, true, Reason.UserCancelled)]
    [InlineData(Coins, PurchaseFailureReason.PaymentDeclined, true, Reason.PaymentDeclined)]
    [InlineData(Coins, null, false, Reason.NetworkNotReachable)]
    [InlineData("nothing", null, true, Reason.InvalidProductId)]
    public void A_failure_names_its_reason_and_changes_nothing(
        string product, PurchaseFailureReason? answer, bool isOnline, Reason expected) => Scenario.Sdk(player =>
    {
        StartStore(player);
        player.IsOnline = isOnline;
        BillingScript.Answers.Enqueue(answer);
        Assert.Equal(expected, player.Await(Purchase(product)).reason);
        // IsPurchasing must be false again after a failure, or the next purchase would be refused
        // as already in process.
        Assert.Equal((false, false, 0), (Tessaly.IsPurchasing, Tessaly.IsRich, Platform.TotalPurchaseCount));
    });

    [Fact]
    public void A_store_that_does_not_start_leaves_the_prices_of_the_last_run_and_sells_nothing() => Scenario.Sdk(
        first =>
        {
            // A currency set for the first launch alone, so that its price can be recognised in
            // the second as one remembered from that run.
            BillingScript.Currency = "SEK";
            StartStore(first);
        },
        second =>
        {
            BillingScript.InitializationFailure = InitializationFailureReason.AppNotKnown;
            // Called directly because this class's own StartStore waits until the store is
            // initialized, which does not happen in this launch.
            AnalyticsRig.StartStore(second);
            second.Wait(1);
            Assert.Equal(Reason.Uninitialized, second.Await(Purchase(Coins)).reason);
            Assert.Equal("SEK 1.99", TessalyInstance.Instance.GetShopItemByID("coin200")!.GetPriceString());
        });

    [Fact]
    public void A_restore_that_arrives_during_a_purchase_is_not_taken_for_its_answer() => Scenario.Sdk(player =>
    {
        StartStore(player);
        Buy(player, "adfree");
        // Takes back what Buy granted, so that the single adfree found at the end must come from
        // the delivery made below.
        Tessaly.Refund(AdFree);
        Task<PurchaseOutput> purchase = Purchase(Coins);
        var owned = new Product(
            new ProductDefinition("adfree", AdFree, ProductType.NonConsumable), new ProductMetadata("", "", 1));
        // Delivers another product while the coin purchase still waits for its answer. Had the
        // delivery been taken for that answer, the purchase would have ended as paid and the
        // cancelling below would come too late to be its reason.
        IAPHelper.Instance.ProcessPurchase(new PurchaseEventArgs(owned));
        player.PressEscape();
        player.PressEscape();

        Assert.Equal((Reason.UserCancelled, 1), (player.Await(purchase).reason, Wallet.GetItemCount("adfree")));
    });

    [Fact]
    public void A_failing_report_keeps_the_success_and_a_failing_grant_is_made_good_at_the_next_launch() =>
        Scenario.Sdk(
        first =>
        {
            RecordingSender sender = RecordingSender.Register();
            StartStore(first);
            BillingScript.Answers.Enqueue(null);
            // Makes the report of the purchase throw. The answer must still be ok, since the
            // player has paid by then, and the failure goes to the log instead.
            sender.BeforeRecording = _ => throw new InvalidOperationException("report");
            PurchaseOutput paid = first.Await(Purchase(Coins));
            sender.BeforeRecording = null;
            Assert.True(first.HasLogged("failed._report"));

            Assert.True(paid.ok);
            // The grant fails after two gains, and Settle lets the exception through to its
            // caller. Neither gain may stay, or the next launch would add the full goods on top of
            // part of them.
            Assert.Throws<InvalidOperationException>(() => Tessaly.Settle(paid, () =>
            {
                Wallet.Gain("coin", 50);
                Wallet.Gain("adfree", 1);
                throw new InvalidOperationException();
            }));
            first.CloseWindow();
        },
        second =>
        {
            StartStore(second);
            // The start of this launch grants the unsettled purchase: 200 + 200 = 400. A kept
            // partial gain would have shown as 450 coins, or as one adfree.
            Assert.Equal((400, 0), (Coin, Wallet.GetItemCount("adfree")));
        });

    [Fact]
    public void Only_what_is_owned_comes_back_after_a_wipe_and_the_asking_form_calls_back() => Scenario.Sdk(
        first =>
        {
            StartStore(first);
            Buy(first, "adfree");
            Buy(first, "coin200");
            // Clears the stored settings, and the wallet with them, so whatever the second launch
            // holds beyond a new player's goods has come from the restore.
            first.WipeSettings();
        },
        second =>
        {
            StartStore(second);
            RestoreOutput? output = null;
            StoreService.ProcessRestoreAllPurchases(result => output = result);
            second.Wait(0.5);
            second.Click("ok");
            second.WaitUntil(() => output is { ok: true });
            // The coins are back at the starting 200 and not 400: coins are used up and are not
            // restored, while adfree is owned and returns.
            Assert.Equal((200, 1), (Coin, Wallet.GetItemCount("adfree")));
        });

    [Fact]
    public void A_subscription_is_held_while_it_runs_and_emptied_when_it_has_lapsed() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        // Changed before the wait that lets the store finish starting, which is why the shared
        // StartStore, which waits by itself, is not used here.
        TessalyInstance.Instance.GetShopItemByID("adfree")!.productType = ProductType.Subscription;
        player.Wait(1);
        Assert.Null(Tessaly.GetSubscriptionInfoById("adfree"));
        Buy(player, "adfree");
        player.Await(Tessaly.Restore());
        Assert.Equal(SubscriptionResult.False, Assert.Single(Tessaly.GetSubscriptionInfoList()).isExpired());
        Assert.Equal(1, Wallet.GetItemCount("adfree"));

        // Moves the clock past the end of the subscription. The wallet is emptied by the restore
        // that follows, which reads the subscription as lapsed.
        player.Clock.Skip(TimeSpan.FromDays(31));
        player.Await(Tessaly.Restore());
        Assert.Equal(0, Wallet.GetItemCount("adfree"));
    });

    [Theory]
    [InlineData(null)]
    [InlineData("com.example.other")]
    public void The_store_opens_the_page_of_our_package_unless_another_is_named(string? package) =>
        Scenario.Sdk(player =>
        {
            StartStore(player);
            Tessaly.OpenStore(package);
            player.Step();
            // With no package given, the link falls back to the application's own identifier.
            string link = $"market://details?id={package ?? Application.Identifier}";
            Assert.Contains(Scene.FindAll<Label>(), label => label.Text == link);
        });

    [Fact]
    public void A_search_keyword_cannot_change_the_link() => Scenario.Sdk(player =>
    {
        StartStore(player);
        // Left unescaped, the ampersand would end the keyword and begin a second c parameter. It
        // has to arrive as %26 and the equals sign as %3D, all within q.
        Tessaly.SearchStore("a&c=books");
        player.Step();
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text.EndsWith("?c=apps&q=a%26c%3Dbooks"));
    });

    /// <summary>
    /// An answer that the store did not give settles nothing: it would mark the debt of a paid purchase settled, and
    /// the purchase's own settling would then grant nothing.
    /// </summary>
    [Fact]
    public void Only_the_store_s_own_paid_answer_settles_a_purchase_and_once() => Scenario.Sdk(player =>
    {
        StartStore(player);
        BillingScript.Answers.Enqueue(null);
        PurchaseOutput paid = player.Await(Purchase(Coins));

        // Comes before the real answer on purpose. If it marked the transaction settled, the next
        // line would grant nothing and the coins would stay at 200; if the repeat also granted,
        // they would reach 600.
        Tessaly.Settle(new PurchaseOutput { ok = true, transactionId = paid.transactionId }, () => { });
        Tessaly.Settle(paid, () => Wallet.Gain("coin", 200));
        Tessaly.Settle(paid, () => Wallet.Gain("coin", 200));

        Assert.Equal(400, Coin);
        Assert.True(player.HasLogged("is no paid answer of the store"));
    });

    /// <summary>
    /// An answer's fields are its caller's, but what it settles is fixed as the store answered: a paid answer whose
    /// transaction id was pointed at another purchase marked that one settled, and the other's own settling then
    /// granted nothing.
    /// </summary>
    [Fact]
    public void A_paid_answer_changed_after_the_store_gave_it_settles_only_its_own_purchase_and_once() =>
        Scenario.Sdk(player =>
        {
            StartStore(player);
            PurchaseOutput first = BuyPaid(player), second = BuyPaid(player);
            string firstId = first.transactionId!, secondId = second.transactionId!;

            // Points the first answer at the second purchase. The gains of 1, 10 and 100 tell in
            // the sum which settlings ran: 11 means the first and second did, and the repeated one
            // did not.
            first.transactionId = secondId;
            Tessaly.Settle(first, () => Wallet.Gain("coin", 1));
            Tessaly.Settle(second, () => Wallet.Gain("coin", 10));
            second.transactionId = firstId;
            Tessaly.Settle(second, () => Wallet.Gain("coin", 100));

            Assert.Equal(200 + 11, Coin);
            Assert.True(GrantLedger.Purchases.IsSettled(firstId) && GrantLedger.Purchases.IsSettled(secondId));
        });

    /// <summary>
    /// Whatever is done to the answers, altered to name another purchase, copied into a made-up answer or settled
    /// again, each purchase is settled by its own answer alone, with that answer's goods, once.
    /// </summary>
    [Fact]
    public void Any_sequence_of_altered_forged_and_repeated_settlings_settles_each_purchase_once_by_its_own_answer() =>
        Scenario.Sdk(player =>
        {
            StartStore(player);
            // Each sample buys one to three purchases and settles up to eight times. A step holds
            // the kind of answer, the purchase it belongs to and the purchase it is made to name.
            Gen.Select(Gen.Int[1, 3], Gen.Select(Gen.Int[0, 2], Gen.Int[0, 2], Gen.Int[0, 2]).Array[1, 8]).Sample(
                (bought, steps) =>
                {
                    PurchaseOutput[] answers = [.. Enumerable.Range(0, bought).Select(_ => BuyPaid(player))];
                    // Noted before any step, because altering an answer changes the object itself
                    // and later steps see it changed.
                    string[] ids = [.. answers.Select(answer => answer.transactionId!)];
                    List<int> granted = [];
                    foreach ((int kind, int which, int other) in steps)
                    {
                        (int i, int j) = (which % bought, other % bought);
                        PurchaseOutput settled = kind switch
                        {
                            0 => answers[i],
                            1 => Pointed(answers[i], ids[j]),
                            _ => new PurchaseOutput { ok = true, transactionId = ids[j], detailReason = "" },
                        };
                        // A made-up answer belongs to no purchase, so a grant from it would put -1
                        // in the list and fail the comparison.
                        int owner = kind == 2 ? -1 : i;
                        Tessaly.Settle(settled, () => granted.Add(owner));
                    }

                    // Works out what must be settled from the steps alone. With two bought and the
                    // steps (1,0,1), (2,0,1), (0,2,0), the first and last both use answer 0, as 2
                    // % 2 is 0, and the middle one is made up: one grant, for 0, and only the
                    // first id settled.
                    int[] settledOnce = [.. steps.Where(step => step.Item1 < 2).Select(step => step.Item2 % bought)
                        .Distinct().Order()];
                    Assert.Equal(settledOnce, granted.Order());
                    Assert.Equal(
                        Enumerable.Range(0, bought).Select(settledOnce.Contains),
                        ids.Select(GrantLedger.Purchases.IsSettled));
                },
                iter: 12,
                threads: 1);

            static PurchaseOutput Pointed(PurchaseOutput answer, string transactionId)
            {
                answer.transactionId = transactionId;
                return answer;
            }
        });

    /// <summary>
    /// A purchase is remembered as granted until the store shows that it has our confirmation: it may deliver the
    /// purchase again after any number of others, and then grants nothing. A restore that no longer delivers it is
    /// the store's word, and the memory is let go.
    /// </summary>
    [Fact]
    public void A_purchase_whose_confirmation_the_store_missed_is_granted_once_after_many_others() => Scenario.Sdk(
        first =>
        {
            StartStore(first);
            ShopItem coins = TessalyInstance.Instance.GetShopItemByID("coin200")!;
            Assert.Equal(
                SaveResult.Written, GrantLedger.Purchases.Settle("TEST.missed", () => Wallet.Gain(coins, "iap")));
            // Many later settlings, to show that the ledger does not drop the oldest entry to make
            // room.
            for (int i = 0; i < 40; i++)
                GrantLedger.Purchases.Settle($"TEST.{i}", () => { });
            Assert.Equal(400, Coin);
            Assert.True(GrantLedger.Purchases.IsSettled("TEST.missed"));
            // Leaves the order pending in the store's own data, so that the next launch delivers
            // it again under the same transaction id.
            Directory.CreateDirectory(Path.Combine(first.DataFolder, "store"));
            File.WriteAllText(
                Path.Combine(first.DataFolder, "store", "orders.json"),
                """[{ "ProductId": "coin200", "TransactionId": "TEST.missed", "PlacedUtc": "2026-01-01T00:00:00Z", "IsPending": true }]""");
        },
        second =>
        {
            // Delivered again as the store starts, and no longer by the restore that follows.
            StartStore(second);
            Assert.Equal(400, Coin);
            // No key is left at all, so the memory of the forty others is let go together with
            // that of the missed one.
            Assert.False(Prefs.HasKey("tessaly_settled"));
        });

    /// <summary>
    /// A restore speaks only of what was remembered as it began: a purchase settled while it runs was not its to
    /// deliver, and is remembered until a later restore that it could have been delivered by.
    /// </summary>
    [Fact]
    public void A_purchase_settled_while_a_restore_runs_is_remembered_past_its_end() => Scenario.Sdk(player =>
    {
        StartStore(player);
        // Not awaited yet: the settling on the next line has to fall between the restore's
        // beginning and its end.
        Task<RestoreOutput> restore = Tessaly.Restore();
        Assert.Equal(SaveResult.Written, GrantLedger.Purchases.Settle("TEST.during", () => Wallet.Gain("coin", 200)));
        Assert.True(player.Await(restore).ok);
        Assert.True(GrantLedger.Purchases.IsSettled("TEST.during"));

        Assert.True(player.Await(Tessaly.Restore()).ok);
        Assert.False(GrantLedger.Purchases.IsSettled("TEST.during"));
    });

    /// <summary>
    /// Returns with the store initialized and half a second more gone by, which leaves time for the
    /// deliveries and the restore that follow the start. Tests that need a store that fails, or one
    /// changed before it is ready, call AnalyticsRig.StartStore instead.
    /// </summary>
    static void StartStore(Player player)
    {
        AnalyticsRig.StartStore(player);
        player.WaitUntil(() => Tessaly.IsInitialized);
        player.Wait(0.5);
    }

    /// <summary>A purchase of coins that the store answers as paid, not yet settled.</summary>
    static PurchaseOutput BuyPaid(Player player)
    {
        // The queued answer takes the place of a click on Buy. It must be queued before the
        // purchase is begun.
        BillingScript.Answers.Enqueue(null);
        PurchaseOutput paid = player.Await(Purchase(Coins));
        Assert.True(paid.ok);
        return paid;
    }

    /// <summary>
    /// Buys the way the shop does, by item id such as adfree and not by the store's product id, and
    /// returns once the callback reports success. A failed answer does not end the wait.
    /// </summary>
    static void Buy(Player player, string id)
    {
        PurchaseOutput? output = null;
        BillingScript.Answers.Enqueue(null);
        StoreService.ProcessBuyItem(Press.Scripted("the test buys"), TessalyInstance.Instance.GetShopItemByID(id), result => output = result);
        player.WaitUntil(() => output is { ok: true });
    }
}
