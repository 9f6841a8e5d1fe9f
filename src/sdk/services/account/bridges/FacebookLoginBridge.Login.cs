/*
 * Runs one Facebook login at a time, from the request to the stored identity and the caller's
 * answer. Login sends the request, the callback checks the answer and asks the Graph API for a
 * picture, and the record is written before the caller hears of success. Every outcome goes
 * through OnCompleteWithResult, which ends the attempt. When the application resumes during a
 * login, a short wait fails the attempt if Facebook has still not answered.
 */
using System.Diagnostics.CodeAnalysis;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;

namespace CorlaPlatform.Accounts;

public sealed partial class FacebookLoginBridge
{
    /// <summary>
    /// With redirect=false the Graph API answers with JSON that holds the picture's address, not
    /// with the image itself.
    /// </summary>
    const string PicturePath = "me/picture?type=normal&redirect=false";
    const int ResumeWaitSeconds = 3;

    bool isProcessingLogin;
    /// <summary>
    /// Whether Facebook has answered the last login request. It turns true before the picture
    /// request, so the wait after a resume does not cover that request.
    /// </summary>
    bool isCompleteFacebookLoginCallback = true;
    Action<bool>? OnCompleteLogin;

    public override void Login(Action<bool>? callback)
    {
        Debugger.Assert(callback != null, "callback is null");

        // An earlier caller may be waiting without a limit.
        if (isProcessingLogin)
            OnCompleteWithResult(false);

        // Both fields are set only after an earlier caller was failed, because
        // OnCompleteWithResult clears them and would otherwise drop the new callback.
        isProcessingLogin = true;
        OnCompleteLogin = callback;
        // A remembered identity completes through the same method as a network login, so that
        // isProcessingLogin does not stay set.
        if (Info != null)
        {
            OnCompleteWithResult(true);
            return;
        }

        isCompleteFacebookLoginCallback = false;
        authorizingStatus = ATTrackingAuthorizationStatus.AUTHORIZED;
        FB.LogInWithReadPermissions(["public_profile", "email"], FacebookLoginCallback);
        Debugger.Verbose($"{LogPrefix}Users AdvertisingID :: {ATTChecker.GetIdentifierForAdvertising()}");
    }

    /// <summary>Takes the answer to a limited login, which gives no access to the Graph API.</summary>
    internal void FacebookLoginCallbackWithoutATT(FB.LoginResult? result)
    {
        FB.AuthenticationToken? token = result?.AuthenticationToken;
        if (IsLoginResultError(result, token))
            return;

        FB.CurrentProfile(profile =>
        {
            bool isOk = string.IsNullOrEmpty(profile.Error);
            // The profile supplies the user id and the picture here, so one request replaces the
            // Graph call of the other callback.
            if (isOk)
                info.Value = new LoginInfo { token = token.Text, userId = profile.UserId, picture = profile.ImageUrl };
            else
                Debugger.Verbose($"{LogPrefix}CurrentProfile error : {profile.Error}");
            OnCompleteWithResult(isOk);
        });
    }

    void FacebookLoginCallback(FB.LoginResult? result)
    {
        FB.AccessToken? token = result?.AccessToken;
        if (IsLoginResultError(result, token))
            return;

        FB.Get(PicturePath, reply =>
        {
            bool isOk = !IsGraphError(PicturePath, reply);
            // Nothing is stored when the picture request fails, and the login then fails as a
            // whole. A reply that merely lacks data.url still succeeds, with a null picture.
            if (isOk)
            {
                string? picture = (reply.Tree?.SelectToken("data.url") as JValue)?.Value as string;
                info.Value = new LoginInfo { token = token.Text, userId = token.UserId, picture = picture };
            }

            OnCompleteWithResult(isOk);
        });
    }

    /// <summary>When the answer is no login, this has also completed the caller.</summary>
    bool IsLoginResultError<TToken>(FB.LoginResult? result, [NotNullWhen(false)] TToken? token)
        where TToken : class
    {
        isCompleteFacebookLoginCallback = true;
        // The wait after a resume may have failed this attempt already. Its caller has been
        // answered, so a late token is dropped and not stored.
        if (!isProcessingLogin)
        {
            Debugger.Verbose($"{LogPrefix}FacebookLoginCallback :: has already failed by timeout");
            return true;
        }

        if (token != null && FB.IsLoggedIn)
            return false;

        OnCompleteWithResult(false);
        Debugger.Verbose(result != null && token == null
            ? $"{LogPrefix}result.{typeof(TToken).Name} is NULL"
            : $"{LogPrefix}User cancelled login");
        return true;
    }

    void OnCompleteWithResult(bool result)
    {
        Debugger.Verbose($"{LogPrefix}OnCompleteWithResult !! : {result}");

        // Cleared first, because the callback may well try again.
        Action<bool>? callback = OnCompleteLogin;
        OnCompleteLogin = null;
        isProcessingLogin = false;
        callback?.Invoke(result);
    }

    // A player can come back from the login screen in ways that Facebook never reports.
    async Task WaitAndHandleLoginResult()
    {
        const string Prefix = $"{LogPrefix}WaitAndHandleLoginResult";
        Debugger.Verbose(Prefix);
        // The flag is checked before each one-second delay, so an answer 1.5 seconds after the
        // resume ends the loop at about 2 seconds, and silence ends it after 3.
        for (int seconds = 0; seconds < ResumeWaitSeconds && !isCompleteFacebookLoginCallback; seconds++)
            await MainLoop.Delay(TimeSpan.FromSeconds(1));

        if (!isCompleteFacebookLoginCallback)
        {
            Debugger.Verbose($"--------------------- {Prefix} : timeout !! call fail callback");
            OnCompleteWithResult(false);
        }

        Debugger.Verbose($"{Prefix} :: wait complete");
    }
}
