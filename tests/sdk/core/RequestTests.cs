/*
 * Checks the HTTP helpers in two layers. QuorvelRequest encrypts its parameters into the query and
 * decrypts the reply, and it answers failures with the empty text. Request sends plain bodies,
 * hands replies to callbacks or tasks, and reports errors by exception or log. Expected
 * ciphertexts are fixed texts from another implementation or come from ServiceCipher, so Encryptor
 * is not checked merely against itself. Replies are set on player.Http before each call, and the
 * requests are read from there afterwards.
 */
using System.Globalization;
using System.Linq;
using System.Net.Http;
using System.Security.Cryptography;
using System.Text;
using Quorvel;

namespace Lumivale.Tests;

public class RequestTests
{
    const string Url = "https://query.invalid/";

    // The ciphertexts here are from: openssl enc -aes-128-cbc -K <key> -iv <key> -a -A
    const string EncryptedReply = "ePSB/iAWn0A/mXQO3HHKWQ==";

    [Fact]
    public void The_cipher_matches_an_independent_implementation() => Scenario.Engine(_ =>
    {
        // Sixteen characters fill a block exactly, so a whole block of padding follows: 32 bytes,
        // or 44 characters of Base64.
        Assert.Equal("w9OWzfz3oZlS2N11OVc3ZLT6FYimZZlii6jMuyQ3XKY=", Encryptor.Encrypt("0123456789abcdef"));
        Assert.Equal("""{"userLv":1024}""", Encryptor.Decrypt(EncryptedReply));

        // Two bytes, fifteen pad characters and zeros to the end of the block, encrypted with -nopad.
        Assert.Equal("Z9YKbjMHbgO6S9JBnr8vQ1NSFHuF2q0+GwnZqYsCMgc=", Encryptor.Encrypt("é"));
    });

    [Fact]
    public void A_query_is_encrypted_both_ways_and_every_failure_is_the_empty_text() => Scenario.Engine(player =>
    {
        var parameters = new Dictionary<string, string>
        {
            ["protocolVer"] = "1",
            ["vid"] = "0123456789abcdef0123456789abcdef",
        };
        player.Http.Answer(Url, EncryptedReply);
        Assert.Equal("""{"userLv":1024}""", Ask());
        // The Base64 is escaped for the query: "/" becomes %2F, "+" becomes %2B and "=" becomes
        // %3D. Left bare, a plus could be read as a space.
        Assert.Equal(
            $"{Url}?data=1Yzrtz7yB71p9VzT755FXtI05DB%2FsAe4Wjl2mgBxpKNO%2B"
            + "f9iIFIpH5svlMges4vjqrRzMw8eIlKstsfOCiHnyA%3D%3D",
            player.Http.Requests[0].Url);

        // Twenty bytes are valid Base64 but no multiple of the 16-byte block.
        string partOfABlock = Convert.ToBase64String(new byte[20]);
        // Keeping just the first block cuts off the padding. The last plain byte is then "f", 102,
        // which as a pad length exceeds the block of 16.
        string overlongPadding = Convert.ToBase64String(
            Convert.FromBase64String(Encryptor.Encrypt("0123456789abcdef"))[..16]);
        foreach (string reply in new[] { "", "not Base64!", partOfABlock, overlongPadding })
        {
            player.Http.Answer(Url, reply);
            Assert.Equal("", Ask());
        }

        player.Http.Answer(Url, EncryptedReply, status: 500);
        Assert.Equal("", Ask());
        player.Http.Stall(Url);
        Assert.Equal("", Ask());

        // A stalled request has to give up by itself within these 3.2 seconds for the call to
        // yield the empty text.
        string Ask() => player.Await(QuorvelRequest.GetAsync($"{Url}?data=", parameters), seconds: 3.2);
    });

