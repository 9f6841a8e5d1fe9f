using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Services;

namespace Pirrel;

/// <summary>The user-metadata service's operations. Each yields its reply, or null when the request failed.</summary>
public static class Backend
{
    const string LogPrefix = "Pirrel :: Backend :: ";

    /// <summary>
    /// A read gives the records of the accounts linked to one player, each kept by the service within 1 MiB: this is
    /// room for eight of them.
    /// </summary>
    public const int MaxReplyBytes = 8 * 1024 * 1024;

    static readonly string Root;
    static readonly ServiceTransport Transport;

    // Fixed at the first use: a session key is of no use in another environment.
    static Backend()
    {
        Root = PirrelConfig.Url + "/user";
        Transport = new ServiceTransport(nameof(Pirrel), PirrelConfig.TimeOutSec, MaxReplyBytes);
    }

    public static Task<CreateResponse?> Create(string? apiKey) =>
        CallRestApi<CreateResponse>(nameof(Create), apiKey, null);

    public static Task<UpdateSocialResponse?> UpdateSocial(string? apiKey, UpdateSocialRequest request) =>
        CallRestApi<UpdateSocialResponse>(nameof(UpdateSocial), apiKey, request);

    public static Task<UpdatePurchaseResponse?> UpdatePurchase(string? apiKey, UpdatePurchaseRequest request) =>
        CallRestApi<UpdatePurchaseResponse>(nameof(UpdatePurchase), apiKey, request);

    public static Task<ReadResponse?> Read(string? apiKey, ReadRequest request) =>
        CallRestApi<ReadResponse>(nameof(Read), apiKey, request);

    public static Task<ReadAllResponse?> ReadAll(string? apiKey, ReadAllRequest request) =>
        CallRestApi<ReadAllResponse>(nameof(ReadAll), apiKey, request);

    public static Task<ReplaceResponse?> Replace(string? apiKey, ReplaceRequest request) =>
        CallRestApi<ReplaceResponse>(nameof(Replace), apiKey, request);

    public static void SetHeader(string name, string? value)
    {
        Debugger.Assert(!string.IsNullOrEmpty(name), LogPrefix + "SetHeader : name is null or empty");
        Debugger.Assert(!string.IsNullOrEmpty(value), LogPrefix + "SetHeader : value is null or empty");
        Transport.Headers[name] = value ?? "";
    }

    static async Task<T?> CallRestApi<T>(string operation, string? apiKey, object? request) where T : class
    {
        string apiUrl = $"{Root}/{operation}";
        string json = request == null ? "" : SimpleJsonConverter.Serialize(request);
        SetHeader(ServiceTransport.ApiKeyHeader, apiKey);
        Debugger.Assert(json.Length > 0, LogPrefix + "CallRestApi : requestJsonStr is null or empty");

        ServiceReply reply = await Transport.Post(apiUrl, json);
        Debugger.Verbose($"{LogPrefix}apiUrl : {apiUrl}");
        Debugger.Verbose($"{LogPrefix}requestJsonStr : {json}");
        if (!reply.Accept())
            return null;
        Debugger.Verbose($"{LogPrefix}resultStr : {reply.Excerpt()}");
        return await reply.DecodeAsync<T>();
    }
}
