/*
 * Buys from the store, the bundles and the free coin offers as a player would, and checks
 * balances, popups and what later sessions still hold. Scenario.Run plays its steps as successive
 * sessions, so a purchase cut short in one must turn up, once, in the next. OpenStore starts a
 * game and enters the store from there, and ExpectOnlyAWatchedVideoToPay serves both places that
 * pay coins for a video. Balances are static state of StorePopup and start at 200, from which the
 * expected sums are counted.
 */
using System.IO;
using System.Linq;
using CorlaPlatform.Store;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class StoreTests
{
    const string Store = StorePopup.PopupName;

    [Fact]
    public void A_cancelled_or_offline_purchase_gives_nothing_and_a_paid_one_survives_a_kill_in_mid_flight() =>
        Scenario.Run(
        first =>
        {
            OpenStore(first);
            first.Click("coin200");
            first.ClickWhenReady("Cancel");
            // A pause before going offline, so that coins granted late by the cancelled purchase
            // would show in the balance checked below.
            first.Wait(1);
            first.IsOnline = false;
            first.ClickToOpen("coin200", "NetworkErrorPopup");
            first.PressEscape();
            first.IsOnline = true;
            first.Wait(1);
            Assert.Equal((200, false), (StorePopup.coin, Tessaly.IsRich));

            first.Buy("coin200");
            // The session ends while the coins are still being animated, so the next one has to
            // find the purchase without the first having finished showing it.
            first.WaitUntil(() => StorePopup.IsAnimating);
        },
        second =>
        {
            OpenStore(second);
            // 200 at the start and 200 bought: the interrupted purchase counts once, and the
            // cancelled and offline attempts add nothing.
            Assert.Equal(400, StorePopup.coin);
            second.Buy("merge");
            second.Wait(6);
            Assert.Equal(new Holdings(2900, 7, 12, 12), Player.Holdings);
            second.PressEscape();
            second.WaitForNoPopup();
        });

    [Fact]
    public void On_a_full_disk_Buy_takes_no_payment_leaves_no_file_behind_and_says_that_nothing_was_charged() =>
        Scenario.Run(
        first =>
        {
            OpenStore(first);
            using (first.FillDisk())
            {
                first.Buy("coin200");
                first.WaitUntil(() => SystemScreen.Top is AlertScreen);
                var alert = (AlertScreen)SystemScreen.Top!;
                Assert.Equal("The purchase did not go through", alert.Title);
                Assert.StartsWith("Nothing was charged.", alert.Message);
                // Checked while the disk is still full, since a temporary file left by the failed
                // write must not wait for free space to be removed.
                Assert.Empty(Directory.GetFiles(first.DataFolder, "*.tmp", SearchOption.AllDirectories));
                first.Click("OK");
            }

            // With the disk free again, a second passes in which a purchase still under way could
            // pay out or raise another screen; neither may happen.
            first.Wait(1);
            Assert.Equal((200, false, null), (StorePopup.coin, Tessaly.IsRich, SystemScreen.Top));
            first.CloseWindow();
        },
        second =>
        {
            OpenStore(second);
            // A payment the store had taken would be delivered again in a new session, so an
            // unchanged 200 here shows that none was pending.
            second.Wait(1);
            Assert.Equal((200, false), (StorePopup.coin, Tessaly.IsRich));
        });

    /// <summary>
    /// The store keeps a purchase pending until the game confirms it, which it does only once its record of the
    /// purchase is on disk; meanwhile the store refuses to sell the product again, and says why.
    /// </summary>
    [Fact]
    public void A_purchase_whose_record_could_not_be_saved_is_confirmed_once_it_can_be_and_sells_again() =>
        Scenario.Run(
        first =>
        {
            OpenStore(first);
            using (first.FailSaves())
            {
                // This purchase goes through at the store, but its record cannot be written, so it
                // stays pending. That is what the next click on the same row runs into.
                first.Buy("coin200");
                first.ClickWhenReady("coin200");
                first.WaitUntil(() => SystemScreen.Top is AlertScreen);
                var alert = (AlertScreen)SystemScreen.Top!;
                Assert.Equal("The purchase did not go through", alert.Title);
                Assert.StartsWith("Nothing was charged. An earlier purchase", alert.Message);
                first.Click("OK");
                first.Wait(1);
            }

            // Saving works again only after the using block, and the earlier purchase can be
            // confirmed only after a save succeeds. Buying before that would meet the same
            // refusal.
            first.WaitUntil(() => !Prefs.IsSaveFailing);
            first.Buy("coin200");
            first.Wait(3);
            // 200 at the start, 200 from the purchase that was pending and 200 from this one; the
            // refused click adds nothing.
            Assert.Equal(600, StorePopup.coin);
        },
        second =>
        {
            OpenStore(second);
            second.Wait(1);
            // Still 600: a purchase left unconfirmed would be delivered again here and make it
            // 800.
            Assert.Equal(600, StorePopup.coin);
            second.Buy("coin200");
            second.Wait(3);
            Assert.Equal(800, StorePopup.coin);
        });

    /// <summary>A save that a hold puts off has not reached the disk: the purchase stays pending at the store till then.</summary>
    [Fact]
    public void A_purchase_made_while_saves_are_held_is_confirmed_only_once_they_are_written() => Scenario.Run(
        first =>
        {
            OpenStore(first);
            Prefs.HoldSaves(() =>
            {
                first.Buy("coin200");
                first.Wait(3);
                Assert.Equal(400, StorePopup.coin);
                // Killed inside the hold, so the 400 just seen exists in memory alone and the next
                // session depends on the store's pending purchase.
                first.Kill();
            });
        },
        second =>
        {
            OpenStore(second);
            second.Wait(1);
            // 200 from the start plus the redelivered 200. Had the purchase been confirmed before
            // its save was written, the coins would be lost and this would read 200.
            Assert.Equal(400, StorePopup.coin);
            Prefs.HoldSaves(() =>
            {
                second.Buy("coin200");
                second.Wait(6);
            });

            // Confirmed by now, so sold again.
            second.Buy("coin200");
            second.Wait(3);
            // 400 before, 200 bought during the hold and 200 after it. The last sale also proves
            // the confirmation, as a product still pending is refused.
            Assert.Equal(800, StorePopup.coin);
        },
        third =>
        {
            OpenStore(third);
            third.Wait(1);
            // A third session shows that both later purchases were confirmed: one still pending
            // would be paid out again on top of the 800.
            Assert.Equal(800, StorePopup.coin);
        });

    [Fact]
    public void Ad_freedom_is_sold_once_and_comes_back_after_a_wipe_without_the_rest() => Scenario.Run(
        first =>
        {
            OpenStore(first);
            first.Buy("coin200");
            first.Wait(5);
            Assert.False(first.Sees("adfree"));
            first.WipeSettings();
        },
        second =>
        {
            OpenStore(second);
            // The wipe took the settings, and the coins bought earlier do not bring ad freedom
            // with them, so it has to be bought here.
            Assert.Equal(0, Wallet.GetItemCount("adfree"));
            second.Swipe(new Vector2(0, -4), new Vector2(0, 4));
            second.Wait(2);
            second.Buy("adfree");
            second.Wait(2);
            Assert.Equal((1, false), (Wallet.GetItemCount("adfree"), second.Sees("adfree")));
            second.WipeSettings();
        },
        third =>
        {
            OpenStore(third);
            // After the second wipe the balance is back at the starting 200, while ad freedom
            // returns from the store: coins are used up by their sale, ad freedom is not.
            Assert.Equal((200, 1, true), (StorePopup.coin, Wallet.GetItemCount("adfree"), Tessaly.IsRich));
        });

    [Fact]
    public void The_play_screen_offers_the_beginners_bundle_then_the_weekends_and_then_nothing() => Scenario.Run(
        new Setup { Start = new DateTime(2026, 3, 7, 12, 0, 0) },
        player =>
        {
            // Both offers are marked as already shown, so that the button in the offer slot opens
            // them and not the game by itself.
            BeginnersBundle.DidShowPopup = WeekendBundle.DidShowPopup = true;
            player.EnterLobby(withChallenges: true);
            player.StartGame("3 3");
            // The order matters: the weekend's bundle takes the slot once the beginners' one is
            // bought. The balances add up, 200 + 450 = 650 and then 650 + 2550 = 3200. The start
            // date is a Saturday, without which the second offer would not appear.
            foreach ((string popup, int coins) in new[] { ("BeginnersBundlePopup", 650), ("WeekendBundlePopup", 3200) })
            {
                player.Click(PlaySceneHandler.Instance.offerSlot.GetInChildren<Button>()!);
                player.WaitForPopup(popup);
                player.Buy("Buy");
                player.WaitForNoPopup();
                Assert.Equal(coins, StorePopup.coin);
            }

            Assert.Null(PlaySceneHandler.Instance.offerSlot.GetInChildren<Button>());
        });

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_beginners_bundle_offers_itself_at_a_new_game_until_a_week_after_the_install(
        int days, bool offered) =>
        Scenario.Run(player =>
        {
            // The lobby comes before the skip, so the app has already started once and the days
            // are counted from that first start.
            player.EnterLobby(withChallenges: true);
            player.Clock.Skip(TimeSpan.FromDays(days));
            player.EnterPlayScreen();
            // Waits for whichever comes first, the finished board or a popup, because the case
            // that expects no offer would otherwise wait for a popup that does not come.
            player.WaitUntil(() => Stackora.isBoardSettingEnd || !SimplePopupManager.IsEmpty());
            Assert.Equal(offered, SimplePopupManager.IsOpened("BeginnersBundlePopup"));
        });

    // The first of March 2026 is a Sunday.
    [Theory]
    [InlineData(7, 0, true)]
    [InlineData(8, 0, true)]
    [InlineData(6, 0, false)]
    [InlineData(9, 0, false)]
    [InlineData(8, 7, false)]
    [InlineData(14, 8, true)]
    public void The_weekends_bundle_is_sold_on_Saturdays_and_Sundays_until_it_is_bought_for_the_weekend(
        int dayOfMarch, int boughtOnDayOfMarch, bool offered) =>
        Scenario.Run(new Setup { Start = new DateTime(2026, 3, dayOfMarch, 12, 0, 0) }, player =>
        {
            // The beginners' bundle goes first in the offer slot, so it has to count as bought
            // before the weekend's one can show. In the cases, 0 means never bought; a purchase on
            // Saturday the 7th still blocks Sunday the 8th, while one on the 8th no longer blocks
            // Saturday the 14th.
            BeginnersBundle.DidPurchased = true;
            if (boughtOnDayOfMarch > 0)
                WeekendBundle.LastPurchased = new DateTime(2026, 3, boughtOnDayOfMarch);
            player.EnterLobby(withChallenges: true);
            Assert.Equal(offered, player.CanClick("Offer"));
            if (offered)
                player.ClickToOpen("Offer", "WeekendBundlePopup");
        });

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void Leaving_the_store_offers_coins_for_a_video_only_to_one_who_cannot_buy_a_timer(
        int coins, bool offered) =>
        Scenario.Run(player =>
        {
            OpenStore(player);
            // Set after the store is open and before it is left, so the balance at leaving
            // decides: 29 coins fall one short of a timer, 30 are enough.
            player.Equip(coins: coins);
            player.PressEscape();
            player.WaitUntil(() => !SimplePopupManager.IsOpened(Store));
            // Gives the offer time to open after the store has closed; without the wait the case
            // that expects none would pass too early.
            player.Wait(1);
            Assert.Equal(offered, SimplePopupManager.IsOpened(FreeCoinPopup.PopupName));
        });

    // Also when the clock has been set back a day since the video: the rest is never longer than two minutes.
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void The_play_screens_free_coins_rest_for_two_minutes_after_a_video(int clockSetDays) => Scenario.Run(player =>
    {
        Stackora.playCount = 5;
        player.StartGame("3 3");
        FreeCoin.LastRewardGetTime = Clock.Now;
        DateTime watched = FreeCoin.LastRewardGetTime.AddDays(clockSetDays);
        player.Clock.SetLocalTime(watched);
        // One frame has to run at the changed time, so that the game notices a clock set back and
        // counts the rest from there. With -1 the recorded video otherwise lies a day in the
        // future.
        player.Step();
        player.Clock.SetLocalTime(watched.AddSeconds(119.5));
        player.Click("FreeCoin");
        player.Wait(1);
        // No screen on top means the click started no video: at 119.5 s the rest is half a second
        // short of its end, and at 120.5 s below it is over.
        Assert.Null(SystemScreen.Top);

        player.Clock.SetLocalTime(watched.AddSeconds(120.5));
        player.Click("FreeCoin");
        player.WatchVideo();
        player.WaitForPopup(AdRewardPopup.PopupName);
    });

    [Fact]
    public void Clicks_that_come_with_the_one_on_a_row_open_the_sheet_and_buy_nothing_until_Buy_has_stood_armed() =>
        Scenario.Run(player =>
        {
            // With the beginners' bundle above it, the blast row lies where the sheet's Buy button will stand.
            player.EnterLobby(withChallenges: true);
            OpenStore(player);
            player.Wait(1);
            MyShopItem row = Scene.FindAll<MyShopItem>().First(row => row.data.key == "blast");
            Vector2 spot = new(1.1f, -2f);
            // Makes sure of the layout the test relies on: if the row moved away from this point,
            // the bursts would miss it and prove nothing.
            Assert.Same(row, Input.HitTest(spot));

            // Two clicks that pile up in one long frame, and a person's double and triple clicks, slow and quick.
            Action[] bursts =
            [
                () => player.Tap(spot, times: 2),
                .. new[] { 0.02, 0.1, 0.2, 0.4 }.Select(gap => (Action)(() => player.DoubleTap(spot, gap))),
                () => player.DoubleTap(spot, gapSeconds: 0.03, times: 3),
            ];
            foreach (Action burst in bursts)
            {
                burst();
                player.Step();
                // After each burst the sheet must be open with Buy right under the pointer, and
                // the balance untouched. This shows that the extra clicks did reach the place of
                // the button and were ignored.
                Assert.True(SystemScreen.Top is PurchaseSheet);
                Assert.Equal("Buy", Input.HitTest(spot)?.Name);
                Assert.Equal(200, StorePopup.coin);
                player.PressEscape();
                player.WaitUntil(() => SystemScreen.Top is null);
                // The pause separates the bursts, so that the first click of the next is not taken
                // together with the last one.
                player.Wait(1);
            }

            // The card opens in 0.18 s; Buy then waits half a second more.
            player.Tap(spot);
            // Buy is armed about 0.68 s after the tap. The tap at 0.6 s is too early and must
            // leave the sheet open; the one after a further 0.1 s comes just late enough to buy.
            player.Wait(0.6);
            player.Tap(spot);
            player.Step();
            Assert.True(SystemScreen.Top is PurchaseSheet);
            player.Wait(0.1);
            player.Tap(spot);
            // 200 at the start plus the 8000 of the blast row.
            player.WaitUntil(() => StorePopup.coin == 8200);
            Assert.Null(SystemScreen.Top);
        });

    /// <summary>
    /// The second click of the one that opened the store or an offer lands on it once it has come to rest. A product
    /// there is bought only by a press half a second after that: the purchase sheet does not open for the click.
    /// </summary>
    [Theory]
    [InlineData(Store)]
    [InlineData("BeginnersBundlePopup")]
    public void A_product_is_asked_for_only_half_a_second_after_its_screen_came_to_rest(string screen) =>
        Scenario.Run(player =>
        {
            player.StartGame("3 3");
            player.OpenPopup(screen);
            Vector2 spot = screen == Store
                ? Scene.FindAll<MyShopItem>().First(row => row.data.key == "coin200").Bounds.Center
                : player.Where("Buy");

            // A tenth of a second is well inside the half second, so this tap has to be ignored.
            // The second one comes Press.DeliberateSeconds later and therefore past the limit.
            player.Wait(0.1);
            player.Tap(spot);
            player.Step();
            Assert.Null(SystemScreen.Top);
            player.Wait(Press.DeliberateSeconds);
            player.Tap(spot);
            player.Step();
            Assert.True(SystemScreen.Top is PurchaseSheet);
        });

    [Fact]
    public void Leaving_the_store_penniless_offers_coins_for_a_video_that_must_be_watched() => Scenario.Run(player =>
    {
        OpenStore(player);
        // Spends the whole balance, which leaves 0 coins and so fewer than the 30 at which the
        // offer stops.
        StorePopup.UseCoin(Press.Scripted("the test sets the balance"), StorePopup.coin);
        player.PressEscape();
        player.WaitForPopup(FreeCoinPopup.PopupName);
        ExpectOnlyAWatchedVideoToPay(player, "Watch");
    });

    [Fact]
    public void The_play_screens_free_coins_pay_for_a_watched_video_and_then_rest() => Scenario.Run(player =>
    {
        Stackora.playCount = 5;
        player.StartGame("3 3");
        ExpectOnlyAWatchedVideoToPay(player, "FreeCoin");
        // The helper has just collected a reward, so the rest is running and this click must open
        // nothing.
        player.Click("FreeCoin");
        player.Wait(1);
        Assert.Null(StandIns.SystemScreen.Top);
    });

    [Fact]
    public void Coins_paid_for_a_start_and_for_spins_reach_the_event_log_under_their_tags() => Scenario.Run(player =>
    {
        player.EnterLobby();
        ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        DailySpinPopup.SpinCount = 0;
        player.WaitUntil(() => player.CanClick("PLAY"));
        player.Click("PLAY");
        player.WaitForBoard();
        PlaySceneHandler.Instance.QuitGame();
        player.WaitForScene(TitleSceneHandler.SceneName);
        player.ClickToOpen("DailySpin", "DailySpinPopup");
        player.Wait(0.6);
        player.Click("3 SPINS");
        // Long enough for the spins to play out and for the events to be delivered, which the next
        // line reads.
        player.Wait(20);

        string[] spends = [.. player.Delivered("Economy").Select(row => $"{row["v1"]} {row["v2"]}")];
        Assert.Equal(["START15 0", "DAILY_SPIN 0"], spends);
        // The themed start costs 4 and the three spins 180, so 16 of the 200 coins remain.
        Assert.Equal(200 - 4 - 180, StorePopup.coin);
    });

    /// <summary>
    /// Expects the given button to be in reach and tries it twice: a cancelled video must pay
    /// nothing, a watched one 15 coins. The balance is read first, so it works from 0 coins as well
    /// as from 200.
    /// </summary>
    static void ExpectOnlyAWatchedVideoToPay(Player player, string button)
    {
        int coins = StorePopup.coin;
        player.ClickWhenReady(button);
        player.CancelVideo();
        player.ClickWhenReady("ok");
        player.Wait(2);
        Assert.Equal((coins, false), (StorePopup.coin, SimplePopupManager.IsOpened(AdRewardPopup.PopupName)));

        // The same button has to work again at once, which shows that a cancelled video does not
        // start the rest.
        player.Click(button);
        player.WatchVideo();
        player.WaitForPopup(AdRewardPopup.PopupName);
        player.Click("Get");
        player.Click(Vector2.Zero);
        player.WaitForNoPopup();
        Assert.Equal(coins + 15, StorePopup.coin);
    }

    /// <summary>
    /// Enters through the coin display of a running game, so every test that uses it has a game
    /// behind the store and returns there on Escape.
    /// </summary>
    static void OpenStore(Player player)
    {
        player.StartGame("3 3");
        player.Click(PlaySceneHandler.Instance.coinOverlay.Node.GetInChildren<Button>()!);
        player.WaitForPopup(Store);
    }
}
