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
    /// The coins that the wallet's door lets the press spend (<see cref="Wallet.Approve"/>), if the balance covers
    /// them: what a tap asks before anything that it would pay for happens. When the press was meant but the coins
    /// fall short, the store opens.
    /// </summary>
    /// <returns>What <see cref="Pay"/> pays, at once or later; null when nothing may be paid.</returns>
    public static WalletSpend? Afford(Press? press, int cost, string log)
    {
        if (Wallet.Approve(press, CoinItem, cost, log) is not { } coins)
            return null;
        if (coin >= cost)
            return coins;

        SimplePopupManager.PushPopup(PopupName);
        return null;
    }

    /// <summary>The coins that the wallet's door lets the press spend, whatever the balance.</summary>
    public static WalletSpend? Choose(Press? press, int n, string? log) => Wallet.Approve(press, CoinItem, n, log);

    /// <summary>Spends coins at once, as <see cref="Pay"/> does, for the press that the door judges.</summary>
    /// <returns>Whether the coins were spent; nothing is, and nothing need be, for a price of none.</returns>
    public static bool UseCoin(Press? press, int n, string? log = null, bool sendLog = true) =>
        n <= 0 || Pay(Choose(press, n, log), sendLog);

    /// <summary>
    /// Pays coins that the door has let a press spend, and saves them: at once, or in the write of the caller's hold
    /// with what the coins buy.
    /// </summary>
    /// <param name="sendLog">False for a caller that writes a richer transaction row of its own.</param>
    /// <returns>
    /// False, and nothing is spent, for coins that were not let spend, have been paid, or are no longer held: the
    /// caller then goes on as if nothing had been bought.
    /// </returns>
    public static bool Pay(WalletSpend? coins, bool sendLog = true)
    {
        if (coins is not { ItemId: CoinItem })
            return false;
        if (coins.Count <= 0)
            return coins.Pay();

        // As for a gain.
        return Prefs.HoldSaves(() =>
        {
            if (!coins.Pay())
                return false;

            int n = coins.Count;
            Prefs.Save();
            if (sendLog)
                TessalyCustomLogger.InventoryLog(TessalyStatus.USE, "PlayScene", CoinItem, n);
            CoinOverlay.UpdateCountTextAll();
            if (!string.IsNullOrEmpty(coins.Where))
                AnalyticsHelper.LogEvent("Economy", coins.Where, 0, n * CoinWorth);
            Stackora.UsedCoinCount += n;
            return true;
        });
    }

    /// <summary>
    /// Pays coins on something that is stored, and writes both to disk in one save, with the wallet: a kill then
    /// leaves the coins and nothing bought, or what was bought and paid for. Neither happens for coins not paid, and
    /// an effect that throws spends nothing.
    /// </summary>
    /// <param name="effect">Stores what the coins buy.</param>
    public static bool PayFor(WalletSpend? coins, Action effect) => Prefs.HoldSaves(() =>
    {
        if (!Pay(coins))
            return false;
        effect();
        return true;
    });

    /// <summary>The game's own coins are counted as they land. Gifts and recovered purchases have no flight.</summary>
    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void ShowCoinsFromOutside() => Wallet.itemChangedCallback += (item, _) =>
    {
        if (item.id == CoinItem && !isCrediting)
            CoinOverlay.UpdateCountTextAll();
    };
}
