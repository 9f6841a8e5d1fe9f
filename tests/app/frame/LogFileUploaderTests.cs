/*
 * These tests cover the log dumps that a player can send in: how they are written, trimmed,
 * uploaded and deleted. The first two go through the running game, with a scripted backend that
 * keeps the received files in a folder. The others drive LogFileUploadHelper directly with stub
 * parts, where StartLogging followed by StopLogging writes a dump and trims the old ones.
 * LeaveDumps plants the earlier dumps, and their write times decide which ones count as old.
 */
using System.IO;
using System.Linq;
using System.Net;
using CorlaModule.Core;
using CorlaPlatform.Accounts;
using CorlaPlatform.GZipCompressor;
using CorlaPlatform.LogFileUploader;
using CorlaPlatform.Store;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class LogFileUploaderTests
{
    const string Item = "WrenfoldDebugging";
    const string Address = "/files/upload";

    [Fact]
    public void The_item_brings_a_button_that_sends_the_three_newest_dumps_and_spends_it() => Scenario.Run(player =>
    {
        player.EnterPlay();
        player.OpenPopup("SettingPopup");
        Assert.Null(Scene.FindFirst<UploadButton>());
        Wallet.Gain(Item, 2);
        Log.Info("줄 one");
        Log.Info("two");
        // Names run against age, so sorting by name would pick wrongly: z is the oldest. The fresh
        // dump, a and b make up the three that are sent.
        LeaveDumps(player, "z", "b", "a");
        player.Step();
        player.Click("Send log");

        Assert.Equal("Success", AwaitAlert(player));
        string[] received = [.. Directory.GetFiles(Path.Combine(player.DataFolder, "backend", "uploads")).Order()];
        Assert.Equal(["old_a.zip", "old_b.zip"], received.Skip(1).Select(Path.GetFileName));
        // The seconds are left open because the moment of the click is not fixed.
        Assert.Matches($@"lumivale_{HalcyraHelper.UserId}_202603041200\d\d\+00\.zip$", received[0]);
        Assert.Contains("줄 one\ntwo", Compressor.DecompressFromBytes(File.ReadAllBytes(received[0])));
        Assert.Contains($"\"username\"\r\n\r\n{HalcyraHelper.UserId}\r\n", player.Http.RequestsTo(Address)[0].Body);
        // One send uses up both items and empties the folder, including z, which was not sent.
        Assert.Equal((0, 0), (Wallet.GetItemCount(Item), Dumps(player).Length));
        Assert.Null(Scene.FindFirst<UploadButton>());
    });

    [Theory]
    [InlineData("one file is refused")]
    [InlineData("no item")]
    public void An_upload_that_falls_short_keeps_the_dumps_and_the_item(string trouble) => Scenario.Run(player =>
    {
        // Without an item no new dump is written, so the two old ones remain. With one item the
        // fresh dump is kept as well, which makes three, hence 2 + itemCount below.
        int itemCount = trouble == "no item" ? 0 : 1;
        player.EnterPlay();
        Wallet.Gain(Item, itemCount);
        LeaveDumps(player, "a", "b");
        // Only old_a is refused; a single failure must make the whole upload count as failed.
        player.Http.Answer(Address, seen =>
            new(seen.Body.Contains("old_a") ? HttpStatusCode.BadGateway : HttpStatusCode.OK));
        // Called directly, since without the item there is no button to click. The outcome is read
        // from the alert.
        LogFileUploader.Instance.DispatchLogAsync().Forget();

        Assert.Equal("Send Error", AwaitAlert(player));
        Assert.False(ScreenLock.IsLock);
        Assert.Equal((itemCount, 2 + itemCount), (Wallet.GetItemCount(Item), Dumps(player).Length));
    });

    [Fact]
    public void A_hostile_user_id_stays_in_the_folder_and_trimming_takes_the_oldest() => Scenario.Sdk(
        new Setup { Start = new(2026, 3, 4, 14, 5, 9), UtcOffsetHours = 9 },
        player =>
    {
        var writer = new FixedWriter();
        writer.SetChild(writer);
        var holder = new UploadButton();
        var helper = new LogFileUploadHelper(new HostileAddress(), new EveryDump(), writer, holder);
        LeaveDumps(player, "z", "a");
        // The limit includes the new dump, so only one old dump fits and z, the older, goes.
        helper.SetMaxFileCount(2);
        helper.StartLogging();
        helper.StopLogging();
        // Dump names carry the hour of a 12-hour clock, as they always have.
        Assert.Equal(["game_------a-b_20260304020509+09.zip", "old_a.zip"],
            Dumps(player).Select(Path.GetFileName).Order());
    });

    /// <summary>
    /// The new dump counts too: 29 + 1 just fits the default limit of thirty, while 30 + 1 pushes
    /// out old_00.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void Trimming_keeps_the_thirty_newest_dumps(int oldDumps, bool keepsTheOldest) => Scenario.Sdk(player =>
    {
        var writer = new FixedWriter();
        writer.SetChild(writer);
        var helper = new LogFileUploadHelper(new HostileAddress(), new EveryDump(), writer, new UploadButton());
        LeaveDumps(player, [.. Enumerable.Range(0, oldDumps).Select(day => $"{day:D2}")]);
        helper.StartLogging();
        helper.StopLogging();
        string?[] kept = [.. Dumps(player).Select(Path.GetFileName)];
        Assert.Equal((30, keepsTheOldest), (kept.Length, kept.Contains("old_00.zip")));
    });

    static string[] Dumps(Player player) => Directory.GetFiles(Path.Combine(player.DataFolder, "LogDumps"));

    /// <summary>Dumps of earlier days, the oldest first.</summary>
    static void LeaveDumps(Player player, params string[] names)
    {
        string folder = Directory.CreateDirectory(Path.Combine(player.DataFolder, "LogDumps")).FullName;
        foreach (var (day, name) in names.Index())
        {
            string path = Path.Combine(folder, $"old_{name}.zip");
            File.WriteAllText(path, name);
            File.SetLastWriteTimeUtc(path, new DateTime(2020, 1, 1 + day));
        }
    }

    /// <summary>
    /// Waits up to 60 seconds for an alert to be on top and returns its title, which tells success
    /// from failure.
    /// </summary>
    static string AwaitAlert(Player player)
    {
        player.WaitUntil(() => SystemScreen.Top is AlertScreen, seconds: 60);
        return ((AlertScreen)SystemScreen.Top!).Title;
    }

    sealed record HostileAddress(string GetURL = "", string GetRepoId = "game", string GetHalcyraId = "/../..a_b")
        : IAddressData;

    sealed class EveryDump : LogStorageBase
    {
        public override string[] SelectLogFiles(IEnumerable<string> logFiles) => [.. logFiles];
    }

    /// <summary>
    /// Supplies one fixed line, so a dump can be written without any real logging.
    /// </summary>
    sealed class FixedWriter : LogWriterBase
    {
        public override bool IsValid => true;

        public override void StartToWrite()
        {
        }

        public override void StopWriting()
        {
        }

        public override string[] GetTargetLogData() => ["line"];
    }
}
