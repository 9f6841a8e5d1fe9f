using System.IO;
using System.Text;
using CorlaModule.Network;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Services;
using CorlaPlatform.VantorConfig;

namespace CorlaPlatform.RemoteConfig;

/// <summary>The transport of the remote configuration client.</summary>
internal static class InternalServer
{
    /// <summary>
    /// A fetch carries a few named settings, each a short text such as a level or a promotion's terms: this is
    /// hundreds of times the most that they come to, and a reply beyond it is a failed fetch, refused unread.
    /// </summary>
    internal const int MaxReplyBytes = 1024 * 1024;

    /// <summary>Posts a fetch. A failed request or an unreadable reply gives an empty response.</summary>
    public static async Task<FetchResponse> FetchAsync(RemoteConfigSettings settings, FetchRequest request)
    {
        string body = JsonConverter.Serialize(request);
        if (!MainLoop.IsMainThread)
            await MainLoop.ToMainThread();

        string url = $"{settings.url}/getConfig";
        string heading = $"CallRestApi :: apiUrl:{url}, ";
        RemoteConfigLog.Log($"{heading}request:{body}");
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["apikey"] = "" };
        float timeoutSeconds = settings.fetchTimeoutInMilliseconds / 1000f;
        (WebRequestError error, byte[]? data) = await WebRequestHelper.PostForReply(
            url, Encoding.UTF8.GetBytes(body), timeoutSeconds, headers, MaxReplyBytes);
        var reply = new ServiceReply(nameof(RemoteConfig), url, error.text, data);
        RemoteConfigLog.Log($"{heading}response:{reply.Excerpt()}");

        if (!string.IsNullOrWhiteSpace(error.text))
            return Fail($"{heading}error:{error.text}");
        if (reply.IsBlank)
            return Fail($"{heading}resultString is empty");

        try
        {
            using TextReader text = reply.OpenReader();
            FetchResponse response = JsonConverter.Deserialize<FetchResponse>(text) ?? new FetchResponse();
            RemoteConfigLog.Log($"{heading}deserialize success");
            return response;
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            return Fail($"{heading}deserialize fail:{e.Message}");
        }
    }

    static FetchResponse Fail(string line)
    {
        RemoteConfigLog.Error(line);
        return new FetchResponse();
    }
}
