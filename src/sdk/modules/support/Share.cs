using CorlaModule.ConfigurationSystem;
using Lumivale.StandIns;
using Quorvel;

namespace QVCommon;

/// <summary>Opens the maker's help pages.</summary>
public static class Share
{
    static string HelpHost => Configuration.Get("HelpHost", "");

    public static void SendFeedback()
    {
        string pubId = GetPubId(NativeInterface.GetBundleIdentifier());
        Log.Info(pubId);

        string query = $"vid={Escape(Profile.VID)}"
            + $"&appid={Escape(PlatformContext.AppID.Replace(" ", ""))}"
            + $"&app_version={Escape(NativeInterface.GetBundleVersion())}"
            + $"&os={Application.Platform}"
            + $"&pubid={Escape(pubId)}";
        Open($"http://{HelpHost}/faq/?{query}", "support");
    }

    public static void ShowPrivacyPolicyNotice() =>
        Open($"https://{HelpHost}/faq/terms_private?os={Application.Platform}", "privacypolicynotice");

    /// <summary>The publisher's part of an identifier such as "com.name.game" or "kr.co.name.game".</summary>
    internal static string GetPubId(string bundleId)
    {
        Log.Info(nameof(bundleId));
        return bundleId.Split('.') switch
        {
            ["kr", _, string publisher, ..] => publisher,
            ["com", string publisher, ..] => publisher,
            _ => "",
        };
    }

    static string Escape(string value) => Uri.EscapeDataString(value);

    static void Open(string url, string recoverPoint)
    {
        // Coming back from the browser is not to count as a return from the background.
        Platform.SetRecoverPoint(recoverPoint);
        DeviceSystem.OpenLink(url);
    }
}
