using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Services;

namespace Wrenfold;

/// <summary>The gift service's operations. Each yields its reply, or null when the request failed.</summary>
public static class Backend
{
    const string LogPrefix = "Wrenfold :: Backend :: ";

    static readonly string? Root;
    static readonly ServiceTransport Transport;

    // Fixed at the first use: a session key is of no use in another environment.
    static Backend()
    {
        WrenfoldConfig config = WrenfoldConfig.Config
            ?? throw new InvalidOperationException("The gift service is not configured.");
        Root = config.url;
        Transport = new ServiceTransport(nameof(Wrenfold), config.timeOutSec);
    }

    public static Task<LoadItemsResult?> LoadItems(string? apiKey)
    {
        Debugger.Verbose(LogPrefix + nameof(LoadItems));
        return CallRestApi<LoadItemsResult>(nameof(LoadItems), apiKey, "");
    }

    public static Task<ReceiveItemsResult?> ReceiveItems(string? apiKey, ReceiveItemsParam? param) =>
        Send<ReceiveItemsResult>(nameof(ReceiveItems), apiKey, param);

    public static Task<ReceiveMultipleItemsResult?> ReceiveMultipleItems(
        string? apiKey, ReceiveMultipleItemsParam? param) =>
        Send<ReceiveMultipleItemsResult>(nameof(ReceiveMultipleItems), apiKey, param);

    public static void SetHeader(string name, string? value)
    {
        Debugger.Assert(!string.IsNullOrEmpty(name), "Backend.SetHeader name instance is null or empty");
        Debugger.Assert(!string.IsNullOrEmpty(value), "Backend.SetHeader value instance is null or empty");
        Transport.Headers[name] = value ?? "";
    }

    static Task<T?> Send<T>(string operation, string? apiKey, object? param) where T : class
    {
        string json = SimpleJsonConverter.Serialize(param);
        Debugger.Verbose($"{LogPrefix}{operation} param : {json}");
        Debugger.Assert(param != null, $"Backend.{operation} param instance is null");
        return CallRestApi<T>(operation, apiKey, json);
    }

    static async Task<T?> CallRestApi<T>(string operation, string? apiKey, string body) where T : class
    {
        Debugger.Assert(!string.IsNullOrEmpty(apiKey), $"Backend.{operation} apiKey instance is null or empty");
        Debugger.Assert(!string.IsNullOrEmpty(Root), "Backend.CallRestApi apiUrl instance is null or empty");
        SetHeader(ServiceTransport.ApiKeyHeader, apiKey);
        ServiceReply reply = await Transport.Post($"{Root}/{operation}", body);
        reply.Log();
        return reply.Accept() ? reply.Decode<T>("::fail deserialize : ") : null;
    }
}
