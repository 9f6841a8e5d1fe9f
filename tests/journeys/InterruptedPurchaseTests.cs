/*
 * Buys the "merge" bundle once while recording each distinct pair of contents that the settings
 * and order files have on disk, then starts the game from each pair to prove that the goods arrive
 * once. Log and wallet callbacks fill `disks` during the first launch, and two made-up pairs join
 * them. Each replay overwrites both files and launches, leaving the count to ExpectTheBundleOnce.
 */
using System.IO;
using System.Linq;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;

namespace Lumivale.Tests;

public class InterruptedPurchaseTests
{
    static readonly string[] Files = ["settings.json", "store/orders.json"];

    [Fact]
    public void Whatever_was_on_disk_between_Buy_and_the_saved_wallet_ends_in_the_goods_exactly_once()
    {
        var disks = new List<string[]>();
        using var installation = new Installation(new Setup());
        installation.Launch(player =>
        {
            player.StartGame();
            player.OpenPopup(StorePopup.PopupName);
            MyShopItem merge = Scene.FindAll<MyShopItem>().First(row => row.data.key == "merge");
            player.WaitUntil(() => Press.WouldBeDeliberate(merge));
            player.Click(merge);
            player.Wait(0.5);

            void NoteDisk()
            {
                string[] paths = [.. Files.Select(file => Path.Combine(player.DataFolder, file))];
                // Skips moments when either file is missing. SequenceEqual compares the texts,
                // since two arrays with the same contents are not equal by themselves, so a state
                // seen by several callbacks is kept once.
                if (paths.All(File.Exists) && paths.Select(File.ReadAllText).ToArray() is var disk
                    && !disks.Any(disk.SequenceEqual))
                    disks.Add(disk);
            }

            Debugger.SetCurrentLogLevel(LogLevel.Verbose);
            Log.MessageReceived += (_, _, _) => NoteDisk();
            Wallet.itemChangedCallback += (_, _) => NoteDisk();
            player.ClickWhenReady("Buy");
            player.Wait(1);
            NoteDisk();
        });

        // Among them: paid but not written down, owed, and settled.
        Assert.Contains(disks, disk => !disk[0].Contains("tessaly_"));
        Assert.Contains(disks, disk => disk[0].Contains("tessaly_owed_"));
        Assert.Contains("tessaly_settled", disks[^1][0]);

        // The store may also have missed the confirmation, and deliver again what is owed or settled.
        disks.Add([disks.First(disk => disk[0].Contains("tessaly_owed_"))[0], disks[0][1]]);
        // The pair added above is now last, so ^2 is the last one really recorded, the settled
        // one.
        disks.Add([disks[^2][0], disks[0][1]]);
        foreach (string[] files in disks)
        {
            foreach ((string file, string content) in Files.Zip(files))
                File.WriteAllText(Path.Combine(installation.DataFolder, file), content);
            installation.Launch(ExpectTheBundleOnce);
        }

        // Launches on what the last replay left, with nothing rewritten, so a repeated delivery
        // would show.
        installation.Launch(ExpectTheBundleOnce);
    }

    static void ExpectTheBundleOnce(Player player)
    {
        player.EnterPlay();
        foreach (ShopItem.Package goods in TessalyInstance.Instance.GetShopItemByID("merge")!.rewards)
            Assert.Equal(
                TessalyInstance.Instance.GetInventoryItemByID(goods.itemId)!.count + goods.count,
                Wallet.GetItemCount(goods.itemId));
        Assert.True(Tessaly.IsRich);
    }
}
