using System.Linq;
using System.Net;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaPlatform.DeepLink;

/// <summary>Opens another application of our family.</summary>
public static class DeepLinkCaller
{
    /// <summary>Nothing is reported back, not even that the application is not installed.</summary>
    public static void OpenApp(string appname, IReadOnlyDictionary<string, string> args)
    {
        var pairs = args.Select(arg => $"{WebUtility.UrlEncode(arg.Key)}={WebUtility.UrlEncode(arg.Value)}");
        string address = DeepLinkConstant.GetAppUrl(appname) + (args.Count > 0 ? "?" : "") + string.Join('&', pairs);
        Debugger.Verbose($"DeepLinkCaller.OpenApp {address}");
        DeviceSystem.OpenLink(address);
    }
}
