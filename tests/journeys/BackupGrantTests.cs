using System.IO;
using System.Linq;
using CorlaPlatform.Accounts;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;
using CsCheck;
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;

namespace Lumivale.Tests;

/// <summary>
/// No backup of the settings or of the store's orders brings back a purchase or a gift that was granted and
/// confirmed, nor loses one that a giver has forgotten on our word.
/// </summary>
public class BackupGrantTests
{
    const string Orders = "store/orders.json";
    const string Settings = "settings.json";

    /// <summary>
    /// The order file's backup still held the bought bundle as pending after it was granted and confirmed. Once the
    /// settled mark had gone, at a restore that the store went through without it, a damaged order file had the
    /// bundle delivered from the backup and granted again.
    /// </summary>
    [Fact]
    public void A_bundle_granted_and_confirmed_is_not_granted_again_from_the_backup_of_a_damaged_order_file()
    {
        using var installation = new Installation(new Setup());
        installation.Launch(player =>
        {
            player.EnterPlay();
            Buy(player, "merge");
            player.CloseWindow();
        });
        installation.Launch(player =>
        {
            player.EnterPlay();
            player.WaitUntil(() => !Prefs.HasKey("tessaly_settled"));
            player.CloseWindow();
        });

        Spoil(Path.Combine(installation.DataFolder, Orders));
        installation.Launch(player => ExpectBundles(player, ["merge"]));
    }

    /// <summary>
    /// The files as they stood at every moment between Buy and the saved wallet, each damaged in turn: the bundle is
    /// had exactly once, and still with the settings damaged again as the next launch has granted it. A debt or
    /// a grant written only to the newest settings was lost with it once the store had forgotten the purchase; an order
    /// written only to the newest order file was lost with it, paid for.
    /// </summary>
    [Fact]
    public void Files_damaged_at_any_moment_of_a_purchase_end_in_the_goods_exactly_once()
    {
        List<Dictionary<string, string>> moments = [];
        using var installation = new Installation(new Setup());
        installation.Launch(player =>
        {
            player.EnterPlay();
            WarmUp();
            Debugger.SetCurrentLogLevel(LogLevel.Verbose);
            Log.MessageReceived += (_, _, _) => Note(player.DataFolder, moments);
            Wallet.itemChangedCallback += (_, _) => Note(player.DataFolder, moments);
            Buy(player, "merge");
            player.Wait(1);
            Note(player.DataFolder, moments);
        });

        moments = [.. moments.SkipWhile(files => !files.GetValueOrDefault(Orders, "").Contains("merge"))];
        Assert.Contains(moments, files => files.GetValueOrDefault(Settings, "").Contains("tessaly_owed_")
            && !files.GetValueOrDefault(Orders, "").Contains("merge"));
        Assert.Contains(moments, files => files.GetValueOrDefault(Orders, "").Contains("merge")
            && !files.GetValueOrDefault(Settings, "").Contains("tessaly_"));
        string[][] harms = [[Settings], [Settings, Settings + ".bak"], [Orders]];
        foreach (Dictionary<string, string> files in moments)
        {
            foreach (string[] harmed in harms)
            {
                foreach (bool isKilledOnceForgotten in new[] { false, true })
                {
                    Restore(installation.DataFolder, files);
                    foreach (string file in harmed)
                        Spoil(Path.Combine(installation.DataFolder, file));

                    // A launch that grants what the store delivered again lets the store forget it: the settings
                    // damaged as soon as it has still hold the goods.
                    if (isKilledOnceForgotten)
                    {
                        installation.Launch(player => player.WaitUntil(() => Tessaly.IsInitialized
                            && !Directory.GetFiles(Path.Combine(player.DataFolder, "store"), "orders.json*")
                                .Any(copy => !copy.EndsWith(".corrupt") && File.ReadAllText(copy).Contains("merge"))));
                        Spoil(Path.Combine(installation.DataFolder, Settings));
                    }

                    installation.Launch(player => ExpectBundles(player, ["merge"]));
                }
            }
        }
    }

