/*
 * Damages, ages and overfills the backend's record files and checks that confirmed writes still
 * hold afterwards. The tests act as clients through TestBackend, but also reach under it:
 * WriteGifts replaces the operator's list of gifts, and RecordOf works out which file holds a
 * given key. A record is a .json file with a .bak copy beside it, and most tests spoil one,
 * restart or reload, and compare what the service then offers. Tests of gifts go through a cycle
 * of listing with /LoadItems and confirming with a receipt.
 */
using System.IO;
using System.Linq;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Lumivale.Backend;
using Newtonsoft.Json.Linq;

namespace Lumivale.Tests;

/// <summary>
/// What the services have confirmed stays confirmed: a damaged record falls back on nothing older, and no record
/// grows with an account's history until it is refused.
/// </summary>
public sealed class BackendRecordTests : IDisposable
{
    /// <summary>
    /// JSON cut off in the middle of a name, as an interrupted write could leave it; it cannot be
    /// parsed.
    /// </summary>
    const string Garbage = "{\"Id";

    readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void A_damaged_record_reads_as_its_latest_write_also_where_an_earlier_version_left_an_older_backup()
    {
        var store = new Store(backend.Folder.Root, TestBackend.Save, backend.Problems.Add);
        Table<string> table = store.Table<string>("records");
        foreach (string version in (string[])["first", "second", "third"])
            table.Put("key", version);
        // Three writes under one key must leave a single record file.
        string path = Assert.Single(Directory.GetFiles(backend.Folder["records"], "*.json"));
        File.WriteAllText(path, Garbage);
        // The record is unreadable, so the value comes from the backup, which therefore has to
        // hold the third write and not the second. The read also repairs the record, as the next
        // line checks.
        Assert.Equal("third", table.Find("key"));
        Assert.Equal("\"third\"", File.ReadAllText(path));

        // As an earlier version left it: the backup one write behind. The first read that finds the record whole
        // makes the backup its copy.
        File.WriteAllText(path + ".bak", "\"second\"");
        Assert.Equal("third", table.Find("key"));
        File.WriteAllText(path, Garbage);
        // Would give "second" if the read before the damage had not renewed the old backup.
        Assert.Equal("third", table.Find("key"));
        // One problem for each time the record was damaged; the outdated but readable backup is
        // not reported.
        Assert.Equal(2, backend.Problems.Count);
    }

    /// <summary>A service that falls back on a record from before its latest write undoes what it confirmed.</summary>
    [Theory]
    [InlineData("social-links", "an identity moved to another account goes back to the first")]
    [InlineData("saves", "a device turned away may write again")]
    [InlineData("gifts", "a gift received is offered again")]
    public void A_damaged_record_does_not_undo_the_latest_write_that_was_confirmed(string table, string fault)
    {
        File.WriteAllText(backend.OperatorFile, """{ "gifts": [{ "id": "a", "item": "coin" }, { "id": "b", "item": "coin" }] }""");
        var first = backend.CreateAccount();
        var second = backend.CreateAccount();
        var identity = new { socialType = "GOOGLE", socialId = "me" };
        // Each of the three tables is written twice. A backup that lags one write behind would
        // hold the first state: the identity with the first account, the phone as device, only
        // gift a received.
        Assert.Equal("success", Result("/LinkSocialId", new { identity.socialType, identity.socialId, previousId = "" }, first.Session));
        Assert.Equal("success", Result("/LinkSocialId", new { identity.socialType, identity.socialId, previousId = first.UserId }, second.Session));
        Assert.Equal("success", Result("/UpdateDeviceId", new { deviceId = "phone" }, first.Session));
        Assert.Equal("success", Result("/UpdateDeviceId", new { deviceId = "tablet" }, first.Session));
        Assert.Equal("success", Result("/ReceiveMultipleItems", new { itemIds = new[] { "a" } }, first.Session));
        Assert.Equal("success", Result("/ReceiveMultipleItems", new { itemIds = new[] { "b" } }, first.Session));

        // Spoils the records of the one table under test and leaves their backups, which must be
        // enough to recover the latest write.
        foreach (string file in Directory.GetFiles(backend.Folder[Path.Combine("backend", table)], "*.json"))
            File.WriteAllText(file, Garbage);
        // Drops whatever the running service still holds in memory, so that the damaged files have
        // to be read.
        backend.Restart();

        string session = backend.LogIn(first);
        // All three outcomes are checked for each table: the identity belongs to the second
        // account, the phone is turned away, and neither gift is offered.
        var after = (
            (string?)backend.Post("/GetSocialId", identity, session)["userId"],
            Reason(backend.Send("POST", "/UpdateData", "deviceId=phone&maps%5Bk%5D=v", session).Text),
            backend.Post("/LoadItems", apiKey: session)["items"]!.Count());
        Assert.True(after == (second.UserId, "Unauthorized device", 0), $"{fault}: {after}");
        Assert.NotEmpty(backend.Problems);
    }

