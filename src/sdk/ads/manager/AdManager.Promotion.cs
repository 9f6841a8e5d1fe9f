/*
 * Holds two limits, the level at which interstitials start and the number of videos a day, in
 * stored preferences with defaults behind them. WillChangeMediationAsync obtains the remote
 * promotion text, and GetRemotePromotion parses it and writes the limits through the property
 * setters, so that later reads see the new values.
 */
using CorlaPlatform.Diagnostics;
using CorlaPlatform.RemoteConfig;
using Newtonsoft.Json;
using Quorvel;
using Quorvel.Promotion;

public sealed partial class AdManager
{
    public const string RemotePromotionKey = "promotion";
    public const string InterstitialTriggerLevelKey = "admanager_interstitial_trigger_level";
    public const string RewardDailyLimitKey = "admanager_reward_daily_limit";
    public const int DefaultCorlaInterstitialTriggerLevel = 100;
    public const int DefaultQuorvelInterstitialTriggerLevel = 10;
    public const int DefaultRewardDailyLimit = 999;

    const int NoRemoteLimit = -1;

    /// <summary>The ad configuration's limit, which holds unless the remote promotion has given one.</summary>
    public static int AdconfigRewardDailyLimit { get; set; } = DefaultRewardDailyLimit;

    /// <summary>How far the player gets before the game starts interstitials.</summary>
    public int InterstitialTriggerLevel
    {
        get => Prefs.GetInt(
            InterstitialTriggerLevelKey,
            PlatformContext.ConfigurationTable.pubid == "quorvel"
                ? DefaultQuorvelInterstitialTriggerLevel
                : DefaultCorlaInterstitialTriggerLevel);
        set => SavedPrefs.Set(InterstitialTriggerLevelKey, value);
    }

    /// <summary>How many videos may be watched in a server day.</summary>
    public int RewardDailyLimit
    {
        // A stored -1 counts as nothing stored. With nothing stored and an ad configuration limit
        // of 20 this gives 20; a stored 5 gives 5.
        get => Prefs.GetInt(RewardDailyLimitKey, NoRemoteLimit) is var stored and not NoRemoteLimit
            ? stored
            : AdconfigRewardDailyLimit;
        set => SavedPrefs.Set(RewardDailyLimitKey, value);
    }

    public bool IsReached(int currentLevel) => currentLevel >= InterstitialTriggerLevel;

    /// <summary>Applies the remote promotion, fetching it first unless a remote value is at hand.</summary>
    public async Task WillChangeMediationAsync()
    {
        VantorRemoteConfig remote = VantorRemoteConfig.GetInstance;
        if (remote.GetValue(RemotePromotionKey).Source != ValueSource.RemoteValue)
            await remote.FetchAndActivateAsync();
        // The value is read again, since the fetch may have replaced it. If the fetch throws, this
        // line is not reached and the stored limits stay.
        GetRemotePromotion(remote.GetValue(RemotePromotionKey).StringValue);
    }

    /// <summary>Stores the members of a <see cref="RemotePromotion"/> that are not zero.</summary>
    public void GetRemotePromotion(string? promotionJson)
    {
        if (string.IsNullOrEmpty(promotionJson))
        {
            Debugger.Log("AdManager :: Remote Promotion JSON is empty");
            return;
        }

        try
        {
            // JSON text that holds only null deserialises to null; throwing here sends it down the
            // same path as malformed text. Parsing ends before the first setter runs, so bad text
            // changes neither limit.
            RemotePromotion promotion = JsonConvert.DeserializeObject<RemotePromotion>(promotionJson)
                ?? throw new JsonException("The promotion is null.");
            // Trigger level 0 with daily limit 5 changes the daily limit alone.
            if (promotion.interstitialTriggerLevel != 0)
                InterstitialTriggerLevel = promotion.interstitialTriggerLevel;
            if (promotion.rewardDailyLimit != 0)
                RewardDailyLimit = promotion.rewardDailyLimit;
            Debugger.Log($"AdManager :: Promotion Setting :: {promotion} gives "
                + $"trigger level {InterstitialTriggerLevel}, daily limit {RewardDailyLimit}");
        }
        catch (JsonException e)
        {
            Debugger.Assert(false, $"AdManager :: Promotion Setting ::  Exception : {e.Message}");
        }
    }
}
