/*
 * Shows a card naming the offered build, with wording chosen by IsImmediate, which also pauses the
 * game while the screen is up. The button and the back key both finish with true; AppUpdateManager
 * ignores the value and only completes its task.
 */
namespace Lumivale.StandIns;

/// <summary>Stands where a phone's store would download an update.</summary>
sealed class AppUpdateScreen(AppUpdateInfo info, AppUpdateOptions options)
    : SystemScreen<bool>("AppUpdate", coversGame: options.IsImmediate)
{
    protected override void OnEscape() => Finish(true);

    protected override Node Build() => new PlainCard
    {
        PlainParts.Emblem(PlainIcons.Store, PlainTheme.Accent),
        PlainText.Title(options.IsImmediate ? "Update required" : "Update available"),
        PlainText.Body($"On a phone, the store installs build {info.AvailableVersionCode} "
            + (options.IsImmediate ? "now." : "while you play.")),
        PlainParts.Tag("Test update: nothing is installed", PlainTheme.Caution),
        PlainButtons.Primary("Back to the game", () => Finish(true)),
    };
}