    /// <summary>
    /// A reply is decrypted from its bytes as its text was: a byte order mark before the cipher or inside it is no
    /// part of the text, and line breaks may cut the cipher anywhere.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{0}", "{{\"userLv\":7}}")]
    [InlineData("{0}", "\uFEFF{{\"userLv\":7}}")]
    [InlineData("{0}\r\n", "{{\"message\":[{{\"idx\":\"0123456789abcdef\"}}]}}")]
    [InlineData("{0}", "0123456789abcdef")]
    public void A_reply_is_read_from_its_bytes_as_from_its_text(string reply, string plain) =>
        Scenario.Engine(player =>
        {
            // The reply pattern goes through string.Format, which undoes doubled braces, but the
            // plain text does not, so they are undone here.
            string text = plain.Replace("{{", "{").Replace("}}", "}");
            string cipher = ServiceCipher(text);
            // Seven is no multiple of four, so the breaks also fall inside Base64 groups.
            cipher = string.Join("\n", cipher.Chunk(7).Select(line => new string(line)));
            player.Http.Answer(Url, string.Format(CultureInfo.InvariantCulture, reply, cipher));
            Assert.Equal(
                text.TrimStart('\uFEFF'),
                player.Await(QuorvelRequest.GetAsync($"{Url}?data=", new Dictionary<string, string> { ["v"] = "1" })));
        });

    /// <summary>As the services encrypt: padded by bytes, as by characters for a text in ASCII.</summary>
    static string ServiceCipher(string text)
    {
        using Aes aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(PlatformContext.ConfigurationTable.request_key!);
        // The key serves as the initialisation vector too, as in the openssl command above.
        // Padding is PKCS7 by default.
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.Key));
    }

    /// <summary>
    /// The last key has 24 bytes, a length that AES itself accepts, and must still be refused.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("mint7314mint7314mint7314")]
    public void A_key_that_is_missing_or_of_no_size_gives_the_empty_text(string? key) => Scenario.Engine(player =>
    {
        PlatformContext.ConfigurationTable.request_key = key;
        player.Http.Answer(Url, EncryptedReply);

        var parameters = new Dictionary<string, string> { ["vid"] = "v" };
        Assert.Equal("", player.Await(QuorvelRequest.GetAsync($"{Url}?data=", parameters)));
        // With parameters to encrypt, a bad key stops the call before anything is sent. Without
        // parameters the request below does go out, and it is the reply that cannot be decrypted.
        Assert.Empty(player.Http.Requests);
        Assert.Equal("", player.Await(QuorvelRequest.GetAsync(Url, new Dictionary<string, string>())));
        Assert.Single(player.Http.Requests);
    });

    [Fact]
    public void Queued_headers_go_out_with_the_next_request_only() => Scenario.Engine(player =>
    {
        List<string> replies = [];
        player.Http.Answer(Url, "done");
        Request.SetHeader("X-Run", "7");
        // A second value for a queued name is refused and the first stays, as the "7" in the sent
        // form shows.
        Assert.Throws<ArgumentException>(() => Request.SetHeader("X-Run", "8"));

        Request.POST(Url, new Dictionary<string, string> { ["a&b"] = "1=2", ["c"] = "é" }, replies.Add);
        Request.PUT(Url, "PATCH", [1, 2], replies.Add);
        replies.Add(player.Await(Request.PostAsync(Url, "{}")));
        // Gives the callbacks of the first two requests frames to arrive in before the replies are
        // counted.
        player.Step(2);

        var (form, patch, json) = (player.Http.Requests[0], player.Http.Requests[1], player.Http.Requests[2]);
        Assert.Equal(("7", "a%26b=1%3D2&c=%C3%A9"), (form.Headers["X-Run"], form.Body));
        // The method name passed to PUT is the one that is sent, and the queued header was used up
        // by the form.
        Assert.Equal(("PATCH", false), (patch.Method, patch.Headers.ContainsKey("X-Run")));
        Assert.Equal("application/json", json.Headers["Content-Type"]);
        Assert.Equal(["done", "done", "done"], replies);
    });

    [Fact]
    public void An_error_page_is_not_a_reply() => Scenario.Engine(player =>
    {
        player.Http.Answer(Url, "Not found", status: 404);

        Request.GET(Url, reply => Assert.Fail($"The callback was given \"{reply}\"."));
        Assert.Throws<HttpRequestException>(() => player.Await(Request.PostAsync(Url, "{}")));
        player.Step(2);

        // Two requests fail but one error is logged; the awaited one reports through its
        // exception.
        Assert.Single(player.Logs, line => line.Type == LogType.Error);
    });
}
