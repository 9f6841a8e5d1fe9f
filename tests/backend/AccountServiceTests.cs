/*
 * Checks the account service through its requests: creating accounts, logging in, linking social
 * identities and deleting. Each test talks to its own TestBackend, whose Restart forces answers to
 * come from disk and whose Problems collects what the service reports. Link, Login and Result
 * reduce a reply to its result field, so most checks compare one word such as success or failure.
 */
using System.IO;
using System.Net;
using Newtonsoft.Json.Linq;

namespace Lumivale.Tests;

public sealed class AccountServiceTests : IDisposable
{
    /// <summary>
    /// The id contains a path step, so a service that used it as a file name would write outside
    /// its table's folder.
    /// </summary>
    static readonly object Identity = new { socialType = "GOOGLE", socialId = "../me" };

    /// <summary>
    /// xUnit creates the class anew for each test, so accounts and files are not shared between
    /// tests.
    /// </summary>
    readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void An_account_outlives_a_restart_and_opens_only_to_its_password_which_is_not_on_disk()
    {
        var (userId, password, session) = backend.CreateAccount();
        var other = backend.CreateAccount();
        backend.Restart();

        Assert.Equal("success", Login(userId, password));
        Assert.Equal("failure", Login(userId, other.Password));
        Assert.Equal("failure", Login("nobody", password));
        // The pattern matches either secret, so one found in any file fails the test.
        Assert.All(backend.Folder.Files, file => Assert.DoesNotMatch($"{password}|{session}", File.ReadAllText(file)));
    }

    [Theory]
    [InlineData("/DeleteId")]
    [InlineData("/GetSocialId")]
    [InlineData("/LinkSocialId")]
    [InlineData("/UnlinkSocialId")]
    public void Keyed_operations_need_a_live_session(string path)
    {
        var deleted = backend.CreateAccount();
        backend.Post("/DeleteId", apiKey: deleted.Session);

        // No key, one that was never issued, and one whose account is gone. The same refusal for
        // all three gives no hint which it was.
        foreach (string? key in (string?[])[null, "guess", deleted.Session])
        {
            var (status, text) = backend.Send("POST", path, "{}", key);
            Assert.Equal(HttpStatusCode.Unauthorized, status);
            Assert.Contains("Invalid authentication credentials", text);
        }
    }

    [Fact]
    public void An_identity_leads_to_its_account_and_moves_only_when_that_account_is_named()
    {
        var first = backend.CreateAccount();
        var second = backend.CreateAccount();
        Assert.Equal("not found", Result("/GetSocialId", Identity, first.Session));
        Assert.Equal("success", Link(first.Session, previousId: ""));

        JObject found = backend.Post("/GetSocialId", Identity, second.Session);
        Assert.Equal((first.UserId, first.Password), ((string?)found["userId"], (string?)found["password"]));
        // An empty previousId claims that the identity is linked nowhere. As it belongs to the
        // first account, the request fails, and so does unlinking by someone who does not hold it.
        Assert.Equal("failure", Link(second.Session, previousId: ""));
        Assert.Equal("failure", Result("/UnlinkSocialId", Identity, second.Session));

        Assert.Equal("success", Link(second.Session, first.UserId));
        // Deleting the former holder must not take the moved identity along; the unlink that
        // follows succeeds only if the second account still has it.
        backend.Post("/DeleteId", apiKey: first.Session);
        Assert.Equal("success", Result("/UnlinkSocialId", Identity, second.Session));
        Assert.Equal("not found", Result("/GetSocialId", Identity, second.Session));
    }

    [Fact]
    public void A_deleted_account_says_so_and_frees_its_identities()
    {
        var (userId, password, session) = backend.CreateAccount();
        Link(session, previousId: "");
        Assert.Equal("success", Result("/DeleteId", null, session));

        Assert.Equal("deleted", Login(userId, password));
        Assert.Equal("not found", Result("/GetSocialId", Identity, backend.CreateAccount().Session));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"Us")]
    public void Damaged_records_are_reported_and_read_from_their_backups(string damage)
    {
        var (userId, password, _) = backend.CreateAccount();
        // Only names ending in .json are overwritten, so the .bak copies stay whole for the login
        // to read.
        foreach (string file in Array.FindAll(backend.Folder.Files, file => file.EndsWith(".json")))
            File.WriteAllText(file, damage);

        Assert.Equal("success", Login(userId, password));
        Assert.Equal(2, backend.Problems.Count);
    }

    string? Login(string userId, string password) => Result("/Login", new { userId, password }, null);

    string? Link(string session, string previousId) =>
        Result("/LinkSocialId", new { socialType = "GOOGLE", socialId = "../me", previousId }, session);

    /// <summary>
    /// Null when the reply has no result field, which then fails the comparison with the expected
    /// word.
    /// </summary>
    string? Result(string path, object? record, string? key) => (string?)backend.Post(path, record, key)["result"];
}
