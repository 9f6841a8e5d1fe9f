using System.Text.RegularExpressions;
using CorlaPlatform.Accounts;
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.Services;

/// <summary>What came back from a backend service, and the one way in which every client judges it.</summary>
public sealed partial class ServiceReply(string service, string url, string? errorText, string? text)
{
    public string? ErrorText => errorText;

    public string? Text => text;

    /// <summary>Logs all of the reply: only for services whose replies hold no secret.</summary>
    public void Log()
    {
        Debugger.Verbose($"{service} :: Backend :: apiUrl : {url}");
        Debugger.Verbose($"{service} :: Backend :: error text : {errorText}");
        Debugger.Verbose($"{service} :: Backend :: resultStr : {text}");
    }

    /// <summary>Whether there is a text to decode. An expired session is reported to the account client.</summary>
    public bool Accept()
    {
        // Before the error test, because this text comes with an error status.
        if (text != null && text.Contains(ResponseMessages.SessionExpired, StringComparison.Ordinal))
        {
            Debugger.Verbose("Session Expired !!");
            HalcyraHelper.SetSessionExpire();
        }
        else if (!string.IsNullOrWhiteSpace(errorText))
            Debugger.Verbose($"{service} :: Backend :: error.text : {errorText}");
        else if (string.IsNullOrWhiteSpace(text))
            Debugger.Verbose($"{service} :: Backend :: resultStr is null or white space");
        else
            return true;

        return false;
    }

    /// <summary>The record, whatever its result word says; null when the text is not one.</summary>
    /// <param name="complaint">Follows the URL in the assertion about an unreadable text; null reports nothing.</param>
    public T? Decode<T>(string? complaint = " ::fail deserialize : ")
        where T : class
    {
        try
        {
            return SimpleJsonConverter.Deserialize<T>(text ?? "");
        }
        catch (Exception e)
        {
            // The decoder quotes what it could not convert, and that may be a password or a session key.
            if (complaint != null)
                Debugger.Assert(false, url + complaint + Quotation().Replace(e.Message, "\"...\""));
            return null;
        }
    }

    [GeneratedRegex("\".*\"", RegexOptions.Singleline)]
    private static partial Regex Quotation();
}
