using System.Collections.ObjectModel;
using static Quorvel.PlatformContext;

namespace CorlaPlatform.Core;

/// <summary>The names under which the services know each store.</summary>
public static class Constants
{
    public static ReadOnlyDictionary<StoreType, string> storeLabels { get; } = new Dictionary<StoreType, string>
    {
        [StoreType.None] = "none",
        [StoreType.AppleStore] = "ios",
        [StoreType.GoogleStore] = "android",
        [StoreType.AmazonStore] = "amazon",
        [StoreType.MacAppStore] = "macosx",
        [StoreType.WindowsStore] = "windows",
        [StoreType.WindowsStandAlone] = "windowsstandalone",
        [StoreType.LinuxStandAlone] = "linux",
    }.AsReadOnly();

    public static ReadOnlyDictionary<StoreType, string> storeAbbr { get; } = new Dictionary<StoreType, string>
    {
        [StoreType.None] = "none",
        [StoreType.AppleStore] = "ap",
        [StoreType.GoogleStore] = "go",
        [StoreType.AmazonStore] = "am",
        [StoreType.MacAppStore] = "ma",
        [StoreType.WindowsStore] = "ms",
        [StoreType.WindowsStandAlone] = "windowsstandalone",
        [StoreType.LinuxStandAlone] = "linux",
    }.AsReadOnly();
}
