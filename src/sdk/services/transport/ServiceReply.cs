using System.Buffers;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;
using CorlaPlatform.Accounts;
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.Services;

/// <summary>
/// What came back from a backend service, and the one way in which every client judges it. The reply is kept as the
/// bytes that came and decoded from them where it is read, so that a large one is held once, not again as text.
/// </summary>
public sealed partial class ServiceReply
{
    static readonly byte[] SessionExpired = Encoding.UTF8.GetBytes(ResponseMessages.SessionExpired);

    readonly string service;
    readonly string url;
    readonly string? errorText;
    readonly byte[]? data;
    readonly int start;
    readonly bool isUnsent;
    string? text;

    /// <param name="data">The reply's bytes, UTF-8; null where none came.</param>
    /// <param name="isUnsent">The request failed before any of it could reach the service.</param>
    public ServiceReply(string service, string url, string? errorText, byte[]? data, bool isUnsent = false)
    {
        (this.service, this.url, this.errorText, this.data, this.isUnsent) = (service, url, errorText, data, isUnsent);
        start = Body.Length - WebRequest.WithoutByteOrderMarks(Body).Length;
    }

    public string? ErrorText => errorText;

    /// <summary>
    /// Whether the service surely did nothing with the request: it never reached the service, or the service answered,
    /// in words that can be read and whatever the status, that it failed or that the session has expired. Any other
    /// reply that is no result, none at all or one that cannot be read, may have come after the service acted.
    /// </summary>
    public bool IsRefusal => isUnsent || Body.IndexOf(SessionExpired) >= 0
        || (!IsBlank && Decode<Answer>(complaint: null) is { result: ResponseMessages.Failure });

    /// <summary>The reply as text, decoded on first use: only for a caller that needs it whole.</summary>
    public string? Text => data == null ? null : text ??= Encoding.UTF8.GetString(Body);

    /// <summary>The reply's bytes without its leading byte order marks, as the engine trims them from a text.</summary>
    ReadOnlySpan<byte> Body => data.AsSpan(start);

    /// <summary>
    /// Logs the reply, a large one by its head and length: only for services whose replies hold no secret.
    /// </summary>
    public void Log()
    {
        Debugger.Verbose($"{service} :: Backend :: apiUrl : {url}");
        Debugger.Verbose($"{service} :: Backend :: error text : {errorText}");
        Debugger.Verbose($"{service} :: Backend :: resultStr : {Excerpt()}");
    }

    /// <summary>The reply for a log line: all of a short one, the head and the length of a long one.</summary>
    public string Excerpt() => LogExcerpt.Of(Body);

    /// <summary>Whether there is a text to decode. An expired session is reported to the account client.</summary>
    public bool Accept()
    {
        // Before the error test, because this text comes with an error status.
        if (Body.IndexOf(SessionExpired) >= 0)
        {
            Debugger.Verbose("Session Expired !!");
            HalcyraHelper.SetSessionExpire();
        }
        else if (!string.IsNullOrWhiteSpace(errorText))
            Debugger.Verbose($"{service} :: Backend :: error.text : {errorText}");
        else if (IsBlank)
            Debugger.Verbose($"{service} :: Backend :: resultStr is null or white space");
        else
            return true;

        return false;
    }

    /// <summary>Whether the text is all white space, read only as far as its first other character.</summary>
    public bool IsBlank
    {
        get
        {
            ReadOnlySpan<byte> utf8 = Body;
            while (Rune.DecodeFromUtf8(utf8, out Rune rune, out int length) != OperationStatus.NeedMoreData)
            {
                if (!Rune.IsWhiteSpace(rune))
                    return false;
                utf8 = utf8[length..];
            }

            return utf8.IsEmpty;
        }
    }

    /// <summary>The text, read from the bytes as it goes.</summary>
    public TextReader OpenReader() => new StreamReader(
        new MemoryStream(data ?? [], start, Body.Length, writable: false),
        new UTF8Encoding(false),
        detectEncodingFromByteOrderMarks: false);

    /// <summary>The record, whatever its result word says; null when the text is not one.</summary>
    /// <param name="complaint">Follows the URL in the assertion about an unreadable text; null reports nothing.</param>
    public T? Decode<T>(string? complaint = " ::fail deserialize : ")
        where T : class
    {
        try
        {
            using TextReader reader = OpenReader();
            return SimpleJsonConverter.Deserialize<T>(reader);
        }
        catch (Exception e)
        {
            // The decoder quotes what it could not convert, and that may be a password or a session key.
            if (complaint != null)
                Debugger.Assert(false, url + complaint + Quotation().Replace(e.Message, "\"...\""));
            return null;
        }
    }

    /// <summary>
    /// <see cref="Decode{T}"/>, read a bounded amount each frame so that a large reply holds no frame for long.
    /// </summary>
    /// <param name="mostStringBytes">
    /// The longest name or text that the service sends, in bytes as written; a reply with a longer one is unreadable,
    /// refused before any of it is decoded. Null for no limit but the reply's own.
    /// </param>
    public async Task<T?> DecodeAsync<T>(string? complaint = " ::fail deserialize : ", int? mostStringBytes = null)
        where T : class
    {
        try
        {
            if (mostStringBytes is int most && JsonScan.LongestString(Body, most) > most)
                throw new FormatException($"A name or a text is longer than the {most} bytes that the service sends.");

            using TextReader reader = OpenReader();
            return await SimpleJsonConverter.DeserializeAsync<T>(reader);
        }
        catch (Exception e)
        {
            if (complaint != null)
                Debugger.Assert(false, url + complaint + Quotation().Replace(e.Message, "\"...\""));
            return null;
        }
    }

    [GeneratedRegex("\".*\"", RegexOptions.Singleline)]
    private static partial Regex Quotation();

    /// <summary>Only the words that every reply has.</summary>
    sealed class Answer : ServiceResponse;
}
