/*
 * Feeds the service clients replies of chosen sizes and checks which are accepted, which are
 * refused and how they are logged. A test registers its answer with the player's fake HTTP layer,
 * launches the player and then calls the client. For the size limits, SoundReply and Padded build
 * a reply of an exact length, and Fetch reduces the client's own kind of result to true or false.
 * The remaining tests call the gift backend directly, or use CountedStream to see whether a body
 * was touched.
 */
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Text;
using System.Threading;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.RemoteConfig;

namespace Lumivale.Tests;

/// <summary>How much each service client takes of a reply, and what it makes of a large one.</summary>
public class ReplyLimitTests
{
    /// <summary>
    /// A new value needs a row in Limits and its own arm in both SoundReply and Fetch. Without them
    /// it falls into their default arms, and Fetch would then call the user metadata client.
    /// </summary>
    public enum Client
    {
        /// <summary>
        /// The limit allows 1,024 bytes for each of 100,000 gifts and 1,024 more around them,
        /// 102,401,024 bytes in all.
        /// </summary>
        Gifts,
        CloudSave,
        RemoteConfiguration,
        Account,
        UserMetadata,
        ControlCenter,
        Country,
    }

    /// <summary>Each client's limit, from what its service sends at most.</summary>
    public static TheoryData<Client, int> Limits => new()
    {
        { Client.Gifts, (100_000 * 1024) + 1024 },
        { Client.CloudSave, (1024 * 1024) + 1024 },
        { Client.RemoteConfiguration, 1024 * 1024 },
        { Client.Account, 64 * 1024 },
        { Client.UserMetadata, 8 * 1024 * 1024 },
        { Client.ControlCenter, 4 * 1024 * 1024 },
        { Client.Country, 64 * 1024 },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void A_valid_reply_of_the_clients_limit_is_read_and_one_byte_more_is_no_result(Client client, int limit)
    {
        // The two replies differ by a single trailing space, so only the length can explain why
        // the second gives no result.
        foreach (int length in (int[])[limit, limit + 1])
        {
            // Each length runs in a scenario of its own. FetchControlCenter and FetchCountry judge
            // by static state, and a success left over from the first length would make the second
            // look accepted.
            Scenario.Sdk(player =>
            {
                // A sound reply, padded out with the white space that JSON, and Base64 for a cipher, allow after it.
                player.Http.Answer("/", _ => new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = new ByteArrayContent(Padded(SoundReply(client), length)),
                });
                // The answer is registered before the launch, so that a request sent while
                // launching gets it as well.
                player.Launch();

                Assert.Equal(length == limit, player.AwaitInRealTime(Fetch(client)));
            });
        }
    }

