/*
 * Fetches a plain-text time over HTTP and parses it, with no shift for testers.
 */
using System.Globalization;
using CorlaModule.ConfigurationSystem;
using CorlaModule.Network;

namespace CorlaModule.TimeUtility;

/// <summary>Asks our own time service.</summary>
public sealed class QuorvelTimeGetter : BaseTimeGetter
{
    internal static string Url => Configuration.Get("TimeServiceRoot", "") + "/api/time.php";

    public override async Task<(bool success, DateTime time, float jumpSec)> GetTime()
    {
        (WebRequestError error, string? text) =
            await Supersede(WebRequestHelper.Get(Url, RequestTimeout, MaxReplyBytes));
        // The text must be exactly fourteen digits: 20300102030405 is 2 January 2030, 03:04:05.
        // Null text fails too. The result carries no time zone kind; ServerTime marks it as UTC.
        return !error.isNetworkError
            && DateTime.TryParseExact(
                text, "yyyyMMddHHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime time)
                ? (true, time, 0)
                : Failure;
    }
}