    /// <summary>
    /// The settings as they stood at every save from the moment a batch of gifts was written down as owed, and the
    /// service as it ends, having heard of them: with the settings damaged, once with their backup too, the gifts are
    /// had exactly once. A debt written only to the newest copy was lost with it, and the service had forgotten them.
    /// </summary>
    [Fact]
    public void Settings_damaged_at_any_save_after_gifts_were_owed_end_in_the_gifts_exactly_once()
    {
        const int Gifts = 7;
        List<Dictionary<string, string>> moments = [];
        using var installation = new Installation(new Setup());
        installation.Launch(player =>
        {
            Prefs.Written += () => Note(player.DataFolder, moments);
            WriteGifts(player, Enumerable.Range(0, Gifts).Select(i => $"g{i}"));
            player.EnterPlay();
            ConfirmAlerts(player);
            Assert.Equal(200 + Gifts, Wallet.GetItemCount("coin"));
            player.CloseWindow();
        });

        List<Dictionary<string, string>> owed = [.. moments.SkipWhile(files => !files[Settings].Contains("wrenfold_owed"))];
        Assert.NotEmpty(owed);
        foreach (Dictionary<string, string> files in owed)
        {
            foreach (string[] harmed in new[] { new[] { Settings }, [Settings, Settings + ".bak"] })
            {
                Restore(installation.DataFolder, files);
                foreach (string file in harmed)
                    Spoil(Path.Combine(installation.DataFolder, file));
                installation.Launch(player =>
                {
                    player.EnterPlay();
                    ConfirmAlerts(player);
                    ExpectBundles(player, [], Gifts);
                });
            }
        }
    }

