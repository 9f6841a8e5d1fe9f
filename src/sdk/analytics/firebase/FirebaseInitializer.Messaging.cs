/*
 * Registers for push messages and passes the device token on to analytics and to listeners.
 * Registration starts after a successful start-up check when Platform.AutoPushPermission is set,
 * or later when Platform raises OnShowPushPermission. A token arrives in one of two ways,
 * announced by the service or requested once a day, and both end in PublishToken, which also
 * records the day. Keys in Prefs keep the permission prompt and the enabling of registration from
 * being repeated in later runs.
 */
using CorlaPlatform;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;
using static CorlaPlatform.AnalyticsBase.Constants;

public static partial class FirebaseInitializer
{
    public const string REGISTERED_FBM_TOKEN = "registered_fbm_token";
    public const string DEVICE_TOKEN_SENDDATE = "firebase_devicetoken_senddate";

    const string CheckedPermissionKey = "checked_noti_permission";
    const string NotificationPermission = "android.permission.POST_NOTIFICATIONS";
    const int LastApiLevelWithoutPermission = 32;
    const int TokenPartLength = 64;

    public static event Action<object?, string>? OnTokenReceived;
    public static event Action<object?, FirebaseMessageArgs>? OnMessageReceived;

    /// <summary>The last token that the service announced. A secret: keep it out of the logs.</summary>
    public static string? FirebaseDeviceToken { get; private set; }

    public static string[] SplitStrByPartLen(string str, int partLen) =>
        AnalyticsHelper.SplitStrByPartLen(str, partLen);

    /// <summary>
    /// Unlike a token that RequestTokenAsync fetches, one announced here is also kept in
    /// FirebaseDeviceToken, and is set before listeners hear of it.
    /// </summary>
    internal static void OnFIRTokenReceived(object? sender, string token)
    {
        Debugger.Log("FirebaseInitializer.OnFIRTokenReceived::");
        FirebaseDeviceToken = token;
        PublishToken(sender, token);
    }

    static void OnFIRMessageReceived(object? sender, PushMessage message)
    {
        Debugger.Log("FirebaseInitializer.OnFIRMessageReceived::");
        OnMessageReceived?.Invoke(sender, new FirebaseMessageArgs(message));
    }

    static void RegisterFirebaseMessagingTokenReceive()
    {
        // The order matters: without AutoPushPermission nothing is registered here, and the daily
        // token is requested only on a store that RegisterForThisStore knows.
        if (Platform.AutoPushPermission && RegisterForThisStore())
            SendDeviceTokenDaily();
    }

    static void Platform_OnShowPushPermission()
    {
        Debugger.Assert(checkAndFixedFirebase, "파이어베이스 초기화 전에 이 로직이 실행된 상황입니다. 함수 실행 타이밍을 체크해주세요");
        // The player can be asked before the check has ended or after it has failed; messaging is
        // touched only once it has succeeded.
        if (checkAndFixedFirebase)
            RegisterForThisStore();
    }

    static bool RegisterForThisStore()
    {
        if (ApplicationUtil.IsGoogleStore)
            RegisterFirebaseMessagingTokenReceiveAndroid();
        else if (ApplicationUtil.IsAppleStore)
            RegisterFirebaseMessagingTokenReceiveIOS();

        return ApplicationUtil.IsGoogleStore || ApplicationUtil.IsAppleStore;
    }

    static void RegisterFirebaseMessagingTokenReceiveAndroid()
    {
        Subscribe();
        // Asks at most once, and only where the system has such a permission: level 32 is not
        // asked, level 33 is. The key is set whatever the player answers, so a refusal is not
        // followed by another prompt.
        if (NativeInterface.HasPermission(NotificationPermission) != PermissionCode.Granted
            && !Prefs.HasKey(CheckedPermissionKey)
            && NativeInterface.GetAndroidAPILevel() > LastApiLevelWithoutPermission)
        {
            NativeInterface.GrantPermission(NotificationPermission, null);
            Prefs.SetInt(CheckedPermissionKey, 1);
        }

        EnableRegistrationOnce();
    }

    static void RegisterFirebaseMessagingTokenReceiveIOS()
    {
        Subscribe();
        EnableRegistrationOnce();
    }

    /// <summary>Registration may run again, and a message that is handled twice may grant twice.</summary>
    static void Subscribe()
    {
        PushMessaging.TokenReceived -= OnFIRTokenReceived;
        PushMessaging.TokenReceived += OnFIRTokenReceived;
        PushMessaging.MessageReceived -= OnFIRMessageReceived;
        PushMessaging.MessageReceived += OnFIRMessageReceived;
    }

    static void EnableRegistrationOnce()
    {
        // Only the key's presence counts, not its value.
        if (Prefs.HasKey(REGISTERED_FBM_TOKEN))
            return;

        Prefs.SetInt(REGISTERED_FBM_TOKEN, 1);
        PushMessaging.EnableTokenRegistration();
        Prefs.Save();
    }

    static void SendDeviceTokenDaily()
    {
        // OnFailInitialize comes here without passing through RegisterForThisStore, so the build
        // and the store are checked again.
        if (Type == FirebaseType.Mock || ApplicationUtil.IsAmazonStore)
            return;

        if (Prefs.HasKey(DEVICE_TOKEN_SENDDATE)
            && SafeConvertUtil.TryStringToDateTime(Prefs.GetString(DEVICE_TOKEN_SENDDATE, ""), out var sendDate))
        {
            Debugger.Log($"FirebaseInitializer.SendDeviceTokenDaily: senddate: {sendDate}");
            // A token sent today gives 0 days and ends here; one sent yesterday gives 1 and is
            // requested again. A missing or unreadable date also leads to a request.
            if ((Clock.Today - sendDate).Days == 0)
                return;
        }

        RequestTokenAsync().Forget();
    }

    /// <summary>
    /// Nobody awaits this task, so its failures are logged here. The date is not written then, and
    /// a later start tries again.
    /// </summary>
    static async Task RequestTokenAsync()
    {
        try
        {
            Debugger.Log("FirebaseInitializer.SendDeviceTokenDaily: GetTokenAsync");
            var token = await PushMessaging.GetTokenAsync();
            Debugger.Log("FirebaseInitializer.SendDeviceTokenDaily: GetTokenAsync complete");
            if (string.IsNullOrEmpty(token))
                Debugger.Error("FirebaseInitializer.SendDeviceTokenDaily.GetTokenAsync failed result null");
            else
                PublishToken(null, token);
        }
        catch (Exception e)
        {
            Debugger.Error($"FirebaseInitializer.SendDeviceTokenDaily.GetTokenAsync failed {e.Message}");
        }
    }

    static void PublishToken(object? sender, string token)
    {
        // The token is cut by TokenPartLength, 64, and the pieces travel together in one event.
        object[] parts = [.. SplitStrByPartLen(token, TokenPartLength)];
        AnalyticsHelper.LogEvent(DEVICE_TOKEN_EVENT, ANALYTICS_TYPE.NIMBRO | ANALYTICS_TYPE.FIREBASE, parts);
        OnTokenReceived?.Invoke(sender, token);
        // Written last: if a listener throws, the date stays old and the token is sent again at a
        // later start. An announced token counts as the day's sending too.
        Prefs.SetString(DEVICE_TOKEN_SENDDATE, SafeConvertUtil.DateTimeToString(Clock.Today));
    }
}
