namespace CorlaPlatform.Store;

/// <summary>
/// A product that the door has let a press buy (<see cref="Tessaly.Approve"/>); <see cref="Tessaly.Purchase"/> asks
/// the store for it, once. Only the door makes one, so nothing is bought for a press that was not judged.
/// </summary>
public sealed class PurchaseSpend
{
    bool isTaken;

    internal PurchaseSpend(string productId) => ProductId = productId;

    public string ProductId { get; }

    /// <summary>False after the first time: a product is bought once for each press.</summary>
    internal bool Take()
    {
        bool isFirst = !isTaken;
        isTaken = true;
        return isFirst;
    }
}
