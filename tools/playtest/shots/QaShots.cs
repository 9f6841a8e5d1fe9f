/*
 * Opens the cheat pad as a tester and shoots its tabs, then shoots the developer popups over the
 * lobby. BecomeTester comes before the pad is opened with HoldRightButton. The shots go through
 * Shoot, which first gives the screen time to settle.
 */
using CorlaModule.CheatPad;
using CorlaModule.QVConsent;

namespace Lumivale.Playtest;

/// <summary>The cheat pad's tabs and the developer popups.</summary>
static class QaShots
{
    [Shots(Scope.Sdk)]
    static void Pad(Player player)
    {
        player.BecomeTester();
        // Added before the pad opens, so that the Cheat tab has buttons to show.
        CheatManager.AddCheatButtons(new SampleCheats());
        player.HoldRightButton();
        foreach (string tab in (string[])["Cheat", "PlayRecord", "Solver"])
        {
            player.Click(tab);
            Shoot(player, tab + "View");
        }

        // The loop ended on the Solver tab, which is therefore the one seen in landscape.
        player.Resize(1280, 720);
        Shoot(player, "SolverView.landscape");
    }

    [Shots(Scope.Sdk)]
    static void ConsentTabs(Player player)
    {
        player.BecomeTester();
        QVConsentBehaviour.Instance.ShowWindow(QVConsentBehaviour.WindowType.ConsentWorld);
        AccountDeletionHelper.Show().Forget();
        player.HoldRightButton();
        Shoot(player, "QVConsentCheatView");
        player.Click("AccountDeletion");
        player.Step();
        player.Click("Languages");
        Shoot(player, "AccountDeletionCheatView");
    }

    [Shots]
    static void DeveloperPopups(Player player)
    {
        player.EnterLobby();
        foreach (string popup in (string[])[nameof(DevelopPopup), nameof(InventoryPopup), nameof(StatusPopup)])
        {
            player.OpenPopup(popup);
            Shoot(player, popup);
            // Closes each popup and waits until it is gone, so that the next is not shot on top of
            // it.
            player.PressEscape();
            player.WaitForNoPopup();
        }
    }

    static void Shoot(Player player, string name)
    {
        player.Wait(0.4);
        player.Shot(name);
    }

    sealed class SampleCheats
    {
        [Cheat("Slow motion")]
        public static void SlowDown() => Time.Scale = 0.25f;

        [Cheat("Normal speed")]
        public static void Resume() => Time.Scale = 1;
    }
}
