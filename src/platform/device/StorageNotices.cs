using System.IO;
using System.Linq;

namespace Lumivale.StandIns;

/// <summary>Tells the player when progress could not be read, and while it cannot be saved.</summary>
static class StorageNotices
{
    const string RestoredTitle = "Progress restored from a backup";

    // It stays until a save succeeds, since the failure may come as the window goes to the background.
    static Toast? notSaving;

    [StartupHook(StartupStage.SubsystemRegistration)]
    static void Subscribe()
    {
        Prefs.SaveFailed += _ => notSaving ??= Toast.Pin(
            "Progress is not being saved", "The disk is full or cannot be written to. The game will keep trying.");
        Prefs.SaveRecovered += () =>
        {
            notSaving?.TakeAway();
            notSaving = null;
            Toast.Show("Progress saved", "The disk can be written to again.");
        };
        if (Prefs.IsLost)
        {
            string message = "Your saved progress and its backups are damaged, so the game starts afresh. "
                + $"What was left is kept {WhereSetAside()}.";
            new AlertScreen("Progress could not be read", message, "OK").Show();
        }
        else if (Prefs.SetAsideFiles.Count > 0)
        {
            string copies = Prefs.SetAsideFiles.Count == 1 ? "The damaged copy is" : "The damaged copies are";
            Toast.Show(
                RestoredTitle,
                $"The last save was damaged, so an earlier one is used. {copies} kept {WhereSetAside()}.");
        }
        else if (Prefs.IsFromBackup)
        {
            Toast.Show(RestoredTitle, "The last save is missing, so an earlier one is used.");
        }
        else if (Prefs.UnreadableGoods.Count > 0)
        {
            // Such as the wallet, whose counts would otherwise fall back to a new player's without a word.
            Toast.Show(
                "Some progress could not be read",
                $"Your {Listed(Prefs.UnreadableGoods)} are damaged in the last save and in every backup, so they start "
                + "afresh. The rest is kept.");
        }
    }

    /// <summary>"a", "a and b", "a, b and c".</summary>
    static string Listed(IReadOnlyList<string> names) =>
        names.Count == 1 ? names[0] : $"{string.Join(", ", names.Take(names.Count - 1))} and {names[^1]}";

    static string WhereSetAside()
    {
        IReadOnlyList<string> files = Prefs.SetAsideFiles;
        string names = string.Join(", ", files.Select(Path.GetFileName));
        return $"in the folder {Path.GetDirectoryName(files[0])}, as {names}";
    }
}
