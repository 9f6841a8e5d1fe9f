using CorlaPlatform.Core;

namespace CorlaPlatform.Store;

/// <summary>
/// A product that the door has let a press buy (<see cref="Tessaly.Approve"/>); <see cref="Tessaly.Purchase"/> asks
/// the store for it, once for each press. Only the door makes one, so nothing is bought for a press that was not
/// judged.
/// </summary>
public sealed class PurchaseSpend : SingleUse
{
    internal PurchaseSpend(string productId) => ProductId = productId;

    public string ProductId { get; }
}