    /// <summary>
    /// Launches that buy bundles or receive gifts, each closed or killed some frames after it began, with a settings
    /// file, its backup too, or the order file damaged before the next: at the end each good is had exactly once.
    /// </summary>
    [Fact]
    public void Any_sequence_of_purchases_gifts_kills_and_damaged_files_grants_each_good_once() =>
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 8], Gen.Bool, Gen.Int[0, 3]).Array[2, 4].Sample(
            launches =>
            {
                string[] bundles = ["beginners", "merge", "weekend"];
                string[][] harms = [[], [Settings], [Settings, Settings + ".bak"], [Orders]];
                using var installation = new Installation(new Setup());
                installation.Launch(player =>
                {
                    player.EnterPlay();

                    // Every copy holds the account: operators offer the same gifts to each, a new one too.
                    player.WaitUntil(() => HalcyraHelper.IsReady);
                    WarmUp();
                    player.CloseWindow();
                });

                List<string> bought = [];
                List<string> gifts = [];
                foreach (((int what, int frames, bool isClosed, int harm), int launch) in launches.Select((step, i) => (step, i)))
                {
                    if (what == bundles.Length)
                        gifts.AddRange(Enumerable.Range(0, frames + 1).Select(i => $"g{launch}-{i}"));
                    installation.Launch(player =>
                    {
                        WriteGifts(player, gifts);
                        player.EnterPlay();
                        Func<bool> isPaid = what < bundles.Length ? TryBuy(player, bundles[what]) : () => false;
                        player.Step(frames);
                        if (isClosed)
                        {
                            ConfirmAlerts(player);
                            player.CloseWindow();
                        }

                        if (isPaid())
                            bought.Add(bundles[what]);
                    });
                    foreach (string file in harms[harm])
                        Spoil(Path.Combine(installation.DataFolder, file));
                }

                installation.Launch(player =>
                {
                    WriteGifts(player, gifts);
                    player.EnterPlay();
                    ConfirmAlerts(player);
                    ExpectBundles(player, bought, gifts.Count);
                });
            },
            seed: "0N0XIgtD7L0e",
            iter: 12,
            threads: 1);

    /// <summary>Enough saves that every backup of the settings is there to be fallen back on.</summary>
    static void WarmUp()
    {
        for (int i = 0; i < 4; i++)
        {
            Prefs.SetInt("warm_up", i);
            Assert.Equal(SaveResult.Written, Prefs.Save());
        }
    }

    static void Buy(Player player, string id)
    {
        PurchaseOutput? output = null;
        player.WaitUntil(() => Tessaly.IsInitialized && !Tessaly.IsPurchasing);
        BillingScript.Answers.Enqueue(null);
        StoreService.ProcessBuyItem(
            Press.Scripted("the test buys"), TessalyInstance.Instance.GetShopItemByID(id), result => output = result);
        player.WaitUntil(() => output is { ok: true });
    }

    /// <summary>Asks for the bundle; whether it has been paid for, asked as the launch ends.</summary>
    static Func<bool> TryBuy(Player player, string id)
    {
        PurchaseOutput? output = null;
        player.WaitUntil(() => Tessaly.IsInitialized && !Tessaly.IsPurchasing);
        BillingScript.Answers.Enqueue(null);
        StoreService.ProcessBuyItem(
            Press.Scripted("the test buys"), TessalyInstance.Instance.GetShopItemByID(id), result => output = result);
        player.WaitUntil(() => output != null || SystemScreen.Top is PurchaseSheet);
        SystemScreen? sheet = SystemScreen.Top as PurchaseSheet;
        return () => output is { ok: true } || sheet is { IsDestroyed: true };
    }

    static void ConfirmAlerts(Player player)
    {
        for (player.Wait(1); SystemScreen.Top is AlertScreen; player.Wait(1))
            player.Click("OK");
    }

    static void ExpectBundles(Player player, IReadOnlyCollection<string> bundles, int giftCoins = 0)
    {
        player.EnterPlay();
        player.WaitUntil(() => Wallet.IsValid() && Tessaly.IsInitialized);
        player.Wait(1);
        foreach (InventoryItem item in TessalyInstance.Instance.inventoryItems.Where(item => !item.hidden))
        {
            int bought = bundles.Sum(bundle => TessalyInstance.Instance.GetShopItemByID(bundle)!.rewards
                .Where(goods => goods.itemId == item.id).Sum(goods => goods.count));
            Assert.Equal(
                (item.id, item.count + bought + (item.id == "coin" ? giftCoins : 0)),
                (item.id, Wallet.GetItemCount(item.id)));
        }
    }

    static void WriteGifts(Player player, IEnumerable<string> ids) => File.WriteAllText(
        Path.Combine(player.DataFolder, "operator.json"),
        new JObject { ["gifts"] = new JArray(ids.Select(id => new JObject { ["id"] = id, ["item"] = "coin", ["amount"] = 1 })) }
            .ToString());

    /// <summary>Every copy of the settings and of the orders, as they stand now, if this moment is new.</summary>
    static void Note(string dataFolder, List<Dictionary<string, string>> moments)
    {
        Dictionary<string, string> files = [];
        foreach (string name in new[] { Settings, Orders })
        {
            foreach (string suffix in new[] { "", ".bak", ".bak2", ".bak3" })
            {
                string path = Path.Combine(dataFolder, name + suffix);
                if (File.Exists(path))
                    files[name + suffix] = File.ReadAllText(path);
            }
        }

        if (files.ContainsKey(Settings) && !moments.Any(seen => seen.Count == files.Count && !seen.Except(files).Any()))
            moments.Add(files);
    }

    /// <summary>Puts back the copies as they were, and none that was not there then.</summary>
    static void Restore(string dataFolder, Dictionary<string, string> files)
    {
        foreach (string name in new[] { Settings, Orders })
        {
            string folder = Path.GetDirectoryName(Path.Combine(dataFolder, name))!;
            foreach (string copy in Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
            {
                if (Path.GetFileName(copy).StartsWith(Path.GetFileName(name), StringComparison.Ordinal))
                    File.Delete(copy);
            }
        }

        foreach ((string name, string content) in files)
            File.WriteAllText(Path.Combine(dataFolder, name), content);
    }

    static void Spoil(string path)
    {
        if (File.Exists(path))
            File.WriteAllText(path, "{ not what was written");
    }
}
