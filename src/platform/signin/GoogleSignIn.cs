namespace Lumivale.StandIns;

/// <summary>Google's sign-in, answered by the account chooser.</summary>
public sealed class GoogleSignIn
{
    UserInfo? cached;

    /// <summary>Completes once, with success, an error text and the user.</summary>
    /// <param name="caching">Keeps the user signed in, so that the next sign-in of this run shows no screen.</param>
    public void SignIn(Action<bool, string?, UserInfo?> completion, bool caching)
    {
        if (cached is { } known)
        {
            MainLoop.Post(() => completion(true, null, known));
            return;
        }

        new AccountChooserScreen("Google").Show(Answer, SignInScript.Choices);

        void Answer(TestIdentity? chosen)
        {
            if (chosen == null || !Application.IsNetworkReachable)
            {
                completion(false, chosen == null ? "Cancelled" : "No connection", null);
                return;
            }

            var user = new UserInfo(chosen.Id, chosen.Email, chosen.PictureUrl, chosen.Name, true, "en");
            cached = caching ? user : null;
            completion(true, null, user);
        }
    }

    /// <param name="revokeAccessToken">Makes no difference here, where no token is ever issued.</param>
    public void SignOut(bool revokeAccessToken) => cached = null;

    /// <summary>The OpenID Connect claims about a user.</summary>
    public sealed record UserInfo(
        string sub, string email, string picture, string name, bool email_verified, string locale);
}
