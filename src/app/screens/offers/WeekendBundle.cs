/// <summary>The offer that is sold once each weekend.</summary>
public static class WeekendBundle
{
    public const string Key = "weekend";

    const string LastPurchasedKey = "weekend-bundle-last-purchased";

    /// <summary>Longer than a weekend, and over before the next.</summary>
    static readonly TimeSpan Rest = TimeSpan.FromDays(3);

    /// <summary>Raised once the purchase has been recorded.</summary>
    public static event Action? OnPurchaseItem;

    public static DateTime LastPurchased
    {
        get => PlayerPrefsHelper.GetDateTime(LastPurchasedKey, DateTime.MinValue);
        set => PlayerPrefsHelper.SetDateTime(LastPurchasedKey, value);
    }

    public static bool DidPurchasedThisWeek => Clock.Today - LastPurchased < Rest;

    public static bool IsPossibleToShow =>
        OfferPopup.AreItemsUnlocked
        && Clock.Today.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday
        && !DidPurchasedThisWeek;

    /// <summary>The offer has opened by itself in this run.</summary>
    public static bool DidShowPopup { get; set; }

    internal static void RecordPurchase()
    {
        LastPurchased = Clock.Today;
        OnPurchaseItem?.Invoke();
    }
}
