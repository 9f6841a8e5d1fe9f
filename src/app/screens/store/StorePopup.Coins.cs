using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Store;
using TessalyStatus = CorlaModule.CommonLog.TessalyStatus;

// Every change that the game makes to the balance goes through here, so that each one is counted and reported.
public sealed partial class StorePopup
{
    const string CoinItem = "coin";
    const float CoinWorth = 0.05f;

    static bool isCrediting;

    /// <summary>The balance as the wallet holds it: below zero, or the greatest count, it has no end.</summary>
    public static int coin => Wallet.GetItemCount(CoinItem);

    /// <summary>Whether the balance pays so many coins: coins held without end always do.</summary>
    public static bool Covers(int cost) => Wallet.Holds(CoinItem, cost);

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
            // A grant that throws is put back, and the counters must still count what comes from outside.
            isCrediting = true;
            try
            {
                Wallet.Gain(CoinItem, n, log);
            }
            finally
            {
                isCrediting = false;
            }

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
    /// <param name="sendLog">False for a caller that writes a richer transaction row of its own.</param>
    /// <returns>
    /// What <see cref="WalletSpend.Pay"/> pays, at once or later, and saves and reports; null when nothing may be paid.
    /// </returns>
    public static WalletSpend? Afford(Press? press, int cost, string log, bool sendLog = true)
    {
        if (Wallet.Approve(press, CoinItem, cost, log, sendLog) is not { } coins)
            return null;
        if (Covers(cost))
            return coins;

        SimplePopupManager.PushPopup(PopupName);
        return null;
    }

    /// <summary>The coins that the wallet's door lets the press spend, whatever the balance.</summary>
    /// <param name="sendLog">False for a caller that writes a richer transaction row of its own.</param>
    public static WalletSpend? Choose(Press? press, int n, string? log, bool sendLog = true) =>
        Wallet.Approve(press, CoinItem, n, log, sendLog);

    /// <summary>Whether the spend is one of coins, as a price is.</summary>
    public static bool IsCoins(WalletSpend spend) => spend.ItemId == CoinItem;

    /// <summary>Spends coins at once, for the press that the door judges, and saves and reports them.</summary>
    /// <returns>Whether the coins were spent; nothing is, and nothing need be, for a price of none.</returns>
    public static bool UseCoin(Press? press, int n, string? log = null, bool sendLog = true) =>
        n <= 0 || Choose(press, n, log, sendLog)?.Pay() == true;

    /// <summary>
    /// Pays coins on something that is stored, and writes both to disk in one save, with the wallet: a kill then
    /// leaves the coins and nothing bought, or what was bought and paid for. Neither happens for coins not paid, and
    /// an effect that throws spends nothing.
    /// </summary>
    /// <param name="effect">Stores what the coins buy.</param>
    public static bool PayFor(WalletSpend? coins, Action effect) => Prefs.HoldSaves(() =>
    {
        if (coins is null || !IsCoins(coins) || !coins.Pay())
            return false;
        effect();
        return true;
    });

    /// <summary>
    /// Reports every coin that a door let a press spend, however it was paid: in the spend's hold of the saves, so
    /// that the counters and logs that it raises are written with it.
    /// </summary>
    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void ReportPaidCoins() => Wallet.paidCallback += coins =>
    {
        if (!IsCoins(coins))
            return;

        int n = coins.Count;
        if (coins.SendLog)
            TessalyCustomLogger.InventoryLog(TessalyStatus.USE, "PlayScene", CoinItem, n);
        CoinOverlay.UpdateCountTextAll();
        if (!string.IsNullOrEmpty(coins.Where))
            AnalyticsHelper.LogEvent("Economy", coins.Where, 0, n * CoinWorth);
        Stackora.UsedCoinCount += n;
    };

    /// <summary>The game's own coins are counted as they land. Gifts and recovered purchases have no flight.</summary>
    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void ShowCoinsFromOutside() => Wallet.itemChangedCallback += (item, _) =>
    {
        if (item.id == CoinItem && !isCrediting)
            CoinOverlay.UpdateCountTextAll();
    };
}
