namespace Lumivale.StandIns;

/// <summary>Tells the player while progress cannot be saved, as a phone does when its storage is full.</summary>
static class StorageNotices
{
    [StartupHook(StartupStage.SubsystemRegistration)]
    static void Subscribe()
    {
        Prefs.SaveFailed += _ => Toast.Show(
            "Progress is not being saved", "The disk is full or cannot be written to. The game will keep trying.");
        Prefs.SaveRecovered += () => Toast.Show("Progress saved", "The disk can be written to again.");
    }
}
