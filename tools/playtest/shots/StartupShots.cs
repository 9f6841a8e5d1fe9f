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
}
