using CorlaPlatform.Core;

namespace CorlaPlatform.Store;

/// <summary>
/// What the store's paid answer to a purchase settles, fixed as the store gave it, and settled once. The answer's own
/// fields are its caller's to read and to change: a transaction id pointed at another purchase would mark that one
/// settled, and the goods of both would be lost.
/// </summary>
sealed class PaidAnswer(string transactionId) : SingleUse
{
    public string TransactionId { get; } = transactionId;
}
