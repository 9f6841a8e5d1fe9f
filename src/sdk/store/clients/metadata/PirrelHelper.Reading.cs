using CorlaPlatform.Accounts;
using CorlaPlatform.Diagnostics;

namespace Pirrel;

public static partial class PirrelHelper
{
    /// <summary>The records of every account that shares the player's social identity; null on failure.</summary>
    public static async Task<PirrelData[]?> GetRawData()
    {
        if (!await IsReadyFor(nameof(GetData)))
            return null;
        var request =
            new ReadRequest { repoId = RepoId, socialId = SocialBridge?.UniqueId is { Length: > 0 } id ? id : "empty" };
        return await Backend.Read(HalcyraHelper.SessionKey, request) is { } reply && reply.IsSuccess()
            ? reply.user
            : null;
    }

    public static async Task<PirrelData?> GetData() => await GetRawData() is { } records ? MergeRawData(records) : null;

    /// <summary>
    /// The account's own record with the purchases of all of them; null when its own is not among them.
    /// </summary>
    public static PirrelData? MergeRawData(PirrelData[] records)
    {
        if (Array.Find(records, record => record.userId == HalcyraHelper.UserId) is not { } own)
        {
            Debugger.Verbose("Pirrel :: MergeRawData : could not found my data");
            return null;
        }

        var merged = new PirrelData
        {
            userId = own.userId,
            repoId = RepoId,
            lastPurchaseItem = own.lastPurchaseItem,
            dataMap = own.dataMap,
            createdAt = own.createdAt,
            updatedAt = own.updatedAt,
            lastPurchaseAt = own.lastPurchaseAt,
        };
        foreach (PirrelData record in records)
        {
            merged.isRich |= record.isRich;
            merged.purchaseCount += record.purchaseCount;
            merged.purchaseSum += record.purchaseSum;
        }

        return merged;
    }

    /// <summary>The social identity's totals over all our applications; null on failure.</summary>
    public static async Task<Dictionary<string, float>?> GetGlobalData()
    {
        if (await SocialBridgeFor(nameof(GetGlobalData)) is not { } bridge)
            return null;
        ReadAllResponse? reply = await Backend.ReadAll(
            HalcyraHelper.SessionKey, new ReadAllRequest { socialId = bridge.UniqueId });
        return reply != null && reply.IsSuccess() ? reply.response : null;
    }
}
