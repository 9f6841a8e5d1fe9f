using CorlaModule.Network;
using CorlaPlatform.VantorConfig;

namespace CorlaPlatform.RemoteConfig;

/// <summary>The transport of the remote configuration client.</summary>
internal static class InternalServer
{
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
        (WebRequestError error, string? reply) = await WebRequestHelper.Post(url, body, timeoutSeconds, headers);
        RemoteConfigLog.Log($"{heading}response:{reply}");

        if (!string.IsNullOrWhiteSpace(error.text))
            return Fail($"{heading}error:{error.text}");
        if (string.IsNullOrWhiteSpace(reply))
            return Fail($"{heading}resultString is empty");

        try
        {
            FetchResponse response = JsonConverter.Deserialize<FetchResponse>(reply) ?? new FetchResponse();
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