    /// <summary>The services of a short answer: a reply of a megabyte is refused unread.</summary>
    [Theory]
    [InlineData("time.php")]
    [InlineData("clock.invalid")]
    [InlineData("storeupdate")]
    [InlineData("ecpm_cap")]
    public void A_reply_far_longer_than_a_short_answer_is_not_read(string service) => Scenario.Sdk(player =>
    {
        // Added to with Interlocked, since the body may be read on another thread than the test's.
        long read = 0;
        // The stream can seek, so StreamContent announces its length of 1,048,576 bytes in the
        // header. That lets a client refuse the reply before it reads any of the body.
        player.Http.Answer(service, _ => new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StreamContent(new CountedStream(new byte[1024 * 1024], n => Interlocked.Add(ref read, n))),
        });
        player.Launch();

        bool isAnswered = player.AwaitInRealTime(service switch
        {
            "time.php" => Answered(new CorlaModule.TimeUtility.QuorvelTimeGetter().GetTime()),
            "clock.invalid" => Answered(
                new CorlaModule.TimeUtility.CustomTimeGetter("https://clock.invalid/").GetTime()),
            "storeupdate" => Answered(
                new CorlaModule.StoreUpdateCorlaServer.CorlaServerVersionSuggestionsGetter().Get(default)),
            _ => Answered(Quorvel.Promotion.AppsFlyerAdRevenueHelper.GetECPMCap("banner")),
        });
        Assert.Equal((false, 0L), (isAnswered, Interlocked.Read(ref read)));
        // Without this check the test would also pass if the client had never asked, because then
        // nothing is read either.
        Assert.NotEmpty(player.Http.RequestsTo(service));

        // Brings the differing result types down to one flag: a time counts by its success flag, a
        // list by having entries, and anything else by not being null. A null result reaches the
        // last arm, as var matches null too, and gives false.
        static async Task<bool> Answered<T>(Task<T> asked) => (object?)await asked switch
        {
            ValueTuple<bool, DateTime, float> time => time.Item1,
            List<CorlaModule.StoreUpdateBase.VersionSuggestion> list => list.Count > 0,
            var other => other is not null,
        };
    });

    [Fact]
    public void A_list_of_a_hundred_thousand_gifts_with_a_title_and_a_message_each_is_read_whole() => Scenario.Sdk(
        player =>
        {
            // The title takes 120 bytes and the message 560, as each "선물 " is 3 + 3 + 1 bytes and
            // is repeated 80 times. A whole gift therefore stays under 1,024 bytes and the list
            // within the gift client's limit.
            string title = new('T', 120), message = string.Concat(Enumerable.Repeat("선물 ", 80));
            var gifts = Enumerable.Range(0, 100_000).Select(i => $$"""
                {"_id":"{{i:x24}}","type":"inventory","itemId":"timeplus","itemName":"Time Plus",
                "itemCount":2147483646,"inGameNotiTitle":"{{title}}","inGameNotiMsg":"{{message}}"}
                """);
            byte[] reply = Encoding.UTF8.GetBytes($$"""{"result":"success","items":[{{string.Join(",", gifts)}}]}""");
            player.Http.Answer("/LoadItems", _ => new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(reply),
            });
            player.Launch();

            Wrenfold.LoadItemsResult? loaded = player.AwaitInRealTime(Wrenfold.Backend.LoadItems("k3y"));
            Assert.Equal(100_000, loaded?.items?.Length);
            // The last gift is compared, which shows that the list was decoded to its end and that
            // the Korean text survived.
            Assert.Equal(message, loaded!.items![^1].inGameNotiMsg);
        });

    /// <summary>
    /// No gift that the service offers is longer than 1 KiB as sent, so no text in its list is either: a longer one,
    /// which the decoder would hold several times over, makes the list no result before any of it is decoded.
    /// </summary>
    [Theory]
    [InlineData(1024, true)]
    [InlineData(1025, false)]
    [InlineData(50_000_000, false)]
    public void A_gift_list_with_a_text_longer_than_a_gift_is_no_result(int textBytes, bool isRead) => Scenario.Sdk(
        player =>
        {
            // Written escapes count as they are sent: "\u00e9" is six bytes of the text.
            string text = "\\u00e9" + new string('m', textBytes - 6);
            // The list with a text of 50,000,000 bytes is still shorter than the 102,401,024 bytes
            // allowed for a reply, so it is the length of the text, not of the list, that makes it
            // no result.
            byte[] reply = Encoding.UTF8.GetBytes($$"""
                {"result":"success","items":[{"_id":"a","type":"inventory","itemId":"coin","inGameNotiMsg":"{{text}}"}]}
                """);
            player.Http.Answer("/LoadItems", _ => new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(reply),
            });
            player.Launch();

            Wrenfold.LoadItemsResult? loaded = player.AwaitInRealTime(Wrenfold.Backend.LoadItems("k3y"));
            Assert.Equal(isRead, loaded != null);
            // For 1,024 bytes the decoded text has 1,019 characters: the six bytes of the escape
            // become one "é", followed by 1,018 times "m".
            if (isRead)
                Assert.Equal("é" + new string('m', textBytes - 6), Assert.Single(loaded!.items!).inGameNotiMsg);
        });

    /// <summary>With every line shown, a reply is quoted by its head and its length, whatever its size.</summary>
    [Fact]
    public void A_large_reply_is_logged_by_its_head_and_its_length() => Scenario.Sdk(player =>
    {
        const string Gift = """{"_id":"a","type":"inventory","itemId":"coin"}""";
        // Each gift is 46 bytes long, so with the commas and the 31 bytes around them the reply
        // has 940,030 bytes.
        string items = string.Join(",", Enumerable.Repeat(Gift, 20_000));
        byte[] reply = Encoding.UTF8.GetBytes($$"""{"result":"success","items":[{{items}}]}""");
        player.Http.Answer("/LoadItems", _ => new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(reply),
        });
        player.Launch();
        Debugger.EnableLocalLog = true;

        // Shortening applies to the log line alone; the caller still gets all 20,000 gifts.
        Assert.Equal(20_000, player.AwaitInRealTime(Wrenfold.Backend.LoadItems("k3y"))?.items?.Length);

        // Read over several frames, in which other services may answer and log their own.
        string line = Assert.Single(player.Logs, line => line.Message.Contains("Wrenfold :: Backend :: resultStr : "))
            .Message;
        Assert.EndsWith($"... ({reply.Length} bytes)", line);
        // The reply is plain ASCII, so cutting it at byte 1,000 cannot split a character.
        Assert.Contains(Encoding.UTF8.GetString(reply, 0, 1000), line);
        Assert.InRange(line.Length, 1024, 1200);
        // Covers the other log lines as well, so the reply cannot slip out whole through another
        // message.
        Assert.All(player.Logs, logged => Assert.InRange(logged.Message.Length, 0, 2000));
    });

    /// <summary>With every line shown, the receipt of a burst of gifts is quoted by its head and its length.</summary>
    [Fact]
    public void A_large_receipt_is_logged_by_its_head_and_its_length() => Scenario.Sdk(player =>
    {
        player.Http.Answer("/ReceiveMultipleItems", """{"result":"success"}""");
        player.Launch();
        Debugger.EnableLocalLog = true;
        // Twenty thousand ids of 24 hexadecimal digits make a request of about half a megabyte.
        string[] ids = [.. Enumerable.Range(0, 20_000).Select(i => $"{i:x24}")];

        Assert.Equal(
            Wrenfold.Receipt.Received,
            player.AwaitInRealTime(Wrenfold.Backend.ReceiveMultipleItems("k3y", new() { itemIds = ids })));
        string line = Assert.Single(player.Logs, logged => logged.Message.Contains("Items param : ")).Message;
        Assert.Contains("Wrenfold :: Backend :: ReceiveMultipleItems param : {\"itemIds\":[\"", line);
        // What is sent is measured in characters, while a received reply is measured in bytes.
        Assert.Matches(@"\.\.\. \(\d+ characters\)$", line);
        Assert.All(player.Logs, logged => Assert.InRange(logged.Message.Length, 0, 2000));
    });

    /// <summary>A reply decoded from its bytes reads as its text would.</summary>
    [Theory]
    [InlineData("\uFEFF\uFEFF{\"result\":\"success\"}", true)]
    [InlineData("{\"result\":\"success\",\"reason\":\"\u00e9\u3000\"}\n", true)]
    [InlineData(" \u3000\n\u00a0", false)]
    [InlineData("\uFEFF", false)]
    [InlineData("{\"result\":\"success\"} {}", false)]
    [InlineData("{\"result\":\"success\"", false)]
    public void A_reply_is_read_from_its_bytes_as_from_its_text(string reply, bool isRead) => Scenario.Sdk(player =>
    {
        // Leading byte order marks and a trailing line break are accepted. White space alone, a
        // lone mark, a second object after the first and an object that is cut off all give no
        // result.
        player.Http.Answer("/LoadItems", reply);
        player.Launch();
        Assert.Equal(isRead, player.Await(Wrenfold.Backend.LoadItems("k3y")) != null);
    });

    /// <summary>
    /// The length must be at least that of the encoded reply; with less, the resize would cut the
    /// reply and AsSpan would throw. Resizing adds zero bytes, which are no JSON white space, so
    /// they are overwritten with spaces. The country reply, for example, has 16 bytes and gets
    /// 65,520 spaces to reach 65,536.
    /// </summary>
    static byte[] Padded(string reply, int length)
    {
        byte[] padded = Encoding.UTF8.GetBytes(reply);
        int end = padded.Length;
        Array.Resize(ref padded, length);
        padded.AsSpan(end).Fill((byte)' ');
        return padded;
    }

    /// <summary>
    /// The control center's reply is encrypted, as its client expects a cipher and not plain JSON.
    /// The default arm serves the gift, saved game, account and metadata clients alike.
    /// </summary>
    static string SoundReply(Client client) => client switch
    {
        Client.RemoteConfiguration => """{"result":"success","data":[{"name":"level","value":"5"}]}""",
        Client.ControlCenter => Quorvel.Encryptor.Encrypt("""{"protocolVer":"2.1","userLv":5,"message":[]}"""),
        Client.Country => """{"country":"KR"}""",
        _ => """{"result":"success","items":[]}""",
    };

    static async Task<bool> Fetch(Client client) => client switch
    {
        Client.ControlCenter => await FetchControlCenter(),
        Client.Country => await FetchCountry(),
        Client.Gifts => await Wrenfold.Backend.LoadItems("k3y") != null,
        Client.CloudSave => await Galdric.Backend.LoadDataIfNotEqual("k3y", new()) != null,
        Client.RemoteConfiguration => await VantorRemoteConfig.GetInstance.FetchAndActivateAsync(),
        Client.Account => await Halcyra.Backend.Login(new() { userId = "u", password = "p" }) != null,
        _ => await Pirrel.Backend.Read("k3y", new()) != null,
    };

    /// <summary>
    /// The call itself returns no verdict, so success is read from the static data it fills.
    /// </summary>
    static async Task<bool> FetchControlCenter()
    {
        await Quorvel.ControlCenter.GetControlCenterInfo();
        return Quorvel.ControlCenter.data != null;
    }

    static async Task<bool> FetchCountry()
    {
        await Quorvel.Profile.GetUserCountry();
        // Must name the same country as SoundReply, or an accepted reply would count as refused.
        return Quorvel.Profile.UserCountry == "KR";
    }
}
