namespace CorlaPlatform.Store;

/// <summary>The game's entry to the store.</summary>
public static partial class Tessaly
{
    /// <summary>Whether the player has ever paid.</summary>
    public static bool IsRich => IAPHelper.IsRich;
}
