using System.Linq;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumivale.StandIns;

// Sign-in and the Graph API, answered by the account chooser. Everybody is everybody else's friend.
public static partial class FB
{
    const string SignedInKey = "FB.SignedIn";
    const int TokenLength = 48;

    public static bool IsLoggedIn => SignedIn != null;

    static TestIdentity? SignedIn => TestIdentity.All.FirstOrDefault(who => who.Id == Prefs.GetString(SignedInKey));

    /// <summary>Calls back once; with no result when the player cancels, and with no token when offline.</summary>
    public static void LogInWithReadPermissions(string[] permissions, Action<LoginResult?> callback)
    {
        Report("login", new { permissions });
        new AccountChooserScreen("Facebook").Show(chosen => Answer(chosen).Forget(), SignInScript.Choices);

        async Task Answer(TestIdentity? chosen)
        {
            if (SignInScript.FacebookAnswerDelay > TimeSpan.Zero)
                await MainLoop.Delay(SignInScript.FacebookAnswerDelay);
            callback(chosen == null ? null : LogIn(chosen));
        }
    }

    public static void LogOut()
    {
        Prefs.DeleteKey(SignedInKey);
        Prefs.Save();
    }

    /// <summary>A GET on the Graph API.</summary>
    public static void Get(string path, Action<GraphResult> callback) => Query(callback, me =>
        path.TrimStart('/').Split('?')[0] switch
        {
            "me/picture" => Found(new { data = new { url = me.PictureUrl } }),
            "me/friends" => Found(new
            {
                data = TestIdentity.All.Where(who => who != me).Select(who => new { id = who.Id, name = who.Name }),
            }),
            _ => new GraphResult($"Unknown path {path}"),
        });

    public static void CurrentProfile(Action<GraphResult> callback) => Query(
        callback, me => Found(new { id = me.Id, name = me.Name }) with { UserId = me.Id, ImageUrl = me.PictureUrl });

    static LoginResult LogIn(TestIdentity chosen)
    {
        if (!Application.IsNetworkReachable)
            return new LoginResult(null, null);

        Prefs.SetString(SignedInKey, chosen.Id);
        return new LoginResult(new AccessToken(NewToken(), chosen.Id), new AuthenticationToken(NewToken()));
    }

    static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);

    static void Query(Action<GraphResult> callback, Func<TestIdentity, GraphResult> answer) => MainLoop.Post(() =>
    {
        string? error = Application.IsNetworkReachable ? SignInScript.GraphError : "No connection";
        callback(error == null && SignedIn is { } me ? answer(me) : new GraphResult(error ?? "Not logged in"));
    });

    static GraphResult Found(object reply) => new(Error: "", JObject.FromObject(reply));

    /// <summary>Proof of a full login. Not a record, whose text form would show the token.</summary>
    public sealed class AccessToken(string text, string userId)
    {
        public string Text => text;

        public string UserId => userId;
    }

    /// <summary>Proof of a limited login.</summary>
    public sealed class AuthenticationToken(string text)
    {
        public string Text => text;
    }

    /// <summary>The answer to a login; without tokens when it did not go through.</summary>
    public sealed record LoginResult(AccessToken? AccessToken, AuthenticationToken? AuthenticationToken);

    /// <summary>The answer to a Graph or profile request. The error is empty on success.</summary>
    public sealed record GraphResult(string Error, JObject? Tree = null, string? UserId = null, string? ImageUrl = null)
    {
        public string RawText => Tree?.ToString(Formatting.None) ?? "";
    }
}
