namespace CorlaPlatform.Store;

/// <summary>
/// Coins or items that the wallet's door has let a press spend (<see cref="Wallet.Approve"/>), taken at once or later:
/// a game's start cost is taken in the write of the game's first board, long after the tap that chose it. Only the door
/// makes one, so nothing leaves the wallet for what a player chose without the judgement of the press that chose it.
/// </summary>
public sealed class WalletSpend
{
    internal WalletSpend(string itemId, int count, string? where)
    {
        ItemId = itemId;
        Count = count;
        Where = where;
    }

    public string ItemId { get; }

    public int Count { get; }

    /// <summary>What it is spent on, as the reports name it.</summary>
    public string? Where { get; }

    public bool IsPaid { get; private set; }

    /// <summary>
    /// Takes it from the wallet, once. False, and nothing is taken, when it has been taken before or the wallet no
    /// longer holds that many: the balance that the caller saw may have changed since the press.
    /// </summary>
    public bool Pay()
    {
        if (IsPaid || (Count > 0 && !Wallet.Holds(ItemId, Count)))
            return false;

        IsPaid = Count <= 0 || Wallet.Use(ItemId, Count, Where);
        return IsPaid;
    }
}
