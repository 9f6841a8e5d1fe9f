/*
 * Connects the static Help hooks, push messages and unread counts to the help desk. The
 * constructor only subscribes; Initialize then publishes the instance, replays metadata set
 * earlier, obtains and installs the desk, and hands over a push token that came too soon. Until
 * then metadata and the token are held back, while calls to open the desk do nothing. Each opening
 * sends the collected metadata along.
 */
using System.Linq;
using CorlaModule.Sprocklet;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaPlatform.HelpHelpshift;

/// <summary>The help-desk module: binds <see cref="Help"/> to the desk and tells the desk who the player is.</summary>
[SendInterface(typeof(IModuleContext), 0)]
public sealed class HelpShiftManager : IModuleContext
{
    const string DeskName = "helpshift";

    /// <summary>
    /// Calls made before there is an instance, chained in order, so a key set twice ends with its
    /// later value.
    /// </summary>
    static Action? SetCustomMetaDataAfterInit;

    readonly Dictionary<string, string> customMetaData = [];
    HelpDesk? helpshiftSdk;
    /// <summary>
    /// Holds just the latest token that arrived while there was no desk; an earlier one is
    /// overwritten.
    /// </summary>
    string? receivedToken;

    public HelpShiftManager()
    {
        FirebaseInitializer.OnTokenReceived += OnTokenReceived;
        FirebaseInitializer.OnMessageReceived += OnMessageReceived;
        Help.OnShowHelp = () => Instance?.ShowHelp();
        Help.OnShowContact = () => Instance?.ShowContact();
        Help.OnSetCustomMetaData = SetCustomMetaDataWithInitSafety;
        HSEventsListener.OnUnreadMessageCountReceived += OnUnreadMessageCountReceived;
    }

    public static HelpShiftManager? Instance { get; private set; }

    public string UnreadMessageCount { get; private set; } = "0";

    public static void SetCustomMetaDataWithInitSafety(string metaKey, string metaValue)
    {
        if (Instance != null)
            Instance.SetCustomMetaData(metaKey, metaValue);
        else
            SetCustomMetaDataAfterInit += () => Instance?.SetCustomMetaData(metaKey, metaValue);
    }

    public void Initialize()
    {
        Debugger.Verbose("corlaplatform.helpshift :: HelpShift.Initialize Start");
        Instance = this;
        // Must follow the assignment of Instance: the stored calls go through it and would
        // otherwise do nothing. Clearing the chain keeps a second Initialize from replaying old
        // values over newer ones.
        SetCustomMetaDataAfterInit?.Invoke();
        SetCustomMetaDataAfterInit = null;

        if (ApplicationUtil.IsRuntimeAndroid || ApplicationUtil.IsRuntimeIOS)
            helpshiftSdk = HelpDesk.Instance;
        else if (!Application.IsEditor)
            Debugger.Error("corlaplatform.helpshift :: helpshiftSdk is not initialized");

        var table = PlatformContext.ConfigurationTable;
        var settings = new Dictionary<string, object> { ["enableLogging"] = "YES" };
        helpshiftSdk?.Install(table.helpshift_appid, table.helpshift_domain, settings);
        // Runs after Install, so the desk knows its app before it gets the token. With no desk, as
        // in the editor, RegisterToken merely stores the token again.
        if (!string.IsNullOrWhiteSpace(receivedToken))
            RegisterToken(receivedToken);

        helpshiftSdk?.RequestUnreadMessageCount(fromServer: true);
        Debugger.Verbose("corlaplatform.helpshift :: HelpShift.Initialize End");
    }

    public void ShowHelp()
    {
        Platform.SetRecoverPoint(DeskName);
        helpshiftSdk?.ShowFaq(CreateConfigMap());
    }

    public void ShowContact()
    {
        Platform.SetRecoverPoint(DeskName);
        helpshiftSdk?.ShowConversation(CreateConfigMap());
    }

    public void SetCustomMetaData(string metaKey, string metaValue)
    {
        Debugger.Verbose($"{(customMetaData.ContainsKey(metaKey) ? "edit" : "add")} {metaKey}'s Value -> {metaValue}");
        customMetaData[metaKey] = metaValue;
    }

    public void RegisterToken(string token)
    {
        if (helpshiftSdk != null)
            helpshiftSdk.RegisterPushToken(token);
        else
            receivedToken = token;
    }

    Dictionary<string, object> CreateConfigMap()
    {
        // These two are read afresh at each opening, since they may have changed since the last
        // one.
        SetCustomMetaData("vid", Profile.VID);
        SetCustomMetaData("agreed_ad_targeting_time", Platform.GetTargetingAdsAgreedTime());
        return new() { [HelpDesk.MetadataSetting] = customMetaData };
    }

    void OnTokenReceived(object? sender, string token) => RegisterToken(token);

    void OnMessageReceived(object? sender, FirebaseMessageArgs e)
    {
        // Other senders' messages share this channel; one without an "origin" yields null here and
        // is passed over.
        if (e.Data.GetValueOrDefault("origin") == DeskName)
            helpshiftSdk?.HandlePushNotification(e.Data.ToDictionary(pair => pair.Key, pair => (object)pair.Value));
    }

    void OnUnreadMessageCountReceived(string count) => UnreadMessageCount = count;
}
