using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;

namespace Quorvel;

public static partial class Profile
{
    public const string DEFAULT_COUNTRY = "ZZ";

    const string CountryKey = "Profile.country";

    // The country service answers with a few short members; a longer reply is no answer, refused before it is read.
    internal const int MostCountryReplyBytes = 64 * 1024;

    public static bool IsCountryDataDownloading { get; private set; }

    /// <summary>The country that the country service last reported. Consent goes by the locale, not by this.</summary>
    public static string UserCountry => Prefs.GetString(CountryKey, DEFAULT_COUNTRY);

    /// <summary>Asks the country service; any failure leaves the stored country as it was.</summary>
    public static async Task GetUserCountry()
    {
        if (!Application.IsNetworkReachable || IsCountryDataDownloading)
            return;

        IsCountryDataDownloading = true;
        try
        {
            string url = PlatformContext.ConfigurationTable.country_url ?? "";
            string reply = await QuorvelRequest.GetAsyncWithoutEncrypt(url, MostCountryReplyBytes);
            var members = JsonConvert.DeserializeObject<Dictionary<string, string?>>(reply);
            if (members is null || !members.TryGetValue("country", out string? country))
                return;

            // Stored and saved with every setting, a value of any size would be carried from then on.
            if (!string.IsNullOrEmpty(country) && !IsCountryCode(country))
            {
                Debugger.Error($"Core :: Profile :: GetUserCountry :: not a country, {country.Length} characters");
                return;
            }

            Debugger.Verbose($"Core :: Profile :: GetUserCountry :: User Country: {country}");
            SetUserCountry(country);
        }
        catch (JsonException e)
        {
            Debugger.Error($"Core :: Profile :: GetUserCountry :: unreadable reply: {e.Message}");
        }
        finally
        {
            IsCountryDataDownloading = false;
        }
    }

    /// <summary>Two letters, as the service writes a country.</summary>
    static bool IsCountryCode(string text) => text is [var first, var second]
        && char.IsAsciiLetter(first) && char.IsAsciiLetter(second);

    public static void SetUserCountry(string? country)
    {
        if (string.IsNullOrEmpty(country))
        {
            Debugger.Verbose("Profile.SetUserCountry: country is null or empty");
            country = DEFAULT_COUNTRY;
        }

        Prefs.SetString(CountryKey, country);
        Debugger.Verbose($"Profile.SetUserCountry: {country}");
    }
}
