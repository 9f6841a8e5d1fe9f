using CorlaPlatform.Services;

namespace Wrenfold;

public sealed class LoadItemsResult : ServiceResponse
{
    public ItemInfo[]? items;
}

public sealed class ReceiveItemsParam
{
    /// <summary>The gift's own id, not that of the item in it.</summary>
    public string? itemId;
}

public sealed class ReceiveItemsResult : ServiceResponse;

public sealed class ReceiveMultipleItemsParam
{
    public string?[]? itemIds;
}

public sealed class ReceiveMultipleItemsResult : ServiceResponse;
