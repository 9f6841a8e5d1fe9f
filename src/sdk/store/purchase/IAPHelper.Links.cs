/*
 * Sends the player to the store's page or search by building the link that the store understands
 * and handing it to the device. Both methods set the recover point first, since opening a link can
 * take the player out of the application. The first matching store decides the link, and where
 * none matches nothing is opened.
 */
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaPlatform.Store;

public sealed partial class IAPHelper
{
    const string AppleHost = "https://appstore.invalid";

    /// <summary>Opens an application's page in the running store: ours, unless another is named.</summary>
    public void OpenStore(string? storeParam = null, bool reviewPage = false)
    {
        Debugger.Verbose("IAPHelper.OpenStore");
        Platform.SetRecoverPoint(RecoverPoint);
        // The Apple and Windows links need this configured key, while the Google and Amazon ones
        // go by the application's identifier.
        string storeKey = PlatformContext.ConfigurationTable.storekey ?? "";
        // The review flag changes only the Apple and Windows links. On Apple, "123" with the flag
        // ends in "/app/id123?mt=8&action=write-review".
        if (ApplicationUtil.IsRuntimeAppleStore)
            DeviceSystem.OpenLink(
                $"{AppleHost}/app/id{Escape(storeParam ?? storeKey)}?mt=8{(reviewPage ? "&action=write-review" : "")}");
        else if (ApplicationUtil.IsRuntimeGoogleStore)
            DeviceSystem.OpenLink($"market://details?id={Escape(storeParam ?? Application.Identifier)}");
        else if (ApplicationUtil.IsRuntimeAmazonStore)
            DeviceSystem.OpenLink($"amzn://apps/android?p={Application.Identifier}");
        else if (Application.Platform == RuntimePlatform.WindowsStorePlayer)
            DeviceSystem.OpenLink(
                $"ms-windows-store://{(reviewPage ? "review" : "pdp")}/?ProductId={Escape(storeKey)}");
    }

    public void SearchStore(string? keyword)
    {
        Platform.SetRecoverPoint(RecoverPoint);
        if (string.IsNullOrEmpty(keyword))
        {
            Debugger.Assert(false, "IAPHelper.SearchStore - keywork is null");
            return;
        }

        Debugger.Verbose("IAPHelper.SearchStore: " + keyword);
        if (ApplicationUtil.IsAppleStore)
            DeviceSystem.OpenLink(
                $"{AppleHost}/WebObjects/MZSearch.woa/wa/search?media=software&submit=media&term={Escape(keyword)}");
        else if (ApplicationUtil.IsGoogleStore)
            DeviceSystem.OpenLink($"market://search?c=apps&q={Escape(keyword)}");
    }

    /// <summary>
    /// Keeps a value from breaking out of its place in the link: "a b&amp;c" becomes "a%20b%26c",
    /// still one parameter.
    /// </summary>
    static string Escape(string value) => Uri.EscapeDataString(value);
}
