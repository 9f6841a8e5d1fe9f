namespace CorlaPlatform.Store;

/// <summary>
/// The settings keys that hold goods: the wallet, the older balance, and what the store and the gift service still
/// owe. Text written there would be read back as goods, or taken as a debt to grant, so only the store writes them, and
/// it takes them before anything else can (<see cref="Prefs.Own"/>).
/// </summary>
static class StoreSettings
{
    static Prefs.OwnedPrefs? keys;

    internal static Prefs.OwnedPrefs Keys =>
        keys ??= Prefs.Own(
            "wallet_*",
            "tessaly_owed",
            "tessaly_owed_*",
            "tessaly_settled",
            "wrenfold_owed",
            "wrenfold_owed_*",
            "wrenfold_settled");

    [StartupHook(StartupStage.SubsystemRegistration, Order = int.MinValue)]
    static void TakeKeys() => _ = Keys;
}
