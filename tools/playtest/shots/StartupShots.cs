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

    // A notice raised while the game loads, such as this one, is still there when the lobby is up.
    [Shots]
    static void NoticeFromLoading(Player player)
    {
        Lumivale.StandIns.Toast.Show(
            "Progress restored from a backup", "The last save is missing, so an earlier one is used.");
        player.EnterLobby();
        player.Wait(0.5);
        player.Shot("TitleScene-notice");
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
