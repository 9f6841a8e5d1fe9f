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
    /// <param name="maxReplyBytes">
    /// The longest reply that the service sends. A longer one is the empty text, refused as soon as it is seen to be.
    /// </param>
    public static Task<string> GetAsync(
        string url, IReadOnlyDictionary<string, string>? parameter, int maxReplyBytes = WebRequest.DefaultMaxReplyBytes)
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

        return WaitForRequestGet(url + query, maxReplyBytes);
    }

    /// <inheritdoc cref="GetAsync" path="/param[@name='maxReplyBytes']"/>
    public static Task<string> GetAsyncWithoutEncrypt(string url, int maxReplyBytes = WebRequest.DefaultMaxReplyBytes)
    {
        Debugger.Verbose($"QuorvelRequest.Get url : {url}");
        Check.NotEmpty(url);
        return WaitForRequestGetWithoutEncrypt(url, maxReplyBytes);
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

    public static async Task<string> WaitForRequestGet(string url, int maxReplyBytes = WebRequest.DefaultMaxReplyBytes)
    {
        Check.NotEmpty(url);
        return await FetchAsync(url, maxReplyBytes) is { } request ? DecryptResponse(request.Data) : "";
    }

    public static async Task<string> WaitForRequestGetWithoutEncrypt(
        string url, int maxReplyBytes = WebRequest.DefaultMaxReplyBytes)
    {
        Check.NotEmpty(url);
        return (await FetchAsync(url, maxReplyBytes))?.Text ?? "";
    }

    public static string DecryptResponse(string responseText)
    {
        Debugger.Assert(
            !string.IsNullOrEmpty(responseText), "QuorvelRequest.DecryptResponse responseText is null or empty");
        return Decrypted(() => Encryptor.Decrypt(responseText), LogExcerpt.Of(responseText));
    }

    /// <summary>
    /// Decrypts a reply from its bytes, as <see cref="DecryptResponse(string)"/> does its text, and in their place:
    /// they are of no further use.
    /// </summary>
    static string DecryptResponse(byte[] reply)
    {
        ReadOnlySpan<byte> body = WebRequest.WithoutByteOrderMarks(reply);
        Debugger.Assert(!body.IsEmpty, "QuorvelRequest.DecryptResponse responseText is null or empty");

        // The head is quoted as it came, before it is decoded over.
        int start = reply.Length - body.Length;
        return Decrypted(() => Encryptor.DecryptInPlace(reply.AsSpan(start)), LogExcerpt.Of(body));
    }

    /// <summary>The plain text, or "" where the cipher text does not decrypt; a failure quotes its head.</summary>
    static string Decrypted(Func<string> decrypt, string head)
    {
        try
        {
            string plain = decrypt();
            Debugger.Verbose($"QuorvelRequest.decrypted : {LogExcerpt.Of(plain)}");
            return plain;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            Debugger.Error($"QuorvelRequest.decrypt Fail.. text : {head}, exception: {e}");
            return "";
        }
    }

    /// <summary>A successful GET, or null.</summary>
    static async Task<WebRequest?> FetchAsync(string url, int maxReplyBytes)
    {
        try
        {
            var request = new WebRequest("GET", url)
            {
                TimeoutSeconds = QV_REQUEST_TIMEOUT,
                MaxReplyBytes = maxReplyBytes,
            };
            await request.SendAsync();
            if (request.Result == WebRequestResult.Success)
                return request;
            Debugger.Verbose($"WaitForRequestGet. {request.Error}");
        }
        catch (Exception e)
        {
            Debugger.Error($"WaitForRequestGet. Exception : {e.Message}");
        }

        return null;
    }
}
