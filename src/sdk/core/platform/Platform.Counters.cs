namespace Quorvel;

public static partial class Platform
{
    const string TotalPurchaseCountKey = "total_purchase_count";
    const string TotalPurchaseAmountKey = "total_purchase_amount";
    const string LtvKey = "ltv";
    const string RewardImpressionsKey = "iaa_reward_imp";
    const string AdRevenueKey = "iaa_revenue";
    const string RewardRevenueKey = "iaa_reward_revenue";

    public static int TotalPurchaseCount
    {
        get => Prefs.GetInt(TotalPurchaseCountKey);
        set => SavedPrefs.Set(TotalPurchaseCountKey, value);
    }

    /// <summary>The sum of all purchase prices, each rounded to a whole number.</summary>
    public static int TotalPurchaseAmount
    {
        get => Prefs.GetInt(TotalPurchaseAmountKey);
        set => SavedPrefs.Set(TotalPurchaseAmountKey, value);
    }

    /// <summary>Lifetime value: purchases plus ad revenue.</summary>
    public static float LTV
    {
        get => Prefs.GetFloat(LtvKey);
        set => SavedPrefs.Set(LtvKey, value);
    }

    /// <summary>The number of paid rewarded-video impressions.</summary>
    public static int IAARewardImp
    {
        get => Prefs.GetInt(RewardImpressionsKey);
        set => SavedPrefs.Set(RewardImpressionsKey, value);
    }

    public static float IAARevenue
    {
        get => Prefs.GetFloat(AdRevenueKey);
        set => SavedPrefs.Set(AdRevenueKey, value);
    }

    public static float IAARewardRevenue
    {
        get => Prefs.GetFloat(RewardRevenueKey);
        set => SavedPrefs.Set(RewardRevenueKey, value);
    }
}
