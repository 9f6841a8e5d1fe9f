using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Services;

namespace Halcyra;

/// <summary>The account service's operations. Each yields its reply, or null when the request failed.</summary>
public static class Backend
{
    const string PasswordMember = $"\"{nameof(LoginParam.password)}\"";

    /// <summary>
    /// An account's reply is a result word, ids, a session key and a password, or the social ids linked to it: a few
    /// hundred bytes. This leaves room for an error page, whose text may say that the session has expired.
    /// </summary>
    internal const int MaxReplyBytes = 64 * 1024;

    static readonly string? loginApiRootUrl;
    static readonly string? socialApiRootUrl;
    static readonly ServiceTransport transport;

    // Fixed at the first use: a session key is of no use in another environment.
    static Backend()
    {
        loginApiRootUrl = HalcyraConfig.LoginUrl;
        socialApiRootUrl = HalcyraConfig.SocialUrl;
        transport = new ServiceTransport(nameof(Halcyra), HalcyraConfig.TimeOutSec, MaxReplyBytes);
    }

    public static Task<CreateIdResponse?> CreateId() =>
        CallRestApi<CreateIdResponse>(loginApiRootUrl + "/CreateId", "");

    public static Task<LoginResponse?> Login(LoginParam? param)
    {
        Debugger.Assert(param != null, "Backend.Login param instance is null");
        return CallRestApi<LoginResponse>(loginApiRootUrl + "/Login", SimpleJsonConverter.Serialize(param));
    }

    public static Task<DeleteIdResponse?> DeleteId(string? apiKey)
    {
        Debugger.Assert(!string.IsNullOrEmpty(apiKey), "Backend.DeleteId apiKey instance null or empty");
        SetHeader(ServiceTransport.ApiKeyHeader, apiKey);
        return CallRestApi<DeleteIdResponse>(loginApiRootUrl + "/DeleteId", "");
    }

    public static Task<GetSocialIdResponse?> GetSocialId(string? apiKey, GetSocialIdParam? param) =>
        CallSocialApi<GetSocialIdResponse>(
            nameof(GetSocialId), apiKey, param, "Backend.GetSocialId param instance is null");

    public static Task<LinkSocialIdResponse?> LinkSocialId(string? apiKey, LinkSocialIdParam? param) =>
        CallSocialApi<LinkSocialIdResponse>(
            nameof(LinkSocialId), apiKey, param, "Backend LinkSocialId param instance is null");

    public static Task<UnlinkSocialIdResponse?> UnlinkSocialId(string? apiKey, UnlinkSocialIdParam? param) =>
        CallSocialApi<UnlinkSocialIdResponse>(
            nameof(UnlinkSocialId), apiKey, param, "Backend.UnlinkSocialId param is null");

    /// <summary>Sets a header of every later account request.</summary>
    public static void SetHeader(string name, string? value)
    {
        Debugger.Assert(!string.IsNullOrEmpty(name), "Backend.SetHeader name instance is null or empty");
        Debugger.Assert(!string.IsNullOrEmpty(value), "Backend.SetHeader value instance is null or empty");
        transport.Headers[name] = value ?? "";
    }

    public static async Task<T?> CallRestApi<T>(string apiUrl, string paramJsonStr)
        where T : class
    {
        Debugger.Verbose($"Halcyra :: Backend :: apiUrl : {apiUrl}");
        if (!paramJsonStr.Contains(PasswordMember, StringComparison.Ordinal))
            Debugger.Verbose($"Halcyra :: Backend :: param : {paramJsonStr}");
        Debugger.Assert(!string.IsNullOrEmpty(apiUrl), "Backend.CallRestApi apiURL instance is null or empty");

        ServiceReply reply = await transport.Post(apiUrl, paramJsonStr);
        return reply.Accept() ? reply.Decode<T>() : null;
    }

    static Task<T?> CallSocialApi<T>(string operation, string? apiKey, object? param, string missingParamText)
        where T : class
    {
        Debugger.Assert(!string.IsNullOrEmpty(apiKey), $"Backend.{operation} apiKey instance is null or empty");
        Debugger.Assert(param != null, missingParamText);
        SetHeader(ServiceTransport.ApiKeyHeader, apiKey);
        return CallRestApi<T>($"{socialApiRootUrl}/{operation}", SimpleJsonConverter.Serialize(param));
    }
}
