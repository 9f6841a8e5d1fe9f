/*
 * Runs requests against a local backend and checks its replies and what it leaves on disk. Most
 * tests go through the TestBackend field, whose Send calls the handler directly, without a
 * network; the operator's settings reach the service by way of a JSON file that a test writes
 * first. The profile is the one encrypted exchange, so FetchProfile wraps it for the tests that
 * need it. Others build a Store by hand to watch its writes and limits, or start the backend in a
 * player's data folder to run out of disk space.
 */
using System.IO;
using System.Net;
using System.Net.Http;
using System.Security.Cryptography;
using System.Text;
using Lumivale.Backend;
using Newtonsoft.Json.Linq;

namespace Lumivale.Tests;

public sealed class LocalBackendTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the accounts,
    /// operator file or problems of another.
    /// </summary>
    readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Theory]
    [InlineData("GET", "/api/time.php", "20240229235958")]
    [InlineData("HEAD", "/api/time.php", "")]
    [InlineData("GET", "", "{\"country\":\"NZ\"}")]
    public void Time_and_country_are_those_handed_in(string method, string path, string expected) =>
        Assert.Equal((HttpStatusCode.OK, expected), backend.Send(method, path));

    /// <summary>
    /// Covers a body that is empty, cut short, lacking a field or an array where an object is due,
    /// then profile data that is absent, no whole cipher block (AAAA is three bytes) or a block
    /// that holds no valid request. CreateId answers a POST, so asking for it with GET counts as an
    /// unknown address.
    /// </summary>
    [Theory]
    [InlineData("POST", "/Login", "", 400)]
    [InlineData("POST", "/Login", "{\"userId\":\"a\",\"password\":", 400)]
    [InlineData("POST", "/Login", "{\"userId\":\"a\"}", 400)]
    [InlineData("POST", "/getConfig", "[]", 400)]
    [InlineData("GET", "/api/v1/profile", "", 400)]
    [InlineData("GET", "/api/v1/profile?data=AAAA", "", 400)]
    [InlineData("GET", "/api/v1/profile?data=AAAAAAAAAAAAAAAAAAAAAA%3D%3D", "", 400)]
    [InlineData("GET", "/CreateId", "", 404)]
    [InlineData("GET", "/nothing/", "", 404)]
    public void A_malformed_request_gets_an_error_reply(string method, string path, string body, int status)
    {
        var reply = backend.Send(method, path, body);
        Assert.Equal((status, "failure"), ((int)reply.Status, (string?)JObject.Parse(reply.Text)["result"]));
        // A bad request is the caller's mistake, so it must not show up among the problems
        // reported to the operator.
        Assert.Empty(backend.Problems);
    }

    [Fact]
    public void The_operator_sets_the_user_level_messages_and_remote_values()
    {
        // The backend is already running here, so the settings must be picked up from a file that
        // appears after its start.
        File.WriteAllText(backend.OperatorFile, """
            {
              "userLevel": 7,
              "messages": [{ "id": "m1", "title": "1+1 é", "item": "bomb", "amount": 3 }],
              "remoteValues": { "level": 5, "when": "2024-01-01T00:00:00Z" }
            }
            """);

        JObject profile = FetchProfile();
        JToken message = Assert.Single(profile["message"]!);
        Assert.Equal(7, (int)profile["userLv"]!);
        // The title travels percent-encoded as UTF-8: the plus becomes %2B, the space %20 and é
        // the two bytes %C3%A9.
        Assert.Equal("m1 1%2B1%20%C3%A9 3", $"{message["idx"]} {message["title"]} {message["amount"]}");
        // Remote values go out as strings, so the number 5 becomes "5". The timestamp guards
        // against Json.NET's habit of parsing such text into a date, which would come out in
        // another form.
        Assert.Contains(
            """[{"name":"level","value":"5"},{"name":"when","value":"2024-01-01T00:00:00Z"}]""",
            backend.Send("POST", "/getConfig", "{\"platform\":\"android\"}").Text);
    }

    /// <summary>The client takes no gift longer than 1 KiB as sent, so the service offers none.</summary>
    [Fact]
    public void A_gift_too_long_to_be_taken_is_not_offered()
    {
        // Each name makes its gift's record 1024 bytes as sent, and one byte more; "é" is two of them.
        string fits = new('n', 1024 - 75), over = new string('n', 1024 - 76) + "é";
        // The names fits and over both have 949 characters, but the second takes 950 bytes, so a
        // limit that counted characters would let g2 through. The third gift is too long by its
        // text instead of its name.
        File.WriteAllText(backend.OperatorFile, $$"""
            { "gifts": [
              { "id": "g1", "item": "bomb", "name": "{{fits}}" },
              { "id": "g2", "item": "bomb", "name": "{{over}}" },
              { "id": "g3", "item": "bomb", "text": "{{new string('t', 5000)}}" }
            ] }
            """);
        string session = backend.CreateAccount().Session;

        JToken gift = Assert.Single(backend.Post("/LoadItems", apiKey: session)["items"]!);
        int giftBytes = Encoding.UTF8.GetByteCount(gift.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal(("g1", 1024), ((string?)gift["_id"], giftBytes));
    }

    /// <summary>
    /// The cases are an empty file, JSON cut short, a number beyond the range of int and a message
    /// without an id. The last has a valid userLevel of 7, which must be dropped with the rest: the
    /// file counts whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"userLevel\": 7, ")]
    [InlineData("{ \"userLevel\": 99999999999 }")]
    [InlineData("{ \"userLevel\": 7, \"messages\": [{ \"text\": \"no id\" }] }")]
    public void A_broken_operator_file_is_reported_once_and_ignored(string content)
    {
        File.WriteAllText(backend.OperatorFile, content);
        FetchProfile();

        // This second fetch meets the same broken file, yet the level is the default and the list
        // of problems still holds a single entry.
        Assert.Equal(1024, (int)FetchProfile()["userLv"]!);
        Assert.Contains("operator.json", Assert.Single(backend.Problems));
    }

    [Fact]
    public void A_full_disk_is_an_error_reply_and_not_a_false_success()
    {
        // An ordinary file takes the path of the backend's folder, so nothing can be created
        // beneath it and the write fails as it would for lack of space.
        File.WriteAllText(backend.Folder["backend"], "");
        Assert.Equal(HttpStatusCode.InternalServerError, backend.Send("POST", "/CreateId").Status);
        Assert.Single(backend.Problems);
    }

    [Fact]
    public void On_a_full_disk_a_write_fails_whole_and_leaves_no_file_behind() => Scenario.Engine(player =>
    {
        LocalBackend local = LumivaleApp.CreateBackend(player.DataFolder);
        (HttpStatusCode, JObject) Post(string path, string body = "")
        {
            var request = new HttpRequestMessage(HttpMethod.Post, "https://login.quorvel.invalid" + path)
            {
                Content = new StringContent(body),
            };
            HttpResponseMessage reply = local.Answer(request);
            return (reply.StatusCode, JObject.Parse(reply.Content.ReadAsStringAsync().Result));
        }

        string[] Files() =>
            Directory.GetFiles(Path.Combine(player.DataFolder, "backend"), "*", SearchOption.AllDirectories);
        var (_, account) = Post("/CreateId");
        string[] before = Files();
        // The disk is full only within this block; the login below runs with space available
        // again.
        using (player.FillDisk())
            Assert.Equal(HttpStatusCode.InternalServerError, Post("/CreateId").Item1);

        // Compares paths, so a temporary or half-written file left by the failed call would show.
        // The login then proves that the earlier account is still readable.
        Assert.Equal(before, Files());
        var (status, login) = Post("/Login", account.ToString());
        Assert.Equal((HttpStatusCode.OK, "success"), (status, (string?)login["result"]));
    });

    [Fact]
    public void A_new_record_is_written_once_and_has_a_backup()
    {
        List<string> writes = [];
        // The save delegate records each path before it writes, which lets the test count the
        // writes that Put asks for.
        var store = new Store(
            backend.Folder.Root,
            (path, content) =>
            {
                writes.Add(path);
                TestBackend.Save(path, content);
            },
            backend.Problems.Add);
        Table<string> table = store.Table<string>("records");
        table.Put("key", "first");
        Assert.Single(writes);

        // With the one file written through the delegate gone, Find has to get the value from the
        // backup.
        File.Delete(writes[0]);
        Assert.Equal("first", table.Find("key"));
    }

    [Fact]
    public void Stored_data_is_bounded()
    {
        var store = new Store(backend.Folder.Root, TestBackend.Save, backend.Problems.Add);
        Assert.Throws<RefusalException>(
            () => store.Table<string>("big").Put("key", new string('x', Table<string>.MaxRecordBytes)));

        Journal journal = store.Journal("log");
        // Nine entries of half a file each come to 4.5 times MaxFileBytes. Two files may remain,
        // each under 1.5 times the limit, so old entries must have been dropped. The count also
        // shows that the refused record above left no file.
        for (int i = 0; i < 9; i++)
            journal.Append(new string('x', Journal.MaxFileBytes / 2));
        Assert.Equal(2, backend.Folder.Files.Length);
        Assert.All(backend.Folder.Files, file => Assert.True(new FileInfo(file).Length < 1.5 * Journal.MaxFileBytes));
    }

    /// <summary>
    /// The cloud-save client refuses unread a reply longer than the largest save the service keeps and a kilobyte:
    /// the load of the largest save it takes, from a device of the shortest id, is within that.
    /// </summary>
    [Fact]
    public void The_load_of_the_largest_save_fits_what_the_cloud_save_client_reads()
    {
        string session = backend.CreateAccount().Session;
        (HttpStatusCode, string) Update(int valueLength) => backend.Send(
            "POST", "/UpdateData", $"deviceId=d&maps%5Bk%5D={new string('x', valueLength)}", session);

        // The longest value that a record still holds.
        (int fits, int over) = (Table<object>.MaxRecordBytes - 1024, Table<object>.MaxRecordBytes);
        Assert.Equal(HttpStatusCode.OK, Update(fits).Item1);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Update(over).Item1);
        // Bisects while keeping fits accepted and over refused. The gap starts at 1024 and halves
        // each round, so ten updates bring it to 1, where fits is the longest value taken.
        while (over - fits > 1)
        {
            int middle = (fits + over) / 2;
            (fits, over) = Update(middle).Item1 == HttpStatusCode.OK ? (middle, over) : (fits, middle);
        }

        // Stores the longest value again, so the load below doesn't depend on what the last
        // attempt of the search did.
        Assert.Equal(HttpStatusCode.OK, Update(fits).Item1);
        var (status, text) = backend.Send("POST", "/LoadDataIfNotEqual", """{"deviceId":"d"}""", session);
        Assert.Equal((HttpStatusCode.OK, fits), (status, ((string?)JObject.Parse(text)["serverData"]?["k"])?.Length));
        // The lower bound shows that the reply really is about as large as a record can be;
        // without it, a reply that lost data would pass too.
        Assert.InRange(Encoding.UTF8.GetByteCount(text), Table<object>.MaxRecordBytes, Galdric.Backend.MaxReplyBytes);
    }

    /// <summary>
    /// Sends an encrypted query and decrypts the reply with the same key, which also serves as the
    /// initialization vector in both directions. The status isn't checked, but a JSON error reply
    /// is no Base64, so the conversion throws and fails the test.
    /// </summary>
    JObject FetchProfile()
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(TestBackend.CipherKey);
        string data = Convert.ToBase64String(aes.EncryptCbc("protocolVer=2.1&vid=abc"u8, aes.Key));
        // Base64 can contain plus, slash and equals signs, which would change meaning in a query
        // string unless escaped.
        string reply = backend.Send("GET", "/api/v1/profile?data=" + Uri.EscapeDataString(data)).Text;
        return JObject.Parse(Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(reply), aes.Key)));
    }
}
