/*
 * Exercises the sync of a player's notes between the settings of a device and the server,
 * including conflicts, displaced devices, failed writes and large replies. Start seeds two notes,
 * registers one Notes object as both converter and conflict resolver, and then starts the account.
 * SignIn gives the login result that Sync passes on to GaldricHelper. Tests that need a rival
 * device either run a second installation on the same backend folder or call the backend directly
 * under another device id.
 */
using System.IO;
using System.Linq;
using CorlaModule.Core;
using CorlaPlatform.Accounts;
using Galdric;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class CloudSaveTests
{
    const ResolveDataConflictResult TakeServer = ResolveDataConflictResult.SelectServer;

    [Fact]
    public void A_record_is_flattened_with_escaped_values_and_bare_keys()
    {
        // The null and the empty map leave nothing in the result, while the empty string still
        // gives "empty=". Nested names are wrapped in brackets, so A.L[0].M becomes A[L[0]][M].
        // The key Key@3 is written bare, but its value is escaped with lower-case hex and a plus
        // for the space.
        var record = new
        {
            empty = "",
            absent = (string?)null,
            none = new Dictionary<string, string>(),
            map = new Dictionary<string, string> { ["Key@3"] = "{\"a b\":é&=~}" },
            A = new { L = new[] { new { M = true } } },
            at = new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc),
        };
        Assert.Equal(
            "empty=&map[Key@3]=%7b%22a+b%22%3a%c3%a9%26%3d~%7d&A[L[0]][M]=True&at=2026-01-02T00%3a00%3a00.0000000Z",
            ObjectExt.ToUriString(record));
    }

    [Fact]
    public void A_replace_that_the_service_finds_needless_counts_as_done_and_keeps_the_stamp() => Scenario.Sdk(player =>
    {
        player.StartAccount();
        // The reply carries a stamp of its own, "1", so the last assertion can tell a kept stamp
        // from one taken out of the reply.
        GaldricHelper.LastUpdatedAt = "20260304120000";
        player.Http.Answer("/ReplaceDataIfNotEqual", """{"result":"No Need for Data Sync","lastUpdatedAt":"1"}""");
        Assert.True(player.Await(GaldricHelper.ReplaceDataIfNotEqual(ignoreReadyToSync: true)));
        Assert.Equal("20260304120000", GaldricHelper.LastUpdatedAt);
    });

    [Theory]
    [InlineData(ResolveDataConflictResult.SelectServer, "first & best")]
    [InlineData(ResolveDataConflictResult.SelectClient, "other")]
    public void Two_devices_of_one_player_end_with_the_chosen_data(ResolveDataConflictResult choice, string expected)
    {
        // Both installations share this backend folder, which is how the tablet meets the data
        // that the phone uploaded.
        var setup = new Setup { Scope = Scope.Sdk, BackendFolder = Directory.CreateTempSubdirectory().FullName };
        using Installation phone = new(setup), tablet = new(setup with { Seed = 2 });
        phone.Launch(player =>
        {
            Start(player, "first", TakeServer);
            // No sign-in has happened yet, so even a login result of Success is refused.
            Assert.Equal(SyncResult.NotAllowed, Sync(player));
            Assert.Equal(SyncResult.Success, Sync(player, SignIn(player)));
            // Changing the setting alone sends nothing: the upload names the converter's key and
            // the index, and the wait gives it time to finish before the tablet starts.
            Prefs.SetString("note2", "first & best");
            GaldricHelper.UploadClientData("Note", 2);
            player.Wait(1);
        });
        tablet.Launch(player =>
        {
            // Collects one entry for each completed sync. The first must report the chosen side,
            // and the sync after it must find no conflict left, whichever side won.
            var reports = new List<ResolveDataConflictResult>();
            GaldricHelper.OnCompleteDataSync += (_, conflict) => reports.Add(conflict);
            Start(player, "other", choice);
            Assert.Equal(SyncResult.Success, Sync(player, SignIn(player)));
            Assert.Equal((choice, expected), (Assert.Single(reports), Prefs.GetString("note2")));
            Assert.Equal((SyncResult.Success, ResolveDataConflictResult.None), player.Await(GaldricHelper.Sync()));
        });
        Directory.Delete(setup.BackendFolder, recursive: true);
    }

    [Fact]
    public void A_displaced_device_cannot_upload_and_a_failed_write_keeps_its_stamp_and_frees_the_screen() =>
        Scenario.Sdk(player =>
        {
            var failures = new List<UploadFailReason>();
            GaldricHelper.OnFailUploadData += failures.Add;
            Notes notes = Start(player, "mine", TakeServer);
            Sync(player, SignIn(player));
            string stamp = GaldricHelper.LastUpdatedAt;

            // Makes the tablet the current device on the server, so the upload from this player
            // fails with SessionExpired. Of the three entries written for the tablet, only Note@2
            // has both a registered key and a numeric index; the other two must not stop the later
            // sync.
            player.Await(Galdric.Backend.UpdateDeviceId(HalcyraHelper.SessionKey, new() { deviceId = "tablet" }));
            player.Await(Galdric.Backend.UpdateData(
                HalcyraHelper.SessionKey, new()
                {
                    deviceId = "tablet",
                    maps = new() { ["Note@2"] = "theirs", ["Note@x"] = "?", ["Other"] = "?" },
                }));
            GaldricHelper.UploadClientData("Note", 2);
            player.Wait(1);
            Assert.Equal([UploadFailReason.SessionExpired], failures);

            // The exception is thrown before any note is saved and comes out of Sync. Because the
            // stamp stays as it was, the sync after the repair still brings in "theirs".
            notes.IsBroken = true;
            Assert.Throws<IOException>(() => Sync(player));
            Assert.Equal((stamp, false), (GaldricHelper.LastUpdatedAt, ScreenLock.IsLock));

            notes.IsBroken = false;
            Assert.Equal((SyncResult.Success, "theirs"), (Sync(player), Prefs.GetString("note2")));
        });

    /// <summary>
    /// The server's entries are read by their converters a bounded amount a frame, and those that cannot be read are
    /// reported once for the reply with how many: a line for each took the stack and a crash report each.
    /// </summary>
    [Fact]
    public void The_server_data_is_read_a_bounded_amount_a_frame_and_its_faults_reported_once() =>
        Scenario.Sdk(player =>
        {
            const int Entries = 12, EntryCharacters = 64 * 1024, Unreadable = 3000, Empty = 2000;
            Notes notes = Start(player, "mine", TakeServer);
            Sync(player, SignIn(player));
            var maps = new Dictionary<string, string>();
            for (int i = 0; i < Entries; i++)
                maps[$"Note@{i + 10}"] = new string('n', EntryCharacters);
            for (int i = 0; i < Unreadable; i++)
                maps[$"Note@x{i}"] = "?";
            // Starting at 100 keeps these keys clear of the large entries, which take 10 to 21.
            for (int i = 0; i < Empty; i++)
                maps[$"Note@{i + 100}"] = "";
            player.Await(Galdric.Backend.UpdateDeviceId(HalcyraHelper.SessionKey, new() { deviceId = "tablet" }));
            player.Await(
                Galdric.Backend.UpdateData(HalcyraHelper.SessionKey, new() { deviceId = "tablet", maps = maps }));

            var heard = HeardLines.During(() => Assert.Equal(SyncResult.Success, Sync(player)));

            // Filtering by length leaves only the large entries, so short notes don't distort the
            // count for each frame.
            int[] perFrame = [.. notes.ReadOnFrames.Where(read => read.Characters == EntryCharacters)
                .GroupBy(read => read.Frame).Select(frame => frame.Count())];

            // With its key, each entry is a little over its share of a frame's characters.
            int mostPerFrame = CorlaPlatform.PacedJsonReading.CharactersPerFrame / EntryCharacters;
            // The sum shows that each of the 12 entries was read once, and the maximum that the
            // busiest frame reached the limit without passing it.
            Assert.Equal((Entries, mostPerFrame), (perFrame.Sum(), perFrame.Max()));
            // The line names the first unreadable key, x0, and counts all 3000; empty values are
            // counted in a line of their own.
            Assert.Equal(
                [$"[ASSERT]_GaldricHelper_::_Note@x0_cannot_be_converted_-_{Unreadable}_entries"],
                heard.Asserts("GaldricHelper :: Note@x"));
            Assert.Equal(
                [$"[ASSERT]_GaldricHelper_::_jsonStr_is_null_or_empty_-_{Empty}_times"],
                heard.Asserts("GaldricHelper :: jsonStr"));
            Assert.Equal(new string('n', EntryCharacters), Prefs.GetString("note10"));
        });

    static Notes Start(Player player, string note, ResolveDataConflictResult choice)
    {
        var notes = new Notes(choice);
        Prefs.SetString("note0", note);
        Prefs.SetString("note2", note);
        GaldricHelper.AddDataConverter(notes);
        GaldricHelper.SetDataConflictResolver(notes);
        HalcyraHelper.SetDuplicateLoginResolver(new DuplicateLoginResolver());
        player.StartAccount();
        return notes;
    }

    static LoginResult SignIn(Player player) => player.SignIn(LoginBridge.TYPE.GOOGLE, AccountRig.Ada);

    /// <summary>
    /// The default login result lets a test sync again without repeating the sign-in.
    /// </summary>
    static SyncResult Sync(Player player, LoginResult login = LoginResult.Success) =>
        player.Await(GaldricHelper.SyncWithSocialLoginResult(login, LoginBridge.TYPE.GOOGLE));

    /// <summary>
    /// The text is returned as it is, with no JSON around it, so tests can compare stored and
    /// uploaded values directly.
    /// </summary>
    sealed class Note(string text) : DataObjectBase
    {
        public override string ToJsonStr() => text;
    }

    sealed class Notes(ResolveDataConflictResult choice) : DataConverterBase, IDataConflictResolver
    {
        public bool IsBroken { get; set; }

        public override string Key => "Note";

        public override bool IsReadyToSync => true;

        public bool IsReadyToResolve => true;

        /// <summary>
        /// These match the settings that Start seeds; the gap at 1 means that indices need not be
        /// consecutive.
        /// </summary>
        public override List<int> GetAllClientDataIndices() => [0, 2];

        public override DataObjectBase LoadFromClient(int index) => new Note(Prefs.GetString("note" + index));

        /// <summary>The frame on which each entry of the server's was read, with its length.</summary>
        public List<(long Frame, int Characters)> ReadOnFrames { get; } = [];

        public override DataObjectBase LoadFromJsonStr(string jsonStr)
        {
            ReadOnFrames.Add((Time.Frame, jsonStr.Length));
            return new Note(jsonStr);
        }

        /// <summary>
        /// Clears nothing, so a note that the server lacks stays in the settings. It serves only as
        /// the point where a test can make the write fail.
        /// </summary>
        public override void ClearDataBeforeSaveToClient(Dictionary<string, DataObjectBase> serverDataObjects)
        {
            if (IsBroken)
                throw new IOException();
        }

        /// <summary>
        /// Note never sets Index itself, so it must be filled in before this call: the entry Note@2
        /// has to arrive with 2 to land in note2.
        /// </summary>
        public override void SaveToClient(DataObjectBase data) =>
            Prefs.SetString("note" + data.Index, data.ToJsonStr());

        /// <summary>
        /// Answers at once with the side given to the constructor, whatever the stamps and data
        /// say.
        /// </summary>
        public Task<ResolveDataConflictResult> Execute(
            string clientStamp, Dictionary<string, DataObjectBase> client, string? serverStamp, Dictionary<string,
            DataObjectBase> server) =>
            Task.FromResult(choice);
    }
}