    /// <summary>
    /// Every id an account ever received was one record, refused past 1 MiB: the receipt that passed it was refused,
    /// and with it every one after, while the gifts were offered at every launch.
    /// </summary>
    [Fact]
    public void An_account_receives_gifts_by_the_hundred_thousand_and_past_the_old_bound_of_its_record()
    {
        var account = backend.CreateAccount();
        // Each id is 5 + 6 + 1 + 12 = 24 characters, so the ids alone come to 2.4 million bytes,
        // more than twice the old bound of 1 MiB.
        string[] ids = [.. Enumerable.Range(0, 100_000).Select(i => $"gift-{i:D6}-{new string('x', 12)}")];
        Assert.All(ids, id => Assert.Equal(24, id.Length));
        WriteGifts(ids);
        JToken offered = backend.Post("/LoadItems", apiKey: account.Session)["items"]!;
        Assert.Equal(ids, offered.Select(gift => (string?)gift["_id"]));

        Assert.Equal("success", Result("/ReceiveMultipleItems", new { itemIds = ids }, account.Session));
        // One more gift after the large receipt shows that the account can still receive. Only the
        // new one may be offered, and receiving it a second time fails.
        WriteGifts([.. ids, "late"]);
        Assert.Equal(["late"], Offered(account.Session));
        Assert.Equal("success", Result("/ReceiveItems", new { itemId = "late" }, account.Session));
        Assert.Empty(Offered(account.Session));
        Assert.Equal("failure", Result("/ReceiveItems", new { itemId = "late" }, account.Session));

        // No file of the service holds all of them, nor is refused for its size.
        string[] files = Directory.GetFiles(backend.Folder[Path.Combine("backend", "gifts")], "*", SearchOption.AllDirectories);
        // The ids are spread over pages: a file may pass PageBytes by at most 1024 bytes, and none
        // may be empty.
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, GiftService.PageBytes + 1024));
        Assert.Empty(backend.Problems);
    }

    /// <summary>
    /// A listing whose receipt would pass what one request may carry was refused whole, at every launch: the service
    /// lists as many as one receipt can name, and the rest at the next load. A gift longer than any list may hold is not
    /// listed.
    /// </summary>
    [Fact]
    public void Gifts_whose_receipt_would_pass_one_request_are_listed_a_receipt_at_a_time()
    {
        var account = backend.CreateAccount();
        // 5000 ids of 800 characters make 4 million in all, too much for one receipt. The number
        // in front keeps them distinct and in order.
        string[] ids = [.. Enumerable.Range(0, 5000).Select(i => $"{i:D4}".PadRight(800, 'l'))];
        // The 50,000 character gift comes first, so it must be passed over without holding back
        // those behind it. It is missing from the ids expected at the end.
        WriteGifts([new string('n', 50_000), .. ids]);
        List<string> received = [];
        // Lists, confirms and lists again until nothing is offered. If a confirmed gift came back,
        // the loop would collect it twice and the comparison below would fail.
        for (string[] offered = Offered(account.Session); offered.Length > 0; offered = Offered(account.Session))
        {
            // At least one, or the rest could never be reached; fewer than all, or the listing was
            // not divided.
            Assert.InRange(offered.Length, 1, ids.Length - 1);
            Assert.Equal("success", Result("/ReceiveMultipleItems", new { itemIds = offered }, account.Session));
            received.AddRange(offered);
        }

        Assert.Equal(ids, received);
    }

    /// <summary>What an earlier version kept, all the ids in the account's one record, is honoured and grows on.</summary>
    [Fact]
    public void A_record_of_received_ids_as_an_earlier_version_kept_it_is_honoured_and_grows_past_its_old_bound()
    {
        var account = backend.CreateAccount();
        // Each id takes 24 characters, and 27 with quotes and comma: 38,000 of them make about
        // 1,026,000 bytes, just under 1 MiB. The 2,000 fresh ones add 54,000 and carry the total
        // past it.
        string[] old = [.. Enumerable.Range(0, 38_000).Select(i => $"old-{i:D6}-{new string('y', 13)}")];
        string record = JObject.FromObject(new { Ids = old }).ToString(Newtonsoft.Json.Formatting.None);
        Assert.InRange(record.Length, Table<string>.MaxRecordBytes - 100_000, Table<string>.MaxRecordBytes);
        string path = GiftRecordOf(account.UserId);
        // No gift has been received yet, so the folder may not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, record);
        File.WriteAllText(path + ".bak", record);

        string[] fresh = [.. Enumerable.Range(0, 2_000).Select(i => $"new-{i:D6}-{new string('z', 13)}")];
        WriteGifts([.. old, .. fresh]);
        // The old ids count as received although the service itself never wrote them.
        Assert.Equal(fresh, Offered(account.Session));
        Assert.Equal("success", Result("/ReceiveMultipleItems", new { itemIds = fresh }, account.Session));
        Assert.Empty(Offered(account.Session));
        backend.Restart();
        Assert.Empty(Offered(backend.LogIn(account)));
    }

    /// <summary>
    /// Receipts, damage to any copy of any file of the gifts received, and restarts, in any order: no gift that was
    /// confirmed received is offered again. A record whose every copy is damaged refuses, and the rest go on.
    /// </summary>
    [Fact]
    public void No_sequence_of_receipts_damage_and_restarts_offers_a_received_gift_again() =>
        Gen.Select(Gen.Int[0, 2], Gen.Int[1, 3_000], Gen.Int[0, 1_000_000]).Array[1, 12].Sample(
            steps =>
            {
                // A backend for each generated sequence, so that damage done by one cannot reach
                // the next.
                using var local = new TestBackend();
                var account = local.CreateAccount();
                var other = local.CreateAccount();
                (string Mine, string Theirs) sessions = (account.Session, other.Session);
                HashSet<string> received = [];
                List<string> gifts = [];
                // Set once a load has failed; from then on each load must fail too, since a record
                // that came back would have forgotten receipts.
                bool isLost = false;
                foreach (((int act, int count, int pick), int step) in steps.Select((step, i) => (step, i)))
                {
                    switch (act)
                    {
                        case 0:
                            // The step and index make each id unique within the sequence, and pick
                            // gives it a tail of 0 to 79 characters. The list only grows, because
                            // the file is rewritten with all gifts so far.
                            gifts.AddRange(Enumerable.Range(0, count).Select(i => $"g{step}-{i}-{new string('q', pick % 80)}"));
                            File.WriteAllText(local.OperatorFile, Wire.Format(new { gifts = gifts.Select(id => new { id, item = "coin" }) }));
                            break;
                        case 1:
                            // The record, its backup, or both.
                            string folder = local.Folder[Path.Combine("backend", "gifts")];
                            // Sorted, because the order of a directory listing is not guaranteed
                            // and pick has to choose the same file when a sequence is replayed.
                            string[] records = Directory.Exists(folder)
                                ? [.. Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
                                : [];
                            if (records.Length == 0)
                                break;
                            string record = records[pick % records.Length];
                            // The remainder of count by 3 chooses the damage: 0 spoils the record,
                            // 1 the backup, 2 both. Only the last leaves no copy to recover from.
                            if (count % 3 != 1)
                                File.WriteAllText(record, Garbage);
                            if (count % 3 != 0)
                                File.WriteAllText(record + ".bak", Garbage);
                            break;
                        default:
                            local.Restart();
                            // Both accounts log in again after a restart, and the steps that
                            // follow use the new sessions.
                            sessions = (local.LogIn(account), local.LogIn(other));
                            break;
                    }

                    // Loads after every step, whatever it did, so damage is met before the next
                    // step can add to it.
                    var (status, text) = local.Send("POST", "/LoadItems", "", sessions.Mine);
                    if (status != HttpStatusCode.OK)
                    {
                        // The one accepted failure is an open refusal. An answer with a shorter
                        // record would offer received gifts again.
                        Assert.Equal((HttpStatusCode.InternalServerError, "failure"), (status, (string?)JObject.Parse(text)["result"]));
                        isLost = true;
                        continue;
                    }

                    Assert.False(isLost, "A record lost in every copy came back.");
                    string[] offered = [.. JObject.Parse(text)["items"]!.Select(gift => (string)gift["_id"]!)];
                    Assert.Empty(offered.Intersect(received));
                    // Stricter than the line above: nothing unreceived may be missing either, and
                    // the order is the operator's. It relies on all gifts fitting in one listing,
                    // so much larger counts or ids would break it.
                    Assert.Equal(gifts.Except(received), offered);
                    // Claims between one and all of the gifts from the front: with pick 7 and 5
                    // offered, 1 + 7 % 5 = 3. Math.Max avoids a division by zero when nothing is
                    // offered.
                    string[] claim = [.. offered.Take(1 + (pick % Math.Max(1, offered.Length)))];
                    if (claim.Length == 0)
                        continue;
                    var receipt = local.Send("POST", "/ReceiveMultipleItems", Wire.Format(new { itemIds = claim }), sessions.Mine);
                    // Remembers confirmed receipts alone, since a refused one promises nothing and
                    // its gifts must still be offered.
                    if ((string?)JObject.Parse(receipt.Text)["result"] == "success")
                        received.UnionWith(claim);

                    // Another account's receipts are not touched by this one's damage.
                    Assert.Equal(HttpStatusCode.OK, local.Send("POST", "/LoadItems", "", sessions.Theirs).Status);
                }
            },
            seed: "0Nw3Vn2lX4p1",
            iter: 60,
            threads: 1);

    [Fact]
    public void An_account_keeps_only_the_identities_linked_to_it_and_its_player_only_the_accounts_that_live()
    {
        var (userId, _, session) = backend.CreateAccount();
        for (int i = 0; i < 20; i++)
        {
            var identity = new { socialType = "FACEBOOK", socialId = $"me{i}", previousId = "" };
            Assert.Equal("success", Result("/LinkSocialId", identity, session));
            // The last identity stays linked, so the record must end with me19 and no trace of the
            // 19 before it.
            if (i < 19)
                Assert.Equal("success", Result("/UnlinkSocialId", identity, session));
        }

        // Read from the file, as the point is what the record keeps and not what a reply shows.
        Assert.Equal(["FACEBOOK:me19"], JObject.Parse(File.ReadAllText(AccountRecordOf(userId)))["Identities"]!.Select(id => (string)id!));

        // Each installation of one player, deleted in turn, joined the player's accounts for good.
        for (int i = 0; i < 3; i++)
        {
            var account = backend.CreateAccount();
            Result("/LinkSocialId", new { socialType = "FACEBOOK", socialId = "me19", previousId = userId }, account.Session);
            Assert.Equal("success", Result("/user/UpdateSocial", new { repoId = "r", socialId = "me19" }, account.Session));
            // Deletion frees the identity, so the next turn can link it to a new account.
            Assert.Equal("success", Result("/DeleteId", null, account.Session));
        }

        var last = backend.CreateAccount();
        Result("/LinkSocialId", new { socialType = "FACEBOOK", socialId = "me19", previousId = userId }, last.Session);
        Assert.Equal("success", Result("/user/UpdateSocial", new { repoId = "r", socialId = "me19" }, last.Session));
        // A single file shows that all these accounts were joined under the same player; of them,
        // only the one not deleted may remain.
        string family = Assert.Single(Directory.GetFiles(backend.Folder[Path.Combine("backend", "families")], "*.json"));
        Assert.Equal([last.UserId], JObject.Parse(File.ReadAllText(family))["UserIds"]!.Select(id => (string)id!));
    }

    /// <summary>
    /// Replaces the whole list, so callers pass the earlier ids again along with new ones. The
    /// running service picks it up without a restart.
    /// </summary>
    void WriteGifts(IEnumerable<string> ids) =>
        File.WriteAllText(backend.OperatorFile, Wire.Format(new { gifts = ids.Select(id => new { id, item = "coin" }) }));

    string[] Offered(string session) =>
        [.. backend.Post("/LoadItems", apiKey: session)["items"]!.Select(gift => (string)gift["_id"]!)];

    string GiftRecordOf(string userId) => RecordOf("gifts", userId);

    string AccountRecordOf(string userId) => RecordOf("accounts", userId);

    /// <summary>
    /// Names the file by the first 16 bytes of the key's SHA-256 in lower-case hex, 32 characters.
    /// This has to match the store's own naming: otherwise a record planted by a test would not be
    /// read, and one looked up would not be found.
    /// </summary>
    string RecordOf(string table, string key) => backend.Folder[Path.Combine(
        "backend", table, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, 16) + ".json")];

    string? Result(string path, object? record, string? key) => (string?)backend.Post(path, record, key)["result"];

    static string? Reason(string reply) => (string?)JObject.Parse(reply)["reason"];
}
