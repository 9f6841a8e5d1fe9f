/// <summary>The offer that is sold once to an installation.</summary>
public static class BeginnersBundle
{
    public const string Key = "beginners";

    const string PurchasedKey = "BeginnersBundlePurchased";

    /// <summary>Raised once the purchase has been recorded.</summary>
    public static event Action? OnPurchased;

    public static bool DidPurchased
    {
        get => PlayerPrefsHelper.GetBool(PurchasedKey);
        set => PlayerPrefsHelper.SetBool(PurchasedKey, value);
    }

    public static bool IsPossibleToShow => !DidPurchased && OfferPopup.AreItemsUnlocked;

    /// <summary>The offer has opened by itself in this run.</summary>
    public static bool DidShowPopup { get; set; }

    internal static void RecordPurchase()
    {
        DidPurchased = true;
        OnPurchased?.Invoke();
    }
}
