/*
 * Tests the coin counters: what they show while coins fly in, when they offer the store, and
 * whether a full balance still fits beside its neighbours. The balance itself is read from
 * StorePopup.coin and changes at once, while the labels follow the flight, so the tests sample a
 * label until the Sequence is done. The first two tests run in an empty stage, the others play
 * through the game's own screens and popups. AssertClear compares on-screen footprints for the
 * last one.
 */
using CorlaPlatform.Store;
using System.Linq;

namespace Lumivale.Tests;

public class CoinOverlayTests
{
    // Coins, then the three items one after another, and the buttons fading back.
    const double BundleFlightSeconds = 5;

    /// <summary>
    /// Coins granted, icons that fly, and how far the landing icons count. For 120 coins 50 icons
    /// fly and count up to 100 at most, after which the counter goes straight to the full 120.
    /// Nothing flies for zero or a negative grant.
    /// </summary>
    [Theory]
    [InlineData(120, 50, 100)]
    [InlineData(30, 30, 30)]
    [InlineData(0, 0, 0)]
    [InlineData(-5, 0, 0)]
    public void Coins_are_credited_at_once_and_every_counter_counts_up_as_they_land(int n, int icons, int counted) =>
        Scenario.Sdk(player =>
        {
            AnalyticsRig.StartStore(player);
            player.EnterEmptyStage();
            // A second counter beside the main one. The readings below come from it, so they show
            // that a flight started on Main updates the other counters too.
            var other = new CoinOverlay();
            Scene.Add(new Canvas { other.Node });
            SimpleOverlayManager.ShowOverlay("CoinOverlay");
            int before = StorePopup.coin;
            List<int> shown = [];

            Sequence flight = CoinOverlay.Main.GainCoinWithAnimation(n, Vector3.Zero);

            // Checked before any frame has run: the grant does not depend on the flight being
            // finished. A negative grant takes nothing away.
            Assert.Equal(before + Math.Max(n, 0), StorePopup.coin);
            Assert.Equal(icons, Scene.FindAll<GainCoin>().Count);
            // The condition doubles as the sampler: each time it is evaluated it notes the label,
            // up to and including the reading at which the flight is done.
            player.WaitUntil(
                () =>
                {
                    shown.Add(int.Parse(other.Node.GetInChildren<Label>()!.Text));
                    return flight.IsDone;
                },
                seconds: 2.9);
            // The first reading must still be the old balance, although the coins are already
            // credited, and the last one the new.
            Assert.Equal((before, StorePopup.coin), (shown[0], shown[^1]));
            // Equal to its sorted self, so the counter did not step back at any reading.
            Assert.Equal(shown.Order(), shown);
            Assert.DoesNotContain(shown, count => count > before + counted && count < StorePopup.coin);
            // Rules out a counter that merely jumps: 50 icons need at least 13 different readings,
            // 30 need 8, and none need just the one.
            Assert.True(shown.Distinct().Count() > icons / 4);
            Assert.Empty(Scene.FindAll<GainCoin>());
        });

    /// <summary>Coins held without end stay endless on the counter while a grant flies in, which gains nothing.</summary>
    [Theory]
    [InlineData(InventoryItem.InfiniteCount)]
    [InlineData(-1)]
    public void Coins_held_without_end_stay_endless_on_the_counter_as_more_land(int endless) => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        player.EnterEmptyStage();
        SimpleOverlayManager.ShowOverlay("CoinOverlay");
        Wallet.Get("coin")!.Set(endless);
        // Brings the label in line with the balance just set, so that no earlier number is among
        // the readings.
        CoinOverlay.UpdateCountTextAll();
        HashSet<string> shown = [];

        Sequence flight = CoinOverlay.Main.GainCoinWithAnimation(120, Vector3.Zero);
        player.WaitUntil(
            () =>
            {
                shown.Add(CoinOverlay.Main.Node.GetInChildren<Label>()!.Text);
                return flight.IsDone;
            },
            seconds: 2.9);

