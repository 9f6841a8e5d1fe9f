namespace CorlaPlatform.Store;

/// <summary>The words that the store writes to the settings and to its analytics rows.</summary>
public static class Constants
{
    public const string FAIL = "fail";
    public const string SUCCESS = "success";
    public const string YES = "yes";
    public const string NO = "no";
    public const string TRY = "try";

    public static string IS_RICH_KEY => Application.Identifier + ".isRich";
}
