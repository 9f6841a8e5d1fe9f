/*
 * Checks what a player gets back, and is told, when saved data is harmed or cannot be written.
 * Most tests launch an installation once to leave real files, harm those files after that launch
 * has returned, and launch again to compare the board, wallet, account and messages. PlayAndBuy
 * leaves the usual state for the second launch to find, and Spoil does the usual harm. The two
 * tests about failing saves touch no file themselves; they hold FailSaves open during a run
 * instead.
 */
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using CorlaPlatform.Accounts;
using CorlaPlatform.Store;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class DamagedDataTests
{
    /// <summary>
    /// Started in a first launch and compared with WaitForBoard in a later one, so it must be
    /// spelled exactly as that method returns it.
    /// </summary>
    const string Board = "7 3 . . 7 .";

    public enum Harm
    {
        CutShort,
        Emptied,
        Garbage,
        Deleted,
    }

    [Theory]
    [InlineData(Harm.CutShort)]
    [InlineData(Harm.Emptied)]
    [InlineData(Harm.Garbage)]
    [InlineData(Harm.Deleted)]
    public void With_every_stored_file_harmed_the_backups_bring_back_the_game_the_wallet_and_the_account(Harm harm)
    {
        string? userId = null;
        using var installation = new Installation(new Setup());
        installation.Launch(player =>
        {
            PlayAndBuy(player);
            // Kept in a local, because the second launch compares it with whatever account the
            // static helper holds by then.
            userId = HalcyraHelper.UserId;
        });

        // The search starts at the parent of the data folder, so files stored beside that folder
        // are harmed too.
        string[] files = Directory.GetFiles(
            Path.GetDirectoryName(installation.DataFolder)!, "*", SearchOption.AllDirectories);
        // Guards the test itself: if the key were not among these files, the loop below would
        // leave it whole and the restored account would prove nothing about it.
        Assert.Contains(files, file => file.EndsWith("user.key"));
        // Backups stay whole, since they are the only source left for what the second launch
        // expects.
        foreach (string file in files.Where(file => !file.EndsWith(".bak")))
            Spoil(file, harm);

        installation.Launch(player =>
        {
            Assert.Equal(Board, player.WaitForBoard());
            Assert.Equal((400, 1), (Wallet.GetItemCount("coin"), Wallet.GetItemCount("adfree")));
            Assert.Equal((userId, true, true), (HalcyraHelper.UserId, HalcyraHelper.IsReady, Tessaly.IsInitialized));
        });
    }

    [Fact]
    public void Settings_damaged_beyond_their_backup_are_kept_and_the_player_is_told()
    {
        using var installation = new Installation(new Setup());
        installation.Launch(PlayAndBuy);
        string folder = installation.DataFolder;
        string settings = Path.Combine(folder, "settings.json");
        // The pattern takes in settings.json and every copy whose name begins with it, so no whole
        // version remains in this folder.
        foreach (string copy in Directory.GetFiles(folder, "settings.json*"))
            Spoil(copy, Harm.CutShort);
        // Measured after the cut. The same length at the end shows that the set-aside file is the
        // damaged one, not a fresh file that the game has written since.
        long keptBytes = new FileInfo(settings).Length;

        string kept = "";
        installation.Launch(player =>
        {
            player.Wait(1);
            kept = Prefs.SetAsideFiles[0];
            string message = Assert.IsType<AlertScreen>(SystemScreen.Top).Message;
            Assert.Contains(folder, message);
            Assert.Contains(Path.GetFileName(kept), message);
            player.Click("OK");
            player.EnterPlay();
            // Every settings copy was cut in half, so this count shows that the purchase survives
            // the loss of them all.
            Assert.Equal(1, Wallet.GetItemCount("adfree"));
        });
        Assert.Equal(keptBytes, new FileInfo(kept).Length);
    }

    // The protected login cannot be read once the key that it was written with is lost, nor once its own copy is hurt.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_login_that_cannot_be_read_gives_way_to_a_new_account_and_the_player_is_told(bool isKeyLost)
    {
        string? userId = null;
        using var installation = new Installation(new Setup());
        installation.Launch(player =>
        {
            player.WaitUntil(() => HalcyraHelper.IsReady);
            userId = HalcyraHelper.UserId;
            Assert.False(player.Sees("Login could not be read"));
            player.CloseWindow();
        });

        string root = Path.GetDirectoryName(installation.DataFolder)!;
        if (isKeyLost)
        {
            // The trailing wildcard also catches copies of the key, from which it could otherwise
            // be restored.
            foreach (string copy in Directory.GetFiles(root, "user.key*", SearchOption.AllDirectories))
                Spoil(copy, Harm.Garbage);
        }
        else
        {
            string settings = Path.Combine(installation.DataFolder, "settings.json");
            var document = JsonNode.Parse(File.ReadAllText(settings))!;
            string login = document["protected"]!["HALCYRA_LOGIN_INFO"]!.GetValue<string>();
            // Swaps the last eight characters for eight others. The text keeps its length and the
            // file stays valid JSON, so only the login is unreadable and the settings around it
            // still load. A login shorter than eight characters would throw here.
            document["protected"]!["HALCYRA_LOGIN_INFO"] = login[..^8] + "AAAAAAA=";
            File.WriteAllText(settings, document.ToJsonString());
        }

        installation.Launch(player =>
        {
            // Told while the game loads, and still there for as long as ever once its first screen is up.
            player.WaitUntil(() => player.Sees("Login could not be read"));
            player.EnterPlay();
            // The message alone would not show that the game recovered; a different id shows that
            // a new account took the old one's place.
            Assert.NotEqual(userId, HalcyraHelper.UserId);
            player.Wait(3.9);
            Assert.True(player.Sees("Login could not be read"));
            player.WaitUntil(() => !player.Sees("Login could not be read"));
        });
    }

    [Fact]
    public void Settings_damaged_with_their_backup_come_back_from_an_older_save_and_the_player_is_told_where()
    {
        using var installation = new Installation(new Setup());
        installation.Launch(PlayAndBuy);
        string folder = installation.DataFolder;
        string settings = Path.Combine(folder, "settings.json");
        // Only these two copies are spoiled, unlike the test that spoils everything matching
        // settings.json*. The board and coins expected below must therefore come from a further
        // copy.
        Spoil(settings, Harm.Garbage);
        Spoil(settings + ".bak", Harm.CutShort);

        installation.Launch(player =>
        {
            player.Wait(1);
            string[] names = [.. Prefs.SetAsideFiles.Select(file => Path.GetFileName(file))];
            string day = Clock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            // Assert.Collection needs exactly one name for each check, in this order: the settings
            // first, then their backup. A third set-aside file would fail it.
            Assert.Collection(
                names,
                name => Assert.StartsWith($"settings.json.{day}-", name),
                name => Assert.StartsWith($"settings.json.bak.{day}-", name));
            // One and the same label has to name both the folder and all the files, joined in the
            // order of SetAsideFiles.
            Assert.Contains(Scene.FindAll<Label>(), label => label.Text.Contains(folder)
                && label.Text.Contains(string.Join(", ", names)));
            Assert.Equal((Board, 400), (player.WaitForBoard(), Wallet.GetItemCount("coin")));
            Assert.True(player.Sees("Progress restored from a backup"));
        });
    }

    /// <summary>
    /// A wallet that cannot be read makes its copy of the settings damaged: the backup's coins are had again, and the
    /// player is told, where reading it as far as it went gave the catalogue's coins and kept a count that was garbage.
    /// </summary>
    [Theory]
    [InlineData("""["coin", "abc", "bomb", -5]""")]
    [InlineData("""["coin", 99999999999]""")]
    [InlineData("[\"coin\", 7500, \"bomb\"")]
    [InlineData("not a list")]
    public void A_wallet_that_cannot_be_read_comes_back_from_the_backup_and_the_player_is_told(string damaged)
    {
        using var installation = new Installation(new Setup());
        installation.Launch(player =>
        {
            player.StartGame(Board);
            player.Equip(bombs: 4, coins: 7500);
            // Losing focus here and closing the window below leave more than one save, so the
            // backup holds the 7500 coins and 4 bombs too.
            player.LoseFocus();
            player.Focus();
            player.CloseWindow();
        });
        string settings = Path.Combine(installation.DataFolder, "settings.json");
        var document = JsonNode.Parse(File.ReadAllText(settings))!;
        // The wallet is a string inside the JSON document. The file still parses with this value
        // in it, so the damage shows only when the wallet text itself is read.
        document["text"]!["wallet_inventory"] = damaged;
        File.WriteAllText(settings, document.ToJsonString());

        installation.Launch(player =>
        {
            player.Wait(1);
            // Assert.Single also proves that the backup was not set aside along with the damaged
            // file.
            Assert.StartsWith("settings.json.", Path.GetFileName(Assert.Single(Prefs.SetAsideFiles)));
            Assert.True(player.Sees("Progress restored from a backup"));
            player.WaitUntil(Wallet.IsValid);
            Assert.Equal((7500, 4), (Wallet.GetItemCount("coin"), Wallet.GetItemCount("bomb")));
        });
    }

    /// <summary>
    /// A wallet that no copy can read costs the wallet, not the rest of what was saved with it, and the player is told
    /// that the coins and items start afresh. Nothing of the damaged text is taken: a count read from it, as the −5
    /// that a wallet reads as endless, would be no count that the player held.
    /// </summary>
    [Theory]
    [InlineData("""["coin", "abc"]""")]
    [InlineData("""["coin", "abc", "bomb", -5]""")]
    [InlineData("""["bomb", 30, "coin", "abc"]""")]
    public void A_wallet_that_no_copy_can_read_leaves_the_rest_of_the_newest_settings(string damaged)
    {
        using var installation = new Installation(new Setup());
        installation.Launch(player =>
        {
            player.StartGame(Board);
            player.Equip(coins: 7500);
            player.LoseFocus();
            // Set after focus was lost, so that it belongs to the last save. Finding it again
            // below shows that the newest settings were used, not an older copy.
            Prefs.SetInt("kept", 1);
            player.CloseWindow();
        });
        // Every copy gets the same damaged wallet, which leaves no backup to turn to, while the
        // other values in each stay as they were.
        foreach (string copy in Directory.GetFiles(installation.DataFolder, "settings.json*"))
        {
            var document = JsonNode.Parse(File.ReadAllText(copy))!;
            document["text"]!["wallet_inventory"] = damaged;
            File.WriteAllText(copy, document.ToJsonString());
        }

        installation.Launch(player =>
        {
            player.WaitUntil(Wallet.IsValid);
            // No file is set aside, because the settings as a whole can still be read.
            Assert.Equal((1, 0), (Prefs.GetInt("kept"), Prefs.SetAsideFiles.Count));
            // The damaged text is not thrown away: it is kept word for word under a key of its
            // own.
            Assert.Equal(damaged, Prefs.GetString("wallet_inventory_unreadable_1"));
            // Each count must be the catalogue's own, so the 30 bombs that precede the damage in
            // one case may not be taken over. The id stands on both sides so that a failure names
            // the item.
            Assert.All(Wallet.inventory!, entry => Assert.Equal(
                (entry.id, TessalyInstance.Instance.GetInventoryItemByID(entry.id)!.count),
                (entry.id, entry.count)));
            Assert.True(player.Sees("Some progress could not be read"));
            Assert.True(player.Sees(
                "Your coins and items are damaged in the last save and in every backup, so they start afresh. "
                + "The rest is kept."));
        });
    }

    [Fact]
    public void Settings_whose_last_save_is_missing_come_back_from_an_older_one_and_the_player_is_told()
    {
        using var installation = new Installation(new Setup());
        installation.Launch(PlayAndBuy);
        // Only the newest file goes; its backups stay. Nothing damaged is left to set aside, hence
        // a message different from the one for unreadable settings.
        File.Delete(Path.Combine(installation.DataFolder, "settings.json"));

        installation.Launch(player =>
        {
            player.Wait(1);
            Assert.True(player.Sees("The last save is missing, so an earlier one is used."));
            Assert.Equal((Board, 400), (player.WaitForBoard(), Wallet.GetItemCount("coin")));
        });
    }

    [Fact]
    public void A_save_that_fails_while_the_window_is_away_is_still_reported_when_it_comes_back() => Scenario.Run(
        player =>
        {
            player.StartGame(Board);
            // Saves fail from here until this is disposed, which spans both the time away and the
            // return.
            IDisposable failing = player.FailSaves();
            Prefs.SetInt("changed", 1);
            player.LoseFocus();
            player.Wait(30);
            player.Focus();
            player.Wait(1);
            Assert.True(player.Sees("Progress is not being saved"));

            // Half a minute more shows that the notice lasts as long as the trouble does, rather
            // than fading like a passing message.
            player.Wait(30);
            Assert.True(player.Sees("Progress is not being saved"));
            // The test changes nothing and moves no focus after this, so the game has to save
            // again by itself for the next wait to end.
            failing.Dispose();
            player.WaitUntil(() => player.Sees("Progress saved"));
            player.WaitUntil(() => !player.Sees("Progress is not being saved"));
            Assert.Equal(1, Prefs.GetInt("changed"));
        });

    [Fact]
    public void While_nothing_can_be_saved_the_player_is_told_and_a_purchase_is_not_lost() => Scenario.Run(
        first =>
        {
            first.StartGame(Board);
            // Gives the game a chance to save the board while saving still works, before the
            // purchase is made without it.
            first.LoseFocus();
            first.Focus();

            using (first.FailSaves())
            {
                Buy(first, "coin200");
                first.Wait(1);
                Assert.Contains(Scene.FindAll<Label>(), label => label.Text.Contains("saved"));
            }
        },
        second => Assert.Equal((Board, 400), (second.WaitForBoard(), Wallet.GetItemCount("coin"))));

    static void PlayAndBuy(Player player)
    {
        player.StartGame(Board);
        Buy(player, "coin200");
        Buy(player, "adfree");
        // The first test restores both purchases from backups alone, so they must be in the backup
        // as well as in the newest save. Losing focus and then closing the window provides for
        // both.
        player.LoseFocus();
        player.Focus();
        player.Wait(2);
        player.CloseWindow();
    }

    static void Buy(Player player, string id)
    {
        PurchaseOutput? output = null;
        // The scripted answer must be queued before the purchase asks for it, one for each call.
        // With null the purchase is expected to end in ok, which the wait below requires.
        BillingScript.Answers.Enqueue(null);
        StoreService.ProcessBuyItem(Press.Scripted("the test buys"), TessalyInstance.Instance.GetShopItemByID(id), result => output = result);
        player.WaitUntil(() => output is { ok: true });
    }

    /// <summary>
    /// Harms one existing file in place; a missing one throws on reading. For 101 bytes, CutShort
    /// leaves the first 50, Garbage leaves 101 different ones and Emptied leaves none.
    /// </summary>
    static void Spoil(string path, Harm harm)
    {
        byte[] content = File.ReadAllBytes(path);
        // The fixed seed gives the same garbage in every run, so a failure can be repeated. The
        // array is overwritten in place, and the default arm below then writes it.
        if (harm == Harm.Garbage)
            new Random(1).NextBytes(content);
        File.WriteAllBytes(
            path, harm switch { Harm.CutShort => content[..(content.Length / 2)], Harm.Emptied => [], _ => content });
        // The file was just written back unchanged for this case, and goes only now.
        if (harm == Harm.Deleted)
            File.Delete(path);
    }
}
