/*
 * Holds the fixed texts that name events, parameters and milestone counters, grouped by the
 * service or feature they belong to, together with the default set of services. Several groups
 * reuse a member name for different texts, so the class name is part of the choice: PURCHASE is
 * "purchase" in IAP_Events but "af_purchase" in AFInAppEvents. The values are compile-time
 * constants, so an assembly that uses them must be rebuilt before it sees a changed one.
 */
namespace CorlaPlatform.AnalyticsBase;

/// <summary>The names of events and user properties, as the services know them.</summary>
public static class Constants
{
    /// <summary>
    /// The flags are combined with a bitwise or, so one value names three services. APPSFLYER is
    /// not among them.
    /// </summary>
    public const ANALYTICS_TYPE DEFAULT_ANALYTICS_TYPE =
        ANALYTICS_TYPE.NIMBRO | ANALYTICS_TYPE.FACEBOOK | ANALYTICS_TYPE.FIREBASE;

    public const string SESSION_EVENT = "session";
    /// <summary>
    /// AnalyticsUtils.CarriesSecret compares event names with this text exactly, case included. On
    /// a match ToLogText returns the mask instead of the values, so a token sent under another
    /// event name would be logged in full.
    /// </summary>
    public const string DEVICE_TOKEN_EVENT = "devicetoken";
    public const string AGREED_AD_TARGETING = "agreed_ad_targeting";
    public const string AGREED_TOS = "agreed_tos";
    public const string ACCOUNT_DELETION = "account_deletion";
    public const string ENTER_LEVEL = "enter_level";
    public const string CLEARED_LEVEL = "cleared_level";
    public const int MAX_FUNNEL_LEVEL = 5;
    public const string VID = "vid";
    public const string IV = "iv";
    public const string IT = "it";
    public const string V = "v";

    /// <summary>The keys of the milestone counters.</summary>
    public static class AEO_Events
    {
        /// <summary>
        /// This counter has no counterpart in AEO_CV30_Events; the others in this class do.
        /// </summary>
        public const string FIRSTDAY_PLAY_TIME = "AEO_SKAN";
        public const string PLAY_TIME = "AEO_PTIME";
        public const string SESSION = "AEO_SESS";
        public const string CLEAR_LEVEL = "AEO_LEVEL";
        public const string CONTINUE = "AEO_CONT";
        public const string INTERSTITIAL = "AEO_INADS";
        public const string VIDEO = "AEO_RVADS";
        public const string PURCHASE = "AEO_PURCHASE";
        public const string GAIN_COIN_PRICE = "AEO_GETC";
        public const string USE_COIN_PRICE = "AEO_USEC";
    }

    /// <summary>The keys of the first-day events that watch those counters.</summary>
    public static class AEO_CV30_Events
    {
        /// <summary>
        /// Each text here is the matching counter's text plus "_CV30": "AEO_PTIME" becomes
        /// "AEO_PTIME_CV30". Keep the pairs in step when adding or renaming one.
        /// </summary>
        public const string PLAY_TIME = "AEO_PTIME_CV30";
        public const string SESSION = "AEO_SESS_CV30";
        public const string CLEAR_LEVEL = "AEO_LEVEL_CV30";
        public const string CONTINUE = "AEO_CONT_CV30";
        public const string INTERSTITIAL = "AEO_INADS_CV30";
        public const string VIDEO = "AEO_RVADS_CV30";
        public const string PURCHASE = "AEO_PURCHASE_CV30";
        public const string GAIN_COIN_PRICE = "AEO_GETC_CV30";
        public const string USE_COIN_PRICE = "AEO_USEC_CV30";
    }

    /// <summary>The rows of the wallet and the purchase flow.</summary>
    public static class IAP_Events
    {
        public const string USE = "Tessaly_Use";
        public const string BUY = "Tessaly_Buy";
        public const string EARN = "Tessaly_Earn";
        public const string PREPARE_STORE = "Tessaly_PrepareStore";
        /// <summary>
        /// Unlike most of its neighbours, this name carries no "Tessaly_" prefix.
        /// </summary>
        public const string PURCHASE = "purchase";
        public const string RESTORE = "Tessaly_Restore";
        public const string INITIALIZED = "IAPHelper_Initialized";
    }

    /// <summary>Names that the attribution service gives a meaning of its own.</summary>
    public static class AFInAppEvents
    {
        public const string PURCHASE = "af_purchase";
        public const string CURRENCY = "af_currency";
    }

    /// <summary>Names that the analytics service gives a meaning of its own.</summary>
    public static class FirRecommendEvents
    {
        public const string AD_IMPRESSION = "ad_impression";
        public const string EARN_VIRTUAL_CURRENCY = "earn_virtual_currency";
        public const string SPEND_VIRTUAL_CURRENCY = "spend_virtual_currency";
        public const string LEVEL_START = "level_start";
        public const string LEVEL_END = "level_end";
        public const string UNLOCK_ACHIEVEMENT = "unlock_achievement";
    }
}
