using CorlaPlatform.Core;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.IO;
using CorlaModule.ConfigurationSystem;
using CorlaPlatform;
using CorlaPlatform.DeepLink;
using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;

namespace Quorvel;

/// <summary>Fetches the player's user level and messages, at start-up and on each return from the background.</summary>
public static partial class ControlCenter
{
    const string protocolVersion = "2.1";

    /// <summary>
    /// The reply carries the player's level and the operator's messages for the player: some thousands of them, each
    /// within a kilobyte with its title and text escaped, come to under 3 MB, and their cipher to a third more. A
    /// longer reply is no reply, refused before it is read.
    /// </summary>
    internal const int MaxReplyBytes = 4 * 1024 * 1024;

    static bool isDataDownLoading;

    /// <summary>The last reply; null before the first, and after one that could not be read.</summary>
    public static Data? data { get; private set; }

    static string Url => Configuration.Get("ControlCenterRoot", "") + "/api/v1/profile?data=";

    public static void OnDeepLink(string host, Dictionary<string, string> queryParams)
    {
        if (!int.TryParse(queryParams.GetValueOrDefault("UserLv"), CultureInfo.InvariantCulture, out int userLv))
            return;

        Profile.SetUserLv(userLv);
        Debugger.Verbose($"ControlCenter.OnDeepLink userLv:{userLv}");
    }

    /// <summary>Starts a fetch. The start-up never waits for the service.</summary>
    [ServicePath("A fetch of the control center grants the messages of its reply")]
    public static Task OnCompleteInitialize(Action<float>? progress = null)
    {
        double startSeconds = Time.Real;
        GetControlCenterInfo().Forget();
        Debugger.Verbose($"ControlCenter.OnCompleteInitialize: END {TimeSpan.FromSeconds(Time.Real - startSeconds)}");
        progress?.Invoke(1);
        return Task.CompletedTask;
    }

    [ServicePath("A fetch of the control center grants the messages of its reply")]
    public static void OnEnterFromApplicationPause() => GetControlCenterInfo().Forget();

    /// <summary>One fetch. A failure changes nothing, and a fetch asked for during another is dropped.</summary>
    [ServicePath("A fetch of the control center grants the messages of its reply")]
    public static async Task GetControlCenterInfo()
    {
        if (!Application.IsNetworkReachable)
            return;

        if (isDataDownLoading)
        {
            Debugger.Verbose("ControlCenter.GetControlCenterInfo::isDataDownLoading");
            return;
        }

        // The request names the device, which must not be done in the consent region.
        if (Platform.IsNeedTargetingAdsAgree())
        {
            Profile.SetUserLv(Profile.DEFAULT_USER_LV);
            Debugger.Verbose("ControlCenter.GetControlCenterInfo::set default profile for eu");
            return;
        }

        isDataDownLoading = true;
        try
        {
            string json = await QuorvelRequest.GetAsync(Url, CreateRequestParam(), MaxReplyBytes);
            if (json.Length == 0 || (data = await ParseControlCenterInfoAsync(json)) == null)
                return;

            Profile.SetUserLv(data.userLv);
            await OfferNextAsync(data.message ?? []);
        }
        finally
        {
            isDataDownLoading = false;
        }
    }

    public static OrderedDictionary<string, string> CreateRequestParam() =>
        new() { ["protocolVer"] = protocolVersion, ["vid"] = Profile.VID };

    /// <summary>The reply with only the messages that may be shown; null when it cannot be read.</summary>
    public static Data? ParseControlCenterInfo(string json)
    {
        Debugger.Assert(json.Length > 0, "ControlCenter.ParseControlCenterInfo - json is NullOrEmpty");
        try
        {
            return Validated(json, SimpleJsonConverter.Deserialize<Data>(json));
        }
        catch (JsonException e)
        {
            return Unreadable(e);
        }
    }

    /// <summary>
    /// <see cref="ParseControlCenterInfo"/>, read and checked a bounded amount each frame: a reply of many messages
    /// would otherwise hold one frame for as long as it takes to read.
    /// </summary>
    static async Task<Data?> ParseControlCenterInfoAsync(string json)
    {
        Debugger.Assert(json.Length > 0, "ControlCenter.ParseControlCenterInfo - json is NullOrEmpty");
        try
        {
            Data? parsed = await SimpleJsonConverter.DeserializeAsync<Data>(new StringReader(json));
            if (IsRead(json, parsed))
                await ValidateMessageAsync(parsed);
            return parsed;
        }
        catch (JsonException e)
        {
            return Unreadable(e);
        }
    }

    static Data? Validated(string json, Data? parsed)
    {
        if (IsRead(json, parsed))
            ValidateMessage(parsed);
        return parsed;
    }

    // The line quotes the reply, so it is made only when it is written: a reply of megabytes would be copied each time.
    static bool IsRead(string json, [NotNullWhen(true)] Data? parsed)
    {
        if (parsed == null)
            Debugger.Assert(false, $"ControlCenter.ParseControlCenterInfo json parse fail : {json}");
        return parsed != null;
    }

    static Data? Unreadable(JsonException e)
    {
        Debugger.Error($"ControlCenter.ParseControlCenterInfo - JsonDeserializationException - {e.Message}");
        return null;
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void BeforeSceneLoad()
    {
        DeepLinkReceiver.CallIfActivated(OnDeepLink);
        Platform.OnCompleteInitialize += OnCompleteInitialize;
        Platform.OnEnterFromApplicationPause += OnEnterFromApplicationPause;
        FirebaseInitializer.OnMessageReceived += OnFIRMessageReceived;
    }
}
