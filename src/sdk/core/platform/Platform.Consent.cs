using System.Globalization;

namespace Quorvel;

public static partial class Platform
{
    const string ConsentLogPrefix = "Quorvel.GDPR.Promotion.GDPRAgreeAdvertisement::";
    const string TargetingAdsAgreedTimeKey = "targeting_ads_agreed_time";
    const string TermsKey = nameof(CONSENT.TOS_Agreed);
    const string TargetingAdsKey = nameof(CONSENT.Targeting_Ads_Agreed);
    const string LegacyGdprKey = nameof(CONSENT_DEPRECATED.GDPR_Agreed);
    const string LegacyTermsKey = nameof(CONSENT_DEPRECATED.QV_TermsAgree);
    const string Yes = "yes";
    const string No = "no";

    static readonly HashSet<string> ConsentRegion =
    [
        "BE", "FR", "IT", "LU", "NL", "DE", "DK", "IE", "GB", "GR", "PT", "ES", "AT", "FI", "SE",
        "HU", "CY", "CZ", "EE", "LV", "LT", "MT", "PL", "SK", "SI", "BG", "RO", "HR", "BR",
    ];

    static readonly List<OnChangeConsentAgreeEvent?> onChangeConsentAgreeEvents = [];

    /// <summary>What the player can agree to. The member names are also the stored keys.</summary>
    public enum CONSENT
    {
        TOS_Agreed = 0,
        Targeting_Ads_Agreed = 1,
    }

    /// <summary>The keys under which earlier versions stored agreement to the terms.</summary>
    public enum CONSENT_DEPRECATED
    {
        GDPR_Agreed = 0,
        QV_TermsAgree = 1,
    }

    public delegate void OnChangeConsentAgreeEvent(CONSENT type, bool isAgree);

    /// <summary>A consent was set. The start-up also reports the stored ones here.</summary>
    public static event OnChangeConsentAgreeEvent? OnChangeConsentAgree
    {
        add => onChangeConsentAgreeEvents.Add(value);
        remove => onChangeConsentAgreeEvents.Remove(value);
    }

    public static bool IsTOSAgreed
    {
        get
        {
            MigrateLegacyTerms();
            return Prefs.GetString(TermsKey) == Yes;
        }
        set => SetConsentAgree(CONSENT.TOS_Agreed, value);
    }

    public static bool IsTargetingAdsAgreed
    {
        get => Prefs.GetString(TargetingAdsKey) == Yes;
        set => SetConsentAgree(CONSENT.Targeting_Ads_Agreed, value);
    }

    /// <summary>The targeted-ads question has an answer, whichever it is.</summary>
    public static bool IsShownTargetingAdsAgreed => Prefs.HasKey(TargetingAdsKey);

    /// <summary>The local time of the standing agreement to targeted ads; empty without one.</summary>
    public static string GetTargetingAdsAgreedTime() => Prefs.GetString(TargetingAdsAgreedTimeKey, "");

    /// <summary>Whether a country, by default the device's, lies in the consent region.</summary>
    public static bool IsNeedTargetingAdsAgree(string? cc = null) =>
        ConsentRegion.Contains(cc ?? NativeInterface.GetCurrentLocaleID());

    public static bool IsEU(string? cc = null) => IsNeedTargetingAdsAgree(cc);

    internal static void SetConsentAgree(CONSENT type, bool isAgree)
    {
        if (type == CONSENT.TOS_Agreed && !isAgree)
        {
            // Left in place, these would turn the refusal back into agreement at the next read.
            Prefs.DeleteKey(LegacyGdprKey);
            Prefs.DeleteKey(LegacyTermsKey);
        }

        Prefs.SetString(type.ToString(), isAgree ? Yes : No);
        if (type == CONSENT.Targeting_Ads_Agreed)
            RecordTargetingAdsAgreedTime(isAgree);
        Prefs.Save();

        Log.Info($"{ConsentLogPrefix}GDPRAgree : {isAgree}");
        InvokeOnChangeConsentAgree(type, isAgree);
    }

    static void InvokeOnChangeConsentAgree(CONSENT type, bool isAgree)
    {
        foreach (OnChangeConsentAgreeEvent? handler in onChangeConsentAgreeEvents.ToArray())
            handler?.Invoke(type, isAgree);
    }

    static void RecordTargetingAdsAgreedTime(bool isAgree)
    {
        if (!isAgree)
            Prefs.DeleteKey(TargetingAdsAgreedTimeKey);
        else if (!Prefs.HasKey(TargetingAdsAgreedTimeKey))
            Prefs.SetString(TargetingAdsAgreedTimeKey, Clock.Now.ToString(CultureInfo.InvariantCulture));
    }

    static void MigrateLegacyTerms()
    {
        bool agreedGdpr = Prefs.GetInt(LegacyGdprKey) == 1;
        bool agreedTerms = Prefs.GetInt(LegacyTermsKey) == 1;

        // The log gate reads the flag for every line, so a finished migration must not reach the disk again.
        bool isMigrated = agreedGdpr && agreedTerms && Prefs.GetString(TermsKey) == Yes;
        if (isMigrated || !(agreedGdpr || agreedTerms))
            return;

        Prefs.SetString(TermsKey, Yes);
        Prefs.SetInt(LegacyGdprKey, 1);
        Prefs.SetInt(LegacyTermsKey, 1);
        Prefs.Save();
    }
}
