/*
 * Uploads the logs twice, first against a backend that fails or stalls and then against a restored
 * one, checking the alert and the item count each time. A failure must leave the item count at 1
 * and the screen unlocked; success brings the count to 0.
 */
using System.IO;
using System.IO.Compression;
using CorlaModule.Core;
using CorlaPlatform.Store;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class LogUploadTests
{
    const string Item = "WrenfoldDebugging";
    const string UploadPath = "/v1/files/upload";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_upload_keeps_the_dumps_and_the_item_for_the_next_try(bool stalls) => Scenario.Run(player =>
    {
        player.EnterPlay();
        CorlaPlatform.Accounts.HalcyraHelper.Info!.userId = "../../up";
        Wallet.Gain(Item, 1);
        player.Wait(6);
        Log.Info("the line that support needs");
        if (stalls)
            player.Http.Stall(UploadPath);
        else
            player.Http.Answer(UploadPath, "", status: 500);
        // Tuple elements are evaluated left to right, so the upload is over before the count and
        // the lock are read.
        Assert.Equal(("Send Error", 1, false), (Upload(player), Wallet.GetItemCount(Item), ScreenLock.IsLock));

        player.Http.Restore();
        Assert.Equal(("Success", 0), (Upload(player), Wallet.GetItemCount(Item)));
        // Searches from the parent of the data folder, so that a dump led astray by the parent
        // steps in the user id is found too.
        string[] dumps = Directory.GetFiles(
            Path.GetDirectoryName(player.DataFolder)!, "*.zip", SearchOption.AllDirectories);
        Assert.All(
            dumps,
            dump => Assert.Equal(Path.Combine(player.DataFolder, "backend", "uploads"), Path.GetDirectoryName(dump)));
        Assert.Contains(dumps, dump => Unpack(dump).Contains("the line that support needs"));
    });

    static string Upload(Player player)
    {
        player.Await(LogFileUploader.Instance.DispatchLogAsync(), seconds: 300);
        player.Wait(2);
        string title = Assert.IsType<AlertScreen>(SystemScreen.Top).Title;
        player.Click("ok");
        return title;
    }

    static string Unpack(string path)
    {
        // Despite its .zip name, a dump is read as one gzip stream, not as an archive.
        using var text = new StreamReader(new GZipStream(File.OpenRead(path), CompressionMode.Decompress));
        return text.ReadToEnd();
    }
}