        // The set holds a single text only if the label showed the endless mark at each reading.
        Assert.Equal([InventoryItem.InfiniteMark], shown);
        Assert.Equal(endless, StorePopup.coin);
    });

    [Fact]
    public void The_counter_above_the_popups_offers_the_store_except_while_the_store_is_open() => Scenario.Run(player =>
    {
        const string mainStoreButton = "CoinOverlay/CoinCounter/Store/StoreButton";
        player.StartGame();
        player.OpenPopup(RestartPopup.PopupName, 2);
        Assert.True(player.CanClick(mainStoreButton));

        player.Click(mainStoreButton);
        player.WaitForPopup(StorePopup.PopupName);
        Assert.False(player.Sees(mainStoreButton));

        player.PressEscape();
        // Gives the store time to close, after which the popup below must have its counter and
        // button back.
        player.Wait(1);
        Assert.True(SimplePopupManager.IsOpened(RestartPopup.PopupName));
        Assert.True(player.CanClick(mainStoreButton));
    });

    [Fact]
    public void A_bundle_bought_from_the_store_of_the_restart_popup_leaves_the_popup_its_counter() =>
        Scenario.Run(player =>
        {
            const string mainStoreButton = "CoinOverlay/CoinCounter/Store/StoreButton";
            player.EnterLobby(withChallenges: true);
            player.StartGame(level: 15);
            // Spends the whole balance. Without coins, Restart in the restart popup leads to the
            // store, and the 450 seen later can come from the bundle alone.
            StorePopup.UseCoin(Press.Scripted("the test sets the balance"), StorePopup.coin);
            player.PressEscape();
            player.WaitForPopup(PausePopupHandler.PopupName);
            // Two buttons of the same name follow each other: the pause popup's opens the restart
            // popup, and that one's opens the store.
            player.ClickToOpen("Restart", RestartPopup.PopupName);
            player.ClickToOpen("Restart", StorePopup.PopupName);

            player.Buy("beginners");
            player.Wait(BundleFlightSeconds);
            player.PressEscape();
            player.Wait(1);
            Assert.True(SimplePopupManager.IsOpened(RestartPopup.PopupName));
            Assert.True(player.CanClick(mainStoreButton));
            Assert.True(player.Sees("450"));

            // A bundle bought where no popup shows the counter takes it away again.
            player.Click("Restart");
            player.WaitForNoPopup();
            // Grants a bundle directly, with no popup open. The overlay must come up for the
            // flight and be gone after it.
            PlayItemManager.Instance.GainBundleItemWithAnimation(5, 0, 0, 0, default, default, default, default);
            Assert.True(SimpleOverlayManager.IsOpened("CoinOverlay"));
            player.Wait(BundleFlightSeconds);
            Assert.False(SimpleOverlayManager.IsOpened("CoinOverlay"));
        });

    [Fact]
    public void A_balance_at_the_wallets_limit_keeps_every_coin_counter_clear_of_its_neighbours() => Scenario.Run(
        player =>
        {
            Stackora.playCount = 1;
            player.StartGame();
            // Full counters are the hard case for the layout, so they are filled before any
            // footprint is measured.
            player.FillCountersToTheirLimits();
            AssertClear(PlaySceneHandler.Instance.Node, "FreeCoinVideo", "OfferSlot");

            player.OpenPopup(StorePopup.PopupName);
            // Lets the popup come to rest, as a footprint taken while it moves would not be its
            // final place.
            player.Wait(1.2);
            AssertClear(Scene.FindFirst<StorePopup>()!.Node, "Store", "Close");
            SimplePopupManager.PopPopup();
            player.WaitForNoPopup();

            player.EnterLobby();
            player.Wait(1);
            AssertClear(Scene.FindFirst<TitleSceneHandler>()!.Node, "Shop");
        });

    /// <summary>
    /// Makes sure first that the screen's counter really shows the largest finite count; with a
    /// shorter number the footprints would prove little. Then the counter must be apart from each
    /// named neighbour.
    /// </summary>
    static void AssertClear(Node screen, params string[] neighbours)
    {
        Assert.Equal($"{InventoryItem.MaxFiniteCount}", screen.GetInChildren<CoinOverlay>()!.Node.GetInChildren<Label>()!.Text);
        Rect counter = Footprint.Of(screen, "CoinCounter");
        Assert.All(neighbours, name =>
            Assert.True(Footprint.AreApart(counter, Footprint.Of(screen, name)), $"The coins touch {name}"));
    }
}
