namespace CorlaPlatform.Store;

/// <summary>
/// Coins or items that the wallet's door has let a press spend (<see cref="Wallet.Approve"/>), taken at once or later:
/// a game's start cost is taken in the write of the game's first board, long after the tap that chose it. Only the door
/// makes one, so nothing leaves the wallet for what a player chose without the judgement of the press that chose it.
/// </summary>
public sealed class WalletSpend
{
    internal WalletSpend(string itemId, int count, string? where, bool sendLog)
    {
        ItemId = itemId;
        Count = count;
        Where = where;
        SendLog = sendLog;
    }

    public string ItemId { get; }

    public int Count { get; }

    /// <summary>What it is spent on, as the reports name it.</summary>
    public string? Where { get; }

    /// <summary>
    /// Whether the reports of the spend write its transaction row: false for a payer that writes a richer one of its
    /// own, as a continue does.
    /// </summary>
    public bool SendLog { get; }

    public bool IsPaid { get; private set; }

    /// <summary>
    /// The one way that what a press chose leaves the wallet. Takes it, once, asks for a save and reports it
    /// (<see cref="Wallet.paidCallback"/>), all in one hold of the saves: so it reaches the disk at once, or in the
    /// write of the caller's own hold with what it pays for, and a report that throws leaves it unpaid. It is paid from
    /// the take on, so that its report and the rest of the hold see it paid and cannot pay it twice, and unpaid again
    /// when that hold, or one around it, is put back with the coins: it may then be paid once more. False, and nothing
    /// is taken, when it has been taken before or the wallet no longer holds that many: the balance that the caller saw
    /// may have changed since the press. A spend of none is paid without a word.
    /// </summary>
    [Door]
    public bool Pay()
    {
        if (IsPaid)
            return false;
        if (Count <= 0)
            return IsPaid = true;

        return Prefs.HoldSaves(() =>
        {
            if (!Wallet.Holds(ItemId, Count) || !Wallet.Use(ItemId, Count, Where))
                return false;

            IsPaid = true;
            Prefs.WhenPutBack(() => IsPaid = false);
            Prefs.Save();
            Wallet.FirePaidEvent(this);
            return true;
        });
    }
}
