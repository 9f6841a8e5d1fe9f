namespace CorlaPlatform.Store;

/// <summary>
/// The settings keys that hold what the store and the gift service still owe. Text written there would be taken as a
/// debt to grant, so only the store writes them, and it takes them before anything else can (<see cref="Prefs.Own"/>).
/// The wallet's keys are its own goods (<see cref="WalletInstance"/>).
/// </summary>
static class StoreSettings
{
    static Prefs.OwnedPrefs? keys;

    internal static Prefs.OwnedPrefs Keys =>
        keys ??= Prefs.Own(
            "tessaly_owed",
            "tessaly_owed_*",
            "tessaly_settled",
            "wrenfold_owed",
            "wrenfold_owed_*",
            "wrenfold_settled");

    [StartupHook(StartupStage.SubsystemRegistration, Order = int.MinValue)]
    static void TakeKeys() => _ = Keys;
}
