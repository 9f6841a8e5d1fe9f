using System.Globalization;
using System.Security.Cryptography;

namespace Quorvel.Promotion;

/// <summary>The client of the eCPM-cap service.</summary>
public static class AppsFlyerAdRevenueHelper
{
    const double TimeoutSeconds = 5;

    // The service answers with one number; a longer reply is no number, refused before it is read.
    const int MaxReplyBytes = 4 * 1024;

    static string Store =>
        ApplicationUtil.IsAppleStore || ApplicationUtil.IsGoogleStore || ApplicationUtil.IsAmazonStore
            ? PlatformContext.storeType.ToLabel()
            : "none";

    /// <summary>The most that a thousand impressions may count for; null when no number came in time.</summary>
    public static async Task<double?> GetECPMCap(string adType)
    {
        string country = NativeInterface.GetCurrentLocaleID();
        string query = $"platform={Store}&adtype={adType}&geo={country}".ToLowerInvariant();
        PromotionLog.Verbose($"GetECPMCap params {query}");
        string data;
        try
        {
            data = Uri.EscapeDataString(Encryptor.Encrypt(query));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            // Without a request key that the cipher takes there is nothing to ask, and the revenue goes on uncapped.
            PromotionLog.Error($"Failed to retrieve ECPMCap {e.Message}");
            return null;
        }

        string url = $"{PlatformContext.ConfigurationTable.ecpm_cap_url}/api/v1/ecpm_cap?data={data}";
        using var request = new WebRequest("GET", url)
        {
            TimeoutSeconds = TimeoutSeconds,
            MaxReplyBytes = MaxReplyBytes,
        };
        await request.SendAsync();
        if (request.Result != WebRequestResult.Success)
        {
            PromotionLog.Error($"Failed to retrieve ECPMCap {request.Error}");
            return null;
        }

        bool isNumber = double.TryParse(request.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double cap);
        return isNumber && double.IsFinite(cap) ? cap : null;
    }
}
