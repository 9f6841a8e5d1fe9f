namespace Lumivale.StandIns;

/// <summary>Tells the player when progress could not be read, and while it cannot be saved.</summary>
static class StorageNotices
{
    [StartupHook(StartupStage.SubsystemRegistration)]
    static void Subscribe()
    {
        Prefs.SaveFailed += _ => Toast.Show(
            "Progress is not being saved", "The disk is full or cannot be written to. The game will keep trying.");
        Prefs.SaveRecovered += () => Toast.Show("Progress saved", "The disk can be written to again.");
        if (Prefs.LostFile is { } kept)
        {
            string message = "Your saved progress and its backup are damaged, so the game starts afresh. "
                + $"What was left is kept in {kept}.";
            new AlertScreen("Progress could not be read", message, "OK").Show();
        }
    }
}
