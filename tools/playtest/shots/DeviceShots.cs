/*
 * Raises the device's own screens over a blue canvas, one at a time: alerts, a question, links,
 * sharing, the store and a toast. Each call is followed by ShootAndLeave, which has to run before
 * the next call so that only one screen is up in a shot.
 */
using Lumivale.StandIns;
using Quorvel;

namespace Lumivale.Playtest;

/// <summary>What the device shows over the game.</summary>
static class DeviceShots
{
    /// <summary>
    /// Waited before each shot, so that a screen is not caught just as it appears.
    /// </summary>
    const double SettleSeconds = 0.5;

    [Shots(Scope.Sdk)]
    static void SystemScreens(Player player)
    {
        player.Launch();
        Scene.Add(new Canvas { new Image(Color.Hex("#1c3570")).FillingScreen() });

        NativeInterface.ShowAlert("Notice", "Reward Video is not ready", "OK", null);
        ShootAndLeave("DeviceAlert");

        Platform.SystemAlert("Update", "A new version of Lumivale is ready. Would you like it now?", "Update", "Later");
        ShootAndLeave("DeviceQuestion");

        string[] links = ["Terms of Service", "Privacy Policy"];
        string[] urls = ["https://quorvel.invalid/terms", "https://quorvel.invalid/privacy"];
        NativeInterface.ShowAlertWithLinks("Welcome", "Please read these before you play.", "Accept", links, urls);
        ShootAndLeave("DeviceAlertWithLinks");

        NativeInterface.ShowShare("Lumivale", "I scored 12,960 in Lumivale. Beat that!\nhttps://quorvel.invalid/play");
        ShootAndLeave("DeviceShare");

        // Asks for the store page of the game itself; what appears is shot as DeviceNotice.
        NativeInterface.OpenStore(Application.Identifier);
        ShootAndLeave("DeviceNotice");

        Toast.Show("LUMIVALE", "Stars are missing you! Come back and score high with the stars! ⭐✨");
        ShootAndLeave("DeviceToast");

        // A local function, so that it can use the test's player without being handed it each
        // time.
        void ShootAndLeave(string name)
        {
            player.Wait(SettleSeconds);
            player.Shot(name);
            player.PressEscape();
        }
    }
}
