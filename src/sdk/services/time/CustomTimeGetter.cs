/*
 * Fetches a JSON reply over HTTP and turns it into a time and a shift in seconds.
 */
using CorlaModule.Network;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CorlaModule.TimeUtility;

/// <summary>Asks an address that answers {"now": milliseconds since 1970, "diff": a shift in milliseconds}.</summary>
public sealed class CustomTimeGetter(string url) : BaseTimeGetter
{
    public override async Task<(bool success, DateTime time, float jumpSec)> GetTime()
    {
        (WebRequestError error, string? text) =
            await Supersede(WebRequestHelper.Get(url, RequestTimeout, MaxReplyBytes));
        if (error.isNetworkError)
            return Failure;

        try
        {
            JObject reply = JObject.Parse(text ?? "");
            // A missing "now" is a failure, while a missing "diff" counts as 0. A "diff" of 1500
            // becomes 1.5 seconds.
            return (long?)reply["now"] is { } now
                ? (true, now.ToDateTime(), ((long?)reply["diff"] ?? 0) * 0.001f)
                : Failure;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or OverflowException)
        {
            // Malformed JSON and a "now" beyond DateTime's range both end here, so ServerTime's
            // retry logic handles them.
            return Failure;
        }
    }
}
