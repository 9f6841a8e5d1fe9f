using System.Net;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>The accounts, their passwords and their sessions. A session lasts as long as the process.</summary>
sealed class AccountBook(Store store, Func<Guid> newGuid)
{
    const int UserIdLength = 12;
    const int SecretBytes = 32;
    const int MaxSessions = 256;
    const string SecretName = "passwords";

    readonly Table<Account> accounts = store.Table<Account>("accounts");
    readonly Table<Secret> secrets = store.Table<Secret>("secrets");
    readonly OrderedDictionary<string, string> userIdBySession = [];

    public Account? Find(string userId) => accounts.Find(userId);

    public void Save(Account account) => accounts.Put(account.UserId, account);

    public Account Create()
    {
        string userId;
        do
            userId = newGuid().ToString("N")[..UserIdLength];
        while (Find(userId) != null);

        var account = new Account { UserId = userId };
        Save(account);
        return account;
    }

    /// <summary>
    /// A social login must be told its account's password, which rules out keeping only a hash. So passwords are not
    /// kept at all: each is derived from its user id and the service's secret.
    /// </summary>
    public string PasswordOf(string userId)
    {
        Secret? secret = secrets.Find(SecretName);
        if (secret == null)
        {
            secret = new Secret(RandomNumberGenerator.GetBytes(SecretBytes));
            secrets.Put(SecretName, secret);
        }

        return Convert.ToHexStringLower(HMACSHA256.HashData(secret.Key, Encoding.UTF8.GetBytes(userId)));
    }

    public bool IsPassword(string userId, string password) => CryptographicOperations.FixedTimeEquals(
        Encoding.UTF8.GetBytes(PasswordOf(userId)), Encoding.UTF8.GetBytes(password));

    public string OpenSession(string userId)
    {
        if (userIdBySession.Count == MaxSessions)
            userIdBySession.RemoveAt(0);

        string session = RandomNumberGenerator.GetHexString(2 * SecretBytes, lowercase: true);
        userIdBySession[session] = userId;
        return session;
    }

    /// <summary>The account whose session key is in the "apiKey" header. Any other request is refused.</summary>
    public Account Authenticate(Request request) =>
        userIdBySession.TryGetValue(request.Header("apiKey") ?? "", out string? userId)
        && Find(userId) is { IsDeleted: false } account
            ? account
            // Clients recognise an expired session by this text.
            : throw new RefusalException("Invalid authentication credentials", HttpStatusCode.Unauthorized);

    sealed record Secret([property: JsonRequired] byte[] Key);
}
