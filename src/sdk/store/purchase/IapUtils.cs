using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.Store;

/// <summary>Between the purchase service's words and ours.</summary>
public static class IapUtils
{
    public static string GetIapStoreName() => PlatformContext.storeType switch
    {
        PlatformContext.StoreType.GoogleStore => "GooglePlay",
        PlatformContext.StoreType.AmazonStore => "AmazonApps",
        PlatformContext.StoreType.AppleStore => "AppleAppStore",
        PlatformContext.StoreType.WindowsStore => "WinRT",
        _ => "",
    };

    /// <summary>The reason that a text names, in any letter case; Unknown when it names none.</summary>
    public static Reason Str2Reason(string? str)
    {
        Debugger.Assert(!string.IsNullOrEmpty(str), "IapUtils.Str2Reason str instance is null or empty");
        return Enum.TryParse(str, ignoreCase: true, out Reason reason) && Enum.IsDefined(reason)
            ? reason
            : Reason.Unknown;
    }

    /// <summary>
    /// Asks every <paramref name="frequency"/> milliseconds. False after a time-out, if that is not negative.
    /// </summary>
    public static async Task<bool> WaitUntil(Func<bool> condition, int frequency = 32, int timeout = -1)
    {
        for (long elapsed = 0; !condition(); elapsed += frequency)
        {
            await MainLoop.Delay(frequency);
            if (timeout >= 0 && elapsed > timeout)
                return false;
        }

        return true;
    }
}
