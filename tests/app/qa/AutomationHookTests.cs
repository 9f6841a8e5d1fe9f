/*
 * Calls the hooks of TestHelper and PurchaseTestHelper against a running game and compares their
 * answers and effects with the game's own state: board, wallet, popups and stored preferences.
 * Each test runs inside Scenario.Run, which hands it a player whose waits and clicks carry the
 * game on between one hook and the next. The purchase test passes two callbacks, and the second
 * checks the balance that the first left behind.
 */
using System.IO;
using System.Linq;
using CorlaPlatform.Store;
using CorlaPlatform.TestAutomator;
using CorlaPlatform.TestAutomator.Lumivale;

namespace Lumivale.Tests;

public class AutomationHookTests
{
    [Fact]
    public void The_hooks_see_and_drive_the_real_board_wallet_and_ads() => Scenario.Run(player =>
    {
        // The name is compared as text, so moving or renaming the class fails here even where
        // every typed use still compiles.
        Assert.Equal("CorlaPlatform.TestAutomator.Lumivale.TestHelper", typeof(TestHelper).FullName);
        player.StartGame(board: "5 . . . . 3");
        // The board text puts a 5 in column 0 and nothing in column 1, so the occupied cell
        // answers false and the empty one true.
        Assert.False(TestHelper.CheckSwipe("/GameScene/PlayScene/SpriteContainer/Tile(0,0)"));
        Assert.True(TestHelper.CheckSwipe("/GameScene/PlayScene/SpriteContainer/Tile(1,0)"));
        Assert.True(TestHelper.IsEmptyTop());

        player.Equip(coins: 120);
        Assert.Contains("\"coin\":120", PurchaseTestHelper.GetInventoryToJson());
        TestHelper.RemoveCoin();
        Assert.Equal(0, Wallet.GetItemCount("coin"));

        player.WaitUntil(TestHelper.IsPossibleToShowVideo);
        Assert.True(TestHelper.ShowVideoAd());
        player.WatchVideo();
        TestHelper.CapturePublisher();
        Assert.True(File.Exists(Path.Combine(player.DataFolder, "publisher_logo")));

        // Adds lines until a block reaches the top. The bound on the counter makes the test fail
        // after 30 lines instead of looping for ever if the top never fills.
        for (int lines = 0; TestHelper.IsEmptyTop(); lines++)
        {
            Assert.InRange(lines, 0, 30);
            player.DismissCover();
            TestHelper.createBlock();
            player.Wait(1);
        }
    });

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_top_is_empty_until_a_block_stands_in_the_eighth_row(int rows, bool isEmpty) => Scenario.Run(player =>
    {
        // Alternating 1 and 2 keeps equal numbers from lying next to each other in the column: 7
        // rows give 1 2 1 2 1 2 1.
        player.StartGame(board: string.Join(" / ", Enumerable.Range(0, rows).Select(row => row % 2 == 0 ? "1" : "2")));
        Assert.Equal(isEmpty, TestHelper.IsEmptyTop());
    });

    [Fact]
    public void A_test_purchase_ends_whatever_the_store_answers_and_pays_once()
    {
        // Declared outside both callbacks so that the balance reached in the first is still known
        // in the second.
        int coins = 0;
        Scenario.Run(
            first =>
            {
                first.EnterLobby();
                var hooks = new PurchaseTestHelper();
                Assert.False(hooks.TestPurchase("no such item"));
                Assert.Equal("{}", hooks.GetWalletRewardsToJson("no such item"));
                Assert.Contains("beginners", hooks.GetShopItems().Split(','));
                Assert.Contains("\"coin\":450", hooks.GetWalletRewardsToJson("beginners"));

                coins = Wallet.GetItemCount("coin");
                foreach ((string answer, int gain) in new[] { ("Cancel", 0), ("Buy", 450) })
                {
                    // The flag is set back before each purchase; otherwise the completed "Cancel"
                    // round would make the "Buy" round look finished before the store is answered.
                    Assert.Equal("purchaseFlag False", hooks.SetStartFlag());
                    Assert.True(hooks.TestPurchase("beginners"));
                    Assert.False(hooks.IsPurchaseComplete());
                    first.ClickWhenReady(answer);
                    first.WaitUntil(hooks.IsPurchaseComplete);
                    // The expected balance is raised inside the assertion: by 0 after "Cancel",
                    // then by 450 after "Buy".
                    Assert.Equal(coins += gain, Wallet.GetItemCount("coin"));
                }

                Assert.False(TestHelper.IsPossibleToShowInterstitial());
            },
            second =>
            {
                second.EnterPlay();
                Assert.Equal(coins, Wallet.GetItemCount("coin"));
            });
    }

    [Fact]
    public void The_hooks_get_through_the_Korean_terms_the_help_desk_and_a_local_deletion() => Scenario.Run(
        new Setup { Country = "KR" },
        player =>
        {
            player.WaitUntil(() => player.Sees("ConsentTOS"));
            Assert.True(TestHelper.IsKorean());
            TestHelper.ChangeToggleName();
            Assert.Equal(
                2, Scene.FindAll<Node>(includeInactive: true).Count(node => node.Name is "consent-1" or "consent-2"));
            player.EnterLobby();

            TestHelper.ShowHelpShift();
            player.Wait(3);
            Assert.False(player.Sees("TEST_CLOSE_FLAG"));
            player.PressEscape();
            player.WaitUntil(() => player.Sees("TEST_CLOSE_FLAG"));

            // WriteConfirm answers false before a deletion is under way. Further down it is itself
            // the polled condition, so it is called repeatedly until it answers true.
            Assert.False(TestHelper.WriteConfirm());
            TestHelper.DeleteAccount();
            player.ClickWhenReady("DataNotice");
            player.Click("SubscribeNotice");
            player.Click("Continue");
            player.WaitUntil(TestHelper.WriteConfirm);
            player.ClickWhenReady("DeletionConfirm_Agree");
            player.ClickWhenReady("Ok");
            player.WaitUntil(() => Application.IsQuitRequested);
            Assert.Equal(1, Prefs.GetInt("ACCOUNT_DELETED"));
        });
}
