using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Store;
using TessalyStatus = CorlaModule.CommonLog.TessalyStatus;

// Every change that the game makes to the balance goes through here, so that each one is counted and reported.
public sealed partial class StorePopup
{
    const string CoinItem = "coin";
    const float CoinWorth = 0.05f;

    static bool isCrediting;

    public static int coin => Wallet.GetItemCount(CoinItem);

    /// <summary>
    /// Adds coins, and saves them: at once, or in the write of the caller's hold with what the coins are for.
    /// </summary>
    /// <param name="log">Where the coins come from; none for a purchase.</param>
    public static void GainCoin(int n, string? log = null)
    {
        if (n <= 0)
            return;

        // The counters and logs that coins raise save the settings on their own: they go in one write with the coins.
        Prefs.HoldSaves(() =>
        {
            isCrediting = true;
            Wallet.Gain(CoinItem, n, log);
            isCrediting = false;
            Prefs.Save();
            TessalyCustomLogger.InventoryLog(TessalyStatus.EARN, "PlayScene", CoinItem, n);
            if (string.IsNullOrEmpty(log))
                return;

            AnalyticsHelper.LogEvent("Economy", log, 1, n * CoinWorth);
            Stackora.GainCoinCount += n;
        });
    }

    /// <summary>
    /// Spends coins, if the press that led here was meant (<see cref="Press.Allows"/>), and saves them: at once, or in
    /// the write of the caller's hold with what the coins buy. The caller has checked the balance.
    /// </summary>
    /// <param name="sendLog">False for a caller that writes a richer transaction row of its own.</param>
    /// <returns>Whether the coins were spent; nothing is, and nothing need be, for a price of none.</returns>
    public static bool UseCoin(Press? press, int n, string? log = null, bool sendLog = true)
    {
        if (n <= 0)
            return true;
        if (!Press.Allows(press, $"{n} coins for {log ?? "nothing named"}"))
            return false;

        // As for a gain.
        Prefs.HoldSaves(() =>
        {
            Wallet.Use(CoinItem, n, log);
            Prefs.Save();
            if (sendLog)
                TessalyCustomLogger.InventoryLog(TessalyStatus.USE, "PlayScene", CoinItem, n);
            CoinOverlay.UpdateCountTextAll();
            if (!string.IsNullOrEmpty(log))
                AnalyticsHelper.LogEvent("Economy", log, 0, n * CoinWorth);
            Stackora.UsedCoinCount += n;
        });

        return true;
    }

    /// <summary>
    /// Spends coins on something that is stored, and writes both to disk in one save, with the wallet: a kill then
    /// leaves the coins and nothing bought, or what was bought and paid for. Neither happens for a press not meant,
    /// and an effect that throws spends nothing.
    /// </summary>
    /// <param name="effect">Stores what the coins buy.</param>
    public static bool PayFor(Press? press, int n, string log, Action effect) => Prefs.HoldSaves(() =>
    {
        if (!UseCoin(press, n, log))
            return false;
        effect();
        return true;
    });

    /// <summary>
    /// Whether the press may spend and the balance covers a price: what a tap asks before anything that it would
    /// pay for happens. When the press may spend but the coins fall short, the store opens.
    /// </summary>
    public static bool CheckAffordable(Press? press, int cost)
    {
        if (cost > 0 && !Press.Allows(press, $"{cost} coins"))
            return false;
        if (coin >= cost)
            return true;

        SimplePopupManager.PushPopup(PopupName);
        return false;
    }

    /// <summary>Pays for a game at the selected start level.</summary>
    public static bool PayStartCost(Press? press, int cost) =>
        UseCoin(press, cost, $"START{(int)ThemeManager.SelectedTheme}");

    /// <summary>The game's own coins are counted as they land. Gifts and recovered purchases have no flight.</summary>
    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void ShowCoinsFromOutside() => Wallet.itemChangedCallback += (item, _) =>
    {
        if (item.id == CoinItem && !isCrediting)
            CoinOverlay.UpdateCountTextAll();
    };
}
