namespace Lumivale.Playtest;

static class StartupShots
{
    [Shots]
    static void Loading(Player player)
    {
        Quorvel.Platform.IsTOSAgreed = true;
        player.Wait(2.25);
        player.Shot("LoadingScene");
    }

    [Shots]
    static void LogUpload(Player player)
    {
        player.EnterPlay();
        CorlaPlatform.Store.Wallet.Gain("WrenfoldDebugging", 1);
        player.OpenPopup("SettingPopup");
        player.Shot("SettingPopup-SendLog");
    }
}
