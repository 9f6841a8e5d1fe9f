using System.Linq;
using System.Security.Cryptography;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>The client of the small query services. Every failure yields the empty text; nothing is retried.</summary>
public static class QuorvelRequest
{
    /// <summary>The time-out of a request, in seconds.</summary>
    public const int QV_REQUEST_TIMEOUT = 3;

    static readonly ArgumentChecks Check = new(nameof(QuorvelRequest));

    /// <summary>Appends the encrypted parameters to <paramref name="url"/> and decrypts the reply.</summary>
    public static Task<string> GetAsync(string url, IReadOnlyDictionary<string, string>? parameter)
    {
        Debugger.Verbose($"QuorvelRequest.Get url : {url}");
        Check.NotEmpty(url);
        Check.NotNull(parameter);
        string query;
        try
        {
            query = GetParameter(parameter);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            // Without a valid key there is nothing the service could read, so nothing is sent. The key doubles as the
            // IV, so a key of a size that the cipher takes but longer than one block fails here too.
            Debugger.Error($"QuorvelRequest.GetParameter encrypt Fail.. exception: {e.Message}");
            return Task.FromResult("");
        }

        return WaitForRequestGet(url + query);
    }

    public static Task<string> GetAsyncWithoutEncrypt(string url)
    {
        Debugger.Verbose($"QuorvelRequest.Get url : {url}");
        Check.NotEmpty(url);
        return WaitForRequestGetWithoutEncrypt(url);
    }

    /// <summary>The parameters, in the order they were added, as one encrypted query value.</summary>
    public static string GetParameter(IReadOnlyDictionary<string, string>? dictionary)
    {
        Check.NotNull(dictionary);
        if (dictionary is null || dictionary.Count == 0)
            return "";

        double startSeconds = Time.Real;
        string joined = string.Join('&', dictionary.Select(entry => $"{entry.Key}={entry.Value}"));
        string value = Uri.EscapeDataString(Encryptor.Encrypt(joined));
        Debugger.Verbose($"QuorvelRequest.GetParameter: {TimeSpan.FromSeconds(Time.Real - startSeconds)}");
        return value;
    }

    public static async Task<string> WaitForRequestGet(string url)
    {
        Check.NotEmpty(url);
        return await FetchAsync(url) is { } body ? DecryptResponse(body) : "";
    }

    public static async Task<string> WaitForRequestGetWithoutEncrypt(string url)
    {
        Check.NotEmpty(url);
        return await FetchAsync(url) ?? "";
    }

    public static string DecryptResponse(string responseText)
    {
        Debugger.Assert(
            !string.IsNullOrEmpty(responseText), "QuorvelRequest.DecryptResponse responseText is null or empty");
        try
        {
            string plain = Encryptor.Decrypt(responseText);
            Debugger.Verbose($"QuorvelRequest.decrypted : {LogExcerpt.Of(plain)}");
            return plain;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            Debugger.Error($"QuorvelRequest.decrypt Fail.. text : {LogExcerpt.Of(responseText)}, exception: {e}");
            return "";
        }
    }

    /// <summary>The body of a successful GET, or null.</summary>
    static async Task<string?> FetchAsync(string url)
    {
        try
        {
            var request = new WebRequest("GET", url) { TimeoutSeconds = QV_REQUEST_TIMEOUT };
            await request.SendAsync();
            if (request.Result == WebRequestResult.Success)
                return request.Text;
            Debugger.Verbose($"WaitForRequestGet. {request.Error}");
        }
        catch (Exception e)
        {
            Debugger.Error($"WaitForRequestGet. Exception : {e.Message}");
        }

        return null;
    }
}
