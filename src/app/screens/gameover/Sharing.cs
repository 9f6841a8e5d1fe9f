using Quorvel;

/// <summary>Shares a boast, followed by the game's tag and its page in the store.</summary>
static class Sharing
{
    static string StoreLink => ApplicationUtil.IsGoogleStore
        ? "https://play.google.com/store/apps/details?id=" + Application.Identifier
        : "https://www.amazon.com/gp/mas/dl/android?p=" + Application.Identifier;

    public static void Share(string boast) => NativeInterface.ShowShare("Lumivale!", $"{boast} #Lumivale {StoreLink}");
}
