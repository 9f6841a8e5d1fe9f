namespace Lumivale.StandIns;

/// <summary>Where a test tells the store how to answer.</summary>
public static class BillingScript
{
    /// <summary>Given in place of the player's answers to the purchase sheet; null buys.</summary>
    public static Queue<PurchaseFailureReason?> Answers { get; } = new();

    public static InitializationFailureReason? InitializationFailure { get; set; }

    public static bool RestoreFails { get; set; }

    /// <summary>How many of the next confirmations never reach the store, which then keeps those purchases pending.</summary>
    public static int ConfirmationsLost { get; set; }

    /// <summary>The currency that prices are said to be in.</summary>
    public static string Currency { get; set; } = "USD";
}
