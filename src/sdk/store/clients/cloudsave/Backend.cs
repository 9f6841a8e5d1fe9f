using CorlaModule.Network;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Services;

namespace Galdric;

/// <summary>The cloud-save service's operations. Each yields its reply, or null when the request failed.</summary>
public static class Backend
{
    /// <summary>
    /// The service keeps an account's save as one record of at most 1 MiB, its data written as the load then quotes
    /// it, beside the device and the stamp; the load puts its result word, the equality and the stamp around that
    /// data instead, some fifty bytes more than the record's own words, and the other replies are a stamp. So no reply
    /// of the service is longer than the largest record and a kilobyte, and a longer one is refused unread.
    /// </summary>
    public const int MaxReplyBytes = MostSaveBytes + 1024;

    const int MostSaveBytes = 1024 * 1024;

    static readonly string? Root;
    static readonly ServiceTransport Json;
    static readonly ServiceTransport Form;

    // Fixed at the first use: a session key is of no use in another environment.
    static Backend()
    {
        Root = GaldricConfig.Url;
        Json = new ServiceTransport(nameof(Galdric), GaldricConfig.TimeOutSec, MaxReplyBytes);
        Form = new ServiceTransport(nameof(Galdric), GaldricConfig.TimeOutSec, MaxReplyBytes);
        SetHeaderForGzip(WebRequestHelper.CONTENT_TYPE, "application/x-www-form-urlencoded");
        SetHeaderForGzip("Content-Encoding", "gzip");
    }

    public static Task<LoadDataIfNotEqualResult?> LoadDataIfNotEqual(string? apiKey, LoadDataIfNotEqualParam param) =>
        SendJson<LoadDataIfNotEqualResult>(nameof(LoadDataIfNotEqual), apiKey, param);

    public static Task<ReplaceDataIfNotEqualResult?> ReplaceDataIfNotEqual(
        string? apiKey, ReplaceDataIfNotEqualParam param) =>
        SendForm<ReplaceDataIfNotEqualResult>(nameof(ReplaceDataIfNotEqual), apiKey, param);

    public static Task<UpdateDataResult?> UpdateData(string? apiKey, UpdateDataParam? param) =>
        SendForm<UpdateDataResult>(nameof(UpdateData), apiKey, param);

    public static Task<UpdateDeviceIdResult?> UpdateDeviceId(string? apiKey, UpdateDeviceIdParam? param) =>
        SendJson<UpdateDeviceIdResult>(nameof(UpdateDeviceId), apiKey, param);

    public static void SetHeaderForJson(string name, string? value) => SetHeader(Json, name, value);

    public static void SetHeaderForGzip(string name, string? value) => SetHeader(Form, name, value);

    public static async Task<T?> CallRestApiForJson<T>(string apiUrl, string paramJsonStr) where T : class =>
        await Judge<T>(await Json.Post(apiUrl, paramJsonStr), complaint: null);

    public static async Task<T?> CallRestApiForGzip<T>(string apiUrl, string? uriFormData) where T : class =>
        await Judge<T>(await Form.PostForGzip(apiUrl, uriFormData), complaint: "::fail deserialize : ");

    static Task<T?> SendJson<T>(string operation, string? apiKey, object? param) where T : class
    {
        string body = SimpleJsonConverter.Serialize(param);
        return CallRestApiForJson<T>(Prepare(Json, operation, apiKey, param, body), body);
    }

    static Task<T?> SendForm<T>(string operation, string? apiKey, object? param) where T : class
    {
        string? body = ObjectExt.ToUriString(param);
        return CallRestApiForGzip<T>(Prepare(Form, operation, apiKey, param, body), body);
    }

    /// <summary>Checks and logs a request, sets its key and gives its address.</summary>
    static string Prepare(ServiceTransport transport, string operation, string? apiKey, object? param, string? body)
    {
        Debugger.Assert(!string.IsNullOrEmpty(apiKey), $"Backend.{operation} apiKey instance is null or empty");
        Debugger.Assert(param != null, $"Backend.{operation} param instance is null");
        Debugger.Verbose($"Galdric :: Backend :: {operation} param : {body}");
        SetHeader(transport, ServiceTransport.ApiKeyHeader, apiKey);
        return $"{Root}/{operation}";
    }

    static void SetHeader(ServiceTransport transport, string name, string? value)
    {
        Debugger.Assert(!string.IsNullOrEmpty(name), "Backend.SetHeader name instance is null or empty");
        transport.Headers[name] = value ?? "";
    }

    static async Task<T?> Judge<T>(ServiceReply reply, string? complaint) where T : class
    {
        reply.Log();
        return reply.Accept() ? await reply.DecodeAsync<T>(complaint) : null;
    }
}
