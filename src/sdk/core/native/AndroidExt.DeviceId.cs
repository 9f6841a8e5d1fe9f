using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace Quorvel;

public sealed partial class AndroidExt
{
    /// <summary>What a device answers when its owner has opted out of advertising ids.</summary>
    const string ZeroAdvertisingId = "00000000-0000-0000-0000-000000000000";

    public static bool IsValidAdvertisingId([NotNullWhen(true)] string? id) =>
        id is not (null or "" or DeviceIdStore.None or ZeroAdvertisingId);

    /// <summary>The device id: the advertising id as first seen, or a generated one where there was none.</summary>
    public static string StaticAdvertiserIdentifier()
    {
        string? stored = DeviceIdStore.Stored;
        return IsValidAdvertisingId(stored) ? stored : DeviceIdStore.Keep(LookUpAdvertisingId());
    }

    public override string VendorIdentifier()
    {
        string id = StaticAdvertiserIdentifier();
        if (id.Length == 0)
        {
            Debugger.Warning("AndroidExt::VendorIdentifier - ADID not found using UUID");
            id = Profile.UUID;
        }

        return Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(id)));
    }

    static string LookUpAdvertisingId()
    {
        bool isGoogle = ApplicationUtil.IsRuntimeGoogleStore;
        if (!isGoogle && !ApplicationUtil.IsRuntimeAmazonStore)
            return DeviceIdStore.None;

        return DeviceSystem.AdvertisingId switch
        {
            null when isGoogle => Fail("AdInfo is null"),
            null or "" when !isGoogle => Fail("AdvertiserIdentifier : advertising_id is null"),
            ZeroAdvertisingId => Fail("AdvertiserIdentifier : advertising_id is default value"),
            var id => id ?? "",
        };

        static string Fail(string reason)
        {
            Log.Warning($"AndroidExt.AdvertiserIdentifier fail : {reason}");
            return DeviceIdStore.None;
        }
    }
}
