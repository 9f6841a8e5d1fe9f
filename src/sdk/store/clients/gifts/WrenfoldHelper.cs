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

    /// <summary>
    /// Tells the service that the gift was received, after which it never lists it again. Only the SDK's own path
    /// tells it, once the gift is written down as owed (<see cref="ShowDefaultReceiveItemsPopup"/>): told by other
    /// code, the service would forget a gift that the player never gets. Refused, with no request, while the account
    /// is not ready; <see cref="Receipt.Unknown"/> when no answer that can be read came back, as the service may have
    /// forgotten the gift all the same.
    /// </summary>
    internal static Task<Receipt> ReceiveItem(ItemInfo itemInfo) => ReceiveItem(itemInfo._id);

    /// <inheritdoc cref="ReceiveItem(ItemInfo)"/>
    internal static async Task<Receipt> ReceiveItem(string? itemId)
    {
        Debugger.Assert(!string.IsNullOrEmpty(itemId), "WrenfoldHelper :: ReceiveItem :: itemId is null or empty");
        return HalcyraHelper.IsReady
            ? await Backend.ReceiveItems(HalcyraHelper.SessionKey, new ReceiveItemsParam { itemId = itemId })
            : Receipt.Refused;
    }

    /// <inheritdoc cref="ReceiveItem(ItemInfo)"/>
    internal static Task<Receipt> ReceiveMultipleItems(ItemInfo[]? itemInfoArray)
    {
        Debugger.Assert(itemInfoArray != null, "WrenfoldHelper :: ReceiveMultipleItems :: itemInfoArray is null");
        return ReceiveMultipleItems(itemInfoArray?.Select(gift => gift._id).ToArray());
    }

    /// <inheritdoc cref="ReceiveItem(ItemInfo)"/>
    internal static async Task<Receipt> ReceiveMultipleItems(string?[]? itemIds)
    {
        Debugger.Assert(itemIds != null, "WrenfoldHelper :: ReceiveMultipleItems :: itemIds is null");
        return HalcyraHelper.IsReady
            ? await Backend.ReceiveMultipleItems(
                HalcyraHelper.SessionKey, new ReceiveMultipleItemsParam { itemIds = itemIds })
            : Receipt.Refused;
    }

    public static string GetRepositoryId() => Application.Identifier.Split('.')[^1];

    // This service names only its failures.
    static bool WentThrough(ServiceResponse? reply) => reply is { result: not ResponseMessages.Failure };
}
