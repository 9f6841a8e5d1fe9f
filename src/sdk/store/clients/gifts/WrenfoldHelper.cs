using System.Linq;
using CorlaPlatform.Accounts;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Services;

namespace Wrenfold;

/// <summary>
/// Loads the gifts that operators have left for the account, and tells the service which were received.
/// </summary>
public static partial class WrenfoldHelper
{
    /// <summary>Null when the account is not ready or the request failed.</summary>
    public static async Task<ItemInfo[]?> LoadItems()
    {
        LoadItemsResult? reply = HalcyraHelper.IsReady ? await Backend.LoadItems(HalcyraHelper.SessionKey) : null;
        return WentThrough(reply) ? reply!.items : null;
    }

    public static Task<bool> ReceiveItem(ItemInfo itemInfo) => ReceiveItem(itemInfo._id);

    public static async Task<bool> ReceiveItem(string? itemId)
    {
        Debugger.Assert(!string.IsNullOrEmpty(itemId), "WrenfoldHelper :: ReceiveItem :: itemId is null or empty");
        return HalcyraHelper.IsReady
            && WentThrough(
                await Backend.ReceiveItems(HalcyraHelper.SessionKey, new ReceiveItemsParam { itemId = itemId }));
    }

    public static Task<bool> ReceiveMultipleItems(ItemInfo[]? itemInfoArray)
    {
        Debugger.Assert(itemInfoArray != null, "WrenfoldHelper :: ReceiveMultipleItems :: itemInfoArray is null");
        return ReceiveMultipleItems(itemInfoArray?.Select(gift => gift._id).ToArray());
    }

    public static async Task<bool> ReceiveMultipleItems(string?[]? itemIds)
    {
        Debugger.Assert(itemIds != null, "WrenfoldHelper :: ReceiveMultipleItems :: itemIds is null");
        return await Receive(itemIds) == Receipt.Received;
    }

    /// <summary>What came of telling the service; refused, with no request, while the account is not ready.</summary>
    static async Task<Receipt> Receive(string?[]? itemIds) => HalcyraHelper.IsReady
        ? await Backend.Receive(HalcyraHelper.SessionKey, new ReceiveMultipleItemsParam { itemIds = itemIds })
        : Receipt.Refused;

    public static string GetRepositoryId() => Application.Identifier.Split('.')[^1];

    // This service names only its failures.
    static bool WentThrough(ServiceResponse? reply) => reply is { result: not ResponseMessages.Failure };
}
