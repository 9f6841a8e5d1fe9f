using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Services;

namespace Wrenfold;

/// <summary>The gift service's operations. Each yields its reply, or null when the request failed.</summary>
public static class Backend
{
    const string LogPrefix = "Wrenfold :: Backend :: ";

    /// <summary>
    /// The list of an account's gifts may hold 100,000 of them, each within 1 KiB even with a title and a message of
    /// a few hundred characters in any script, and the reply's few words around them. A longer reply is no result,
    /// refused before it is read. The service offers no gift longer than that, so no name or text of a reply is longer
    /// either: a reply with one is refused before it is decoded, which would hold it several times over.
    /// </summary>
    internal const int MaxReplyBytes = MostGifts * MostGiftBytes + 1024;

    const int MostGifts = 100_000;
    const int MostGiftBytes = 1024;

    static readonly string? Root;
    static readonly ServiceTransport Transport;

    // Fixed at the first use: a session key is of no use in another environment.
    static Backend()
    {
        WrenfoldConfig config = WrenfoldConfig.Config
            ?? throw new InvalidOperationException("The gift service is not configured.");
        Root = config.url;
        Transport = new ServiceTransport(nameof(Wrenfold), config.timeOutSec, MaxReplyBytes);
    }

    public static Task<LoadItemsResult?> LoadItems(string? apiKey)
    {
        Debugger.Verbose(LogPrefix + nameof(LoadItems));
        return CallRestApi<LoadItemsResult>(nameof(LoadItems), apiKey, "");
    }

    /// <summary>
    /// Tells the service that the gift was received, after which it forgets it: only the SDK, once it has written the
    /// gift down as owed, so that no other code can have the player lose it.
    /// </summary>
    [RawChange]
    internal static Task<Receipt> ReceiveItems(string? apiKey, ReceiveItemsParam? param) =>
        Receive<ReceiveItemsResult>(nameof(ReceiveItems), apiKey, param);

    /// <inheritdoc cref="ReceiveItems"/>
    [RawChange]
    internal static Task<Receipt> ReceiveMultipleItems(string? apiKey, ReceiveMultipleItemsParam? param) =>
        Receive<ReceiveMultipleItemsResult>(nameof(ReceiveMultipleItems), apiKey, param);

    /// <summary>
    /// What came of a receipt, told apart by what came back: a failure with no answer that can be read, a time-out or
    /// a connection that broke, may have come after the service forgot the gifts.
    /// </summary>
    static async Task<Receipt> Receive<T>(string operation, string? apiKey, object? param) where T : ServiceResponse
    {
        ServiceReply reply = await Send(operation, apiKey, param);
        return await Judge<T>(reply) is { } record
            ? record.result == ResponseMessages.Failure ? Receipt.Refused : Receipt.Received
            : reply.IsRefusal ? Receipt.Refused : Receipt.Unknown;
    }

    public static void SetHeader(string name, string? value)
    {
        Debugger.Assert(!string.IsNullOrEmpty(name), "Backend.SetHeader name instance is null or empty");
        Debugger.Assert(!string.IsNullOrEmpty(value), "Backend.SetHeader value instance is null or empty");
        Transport.Headers[name] = value ?? "";
    }

    static Task<ServiceReply> Send(string operation, string? apiKey, object? param)
    {
        string json = SimpleJsonConverter.Serialize(param);

        // The receipt of a burst names every gift: a hundred thousand ids made a line of megabytes.
        Debugger.Verbose($"{LogPrefix}{operation} param : {LogExcerpt.Of(json)}");
        Debugger.Assert(param != null, $"Backend.{operation} param instance is null");
        return Call(operation, apiKey, json);
    }

    static async Task<T?> CallRestApi<T>(string operation, string? apiKey, string body) where T : class =>
        await Judge<T>(await Call(operation, apiKey, body));

    static async Task<ServiceReply> Call(string operation, string? apiKey, string body)
    {
        Debugger.Assert(!string.IsNullOrEmpty(apiKey), $"Backend.{operation} apiKey instance is null or empty");
        Debugger.Assert(!string.IsNullOrEmpty(Root), "Backend.CallRestApi apiUrl instance is null or empty");
        SetHeader(ServiceTransport.ApiKeyHeader, apiKey);
        ServiceReply reply = await Transport.Post($"{Root}/{operation}", body);
        reply.Log();
        return reply;
    }

    static async Task<T?> Judge<T>(ServiceReply reply) where T : class => reply.Accept()
        ? await reply.DecodeAsync<T>("::fail deserialize : ", mostStringBytes: MostGiftBytes)
        : null;
}
