/*
 * Supplies place names for the where argument of the currency loggers. That argument is a plain
 * string and is not checked against this list, so a game can pass other names too. As the values
 * are compile-time constants, assemblies that use them must be rebuilt after a change.
 */
namespace CorlaModule.CommonLog;

/// <summary>The usual places of a currency transaction. A row writes its place in lower case.</summary>
public static class TessalyWhere
{
    public const string SHOP = "shop";
    public const string MAINSCENE = "mainscene";
    public const string PACKAGESCENE = "packagescene";
    public const string LEVELSCENE = "levelscene";
    public const string PLAYSCENE = "playscene";
    public const string TEAMSCENE = "teamscene";
    public const string READY = "ready";
    public const string CLEAR = "clear";
    public const string FAIL = "fail";
    public const string LIFE = "life";
    public const string SYNC = "sync";
    public const string QUEST = "quest";
    public const string DAILY_REWARD = "daily_reward";
    /// <summary>
    /// Separate places from the plain "continue" below; rows do not merge them.
    /// </summary>
    public const string CONTINUE_1 = "continue_1";
    public const string CONTINUE_2 = "continue_2";
    public const string CONTINUE_3 = "continue_3";
    /// <summary>
    /// Upper case is lost in currency rows, where this becomes "event_unlock", so a new name must
    /// differ from the others by more than case. ChanceInfoLogger does not change case, so a place
    /// passed there is sent as written.
    /// </summary>
    public const string EVENT_UNLOCK = "EVENT_UNLOCK";
    public const string EVENT_SURPRISE = "EVENT_SURPRISE";
    public const string EVENT_DAILYFREE7 = "EVENT_DAILYFREE7";
    public const string EVENT_FREEBOOSTER = "EVENT_FREEBOOSTER";
    public const string IAP_BEGINNER = "IAP_BEGINNER";
    public const string IAP_WEEKEND = "IAP_WEEKEND";
    public const string IAP_DONTGIVEUP1 = "IAP_DONTGIVEUP1";
    public const string IAP_DONTGIVEUP2 = "IAP_DONTGIVEUP2";
    public const string SEASON_SUMMER_CHALLENGEREWARD = "SEASON_SUMMER_CHALLENGEREWARD";
    public const string SEASON_SUMMER_NIGHT = "SEASON_SUMMER_NIGHT";
    public const string SEASON_SUMMER_SERIA = "SEASON_SUMMER_SERIA";
    public const string NOTIFICATION = "notification";
    public const string DAILY = "daily";
    public const string CONTINUE = "continue";
    public const string IAP = "iap";
    public const string BANK = "bank";
    public const string PREMIUMPASS = "premiumpass";
    public const string SEASON = "season";
    public const string EVENT = "event";
    public const string WELCOME = "welcome";
    public const string ETC = "etc";
}
