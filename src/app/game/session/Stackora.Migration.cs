/*
 * Brings stored values up to date in steps, each run when the stored version is below its
 * threshold: 20.0620.00 skips the first and takes the other two, in order.
 */
using CorlaPlatform.Store;

public sealed partial class Stackora
{
    static readonly Version CoinsPaidAtOnceVersion = new("20.0619.00");
    static readonly Version ItemLocksVersion = new("20.0625.00");
    static readonly Version WalletItemsVersion = new("20.0702.00");

    /// <summary>Brings values that an older version stored up to date.</summary>
    void Migrate(bool loadInstance)
    {
        // A missing or unreadable version fails to parse, so no step runs and only the stamp is
        // written.
        if (Version.TryParse(LastSyncVersion, out Version? stored))
        {
            if (stored < CoinsPaidAtOnceVersion && loadInstance)
                PayCoinsOfSavedGame();
            if (stored < ItemLocksVersion)
                LockItemsByPlayCount();
            if (stored < WalletItemsVersion)
                MoveCountsToTheirNewStores();
        }

        // Stamped last, because the steps depend on the old value; a coin payment skipped without
        // loadInstance is not made up later.
        LastSyncVersion = Application.Version;
    }

    static void PayCoinsOfSavedGame()
    {
        StorePopup.GainCoin(gainCoin, "PLAY");
        StorePopup.GainCoin(twentyCount, "PLAY");
        CoinOverlay.UpdateCountTextAll();
    }

    static void LockItemsByPlayCount()
    {
        // An item whose type has the value 2 is locked up to playCount 2 and open from 3.
        foreach (ItemButton button in PlayItemManager.Instance.ItemButtons)
            button.LockButton(playCount <= (int)button.itemType);
    }

    void MoveCountsToTheirNewStores()
    {
        // The old keys stay in Prefs, so only the version stamp prevents a second transfer.
        Wallet.Gain("timeplus", Prefs.GetInt("nItemTime"));
        Wallet.Gain("scissors", Prefs.GetInt("nItemCut"));
        Wallet.Gain("bomb", Prefs.GetInt("nItemBomb"));
        StarBooster.LifetimeGainStarCount = LifetimeUsedBoosterCount;
        starBooster.Setup(starBooster.gaugeCount, Prefs.GetInt("CurrentBoosterCount"));
    }
}
