/*
 * Walks through the consent, account deletion, session and update windows and shoots each.
 * Portrait and Landscape run the whole set through Windows, while the language tests run only the
 * three screens in Translated. Begin must come first, since it launches the game and lays the
 * backdrop that the windows stand on. Window, Form and Notice each take their own screen away
 * after the shot, so that the next one starts clear.
 */
using System.Linq;
using CorlaModule.QVConsent;
using CorlaPlatform;
using CorlaPlatform.Ump;
using Lumivale.StandIns;
using WindowType = CorlaModule.QVConsent.QVConsentBehaviour.WindowType;

namespace Lumivale.Playtest;

/// <summary>The consent, deletion and session windows: each in both shapes, and the wordiest in every script.</summary>
static class ConsentShots
{
    [Shots(Scope.Sdk, Country = "DE")]
    static void Portrait(Player player)
    {
        Windows(player, "Portrait", "");
        Form(player, "ConsentForm");
        Form(player, "ConsentForm-again");
        // The slash in a page's path becomes a dot in the shot's name: "kr/terms" is saved as
        // "PackagedPage.kr.terms".
        foreach (string page in (string[])["terms", "privacy", "partners", "kr/terms", "kr/privacy"])
        {
            DeviceSystem.OpenLink("https://www.quorvel.invalid/" + page);
            Shoot(player, "PackagedPage." + page.Replace('/', '.'));
            player.PressEscape();
        }

        // The task is not awaited, because the update screen has to be shot while the update is
        // still being asked about.
        new AppUpdateManager().StartUpdate(new AppUpdateInfo(27010100), new AppUpdateOptions(true, false)).Forget();
        Shoot(player, "AppUpdate");
        player.PressEscape();
    }

    [Shots(Scope.Sdk)]
    static void Landscape(Player player)
    {
        player.Launch();
        player.Resize(1280, 720);
        Windows(player, "Landscape", ".landscape");
    }

    [Shots(Scope.Sdk, Country = "DE", Language = "ko")]
    static void Korean(Player player) => Translated(player);

    [Shots(Scope.Sdk, Country = "DE", Language = "ja")]
    static void Japanese(Player player) => Translated(player);

    [Shots(Scope.Sdk, Country = "DE", Language = "zh")]
    static void Chinese(Player player) => Translated(player);

    [Shots(Scope.Sdk, Country = "DE", Language = "de")]
    static void German(Player player) => Translated(player);

    [Shots(Scope.Sdk, Country = "DE", Language = "ru")]
    static void Russian(Player player) => Translated(player);

    /// <summary>
    /// Some names carry the layout and others only the suffix, which is empty for portrait:
    /// ConsentKR_Portrait but ConsentWorld, against ConsentKR_Landscape and ConsentWorld.landscape.
    /// </summary>
    static void Windows(Player player, string layout, string suffix)
    {
        Begin(player);
        Window(player, WindowType.ConsentKR, "ConsentKR_" + layout);
        Window(player, WindowType.ConsentEU, "ConsentEU_" + layout);
        Window(player, WindowType.ConsentWorld, "ConsentWorld" + suffix);
        Window(player, WindowType.TargetingAds, "ConsentTargetingAds" + suffix);
        Window(player, WindowType.ATT, "ATTHelper" + suffix);
        Deletion(player, "AccountDeletionConsent." + layout.ToLowerInvariant());
        // Goes on from the window that Deletion left open, so the order matters: Continue leads to
        // the confirmation, where the word is typed before the shot and the agreement comes after
        // it.
        player.Click("Continue");
        player.Step();
        player.Type("CONFIRM");
        Shoot(player, "AccountDeletionConfirm" + suffix);
        player.Click("DeletionConfirm_Agree");

        Notice(player, AccountDeletionHelper.ShowFailPopup(new ErrorReason(false, "")), "AccountDeletionFail" + suffix);
        Notice(player, AccountDeletionHelper.ShowCompleteAndQuitPopup(), "AccountDeletionComplete" + suffix);
        Notice(player, SessionExpiredHelper.Show(), "SessionExpiredQuit" + suffix);
    }

    /// <summary>
    /// The language comes from the Shots attribute by way of the player's setup, so a new language
    /// needs only another attributed method that calls this.
    /// </summary>
    static void Translated(Player player)
    {
        Begin(player);
        Window(player, WindowType.ConsentKR, "ConsentKR_Portrait." + player.Setup.Language);
        Form(player, "ConsentForm." + player.Setup.Language);
        Deletion(player, "AccountDeletionConsent.portrait." + player.Setup.Language);
    }

    static void Begin(Player player)
    {
        player.Launch();
        Scene.Add(new Canvas { new Image(Color.Hex("#1c3570")).FillingScreen() });
    }

    static void Window(Player player, WindowType type, string name)
    {
        QVConsentBehaviour.Instance.ShowWindow(type);
        player.Step();
        // The EU window is shot with its terms entry already clicked; the other types are shot as
        // they open.
        if (type == WindowType.ConsentEU)
            player.Click("ConsentTOS");
        Shoot(player, name);
        QVConsentBehaviour.Instance.FinishConsent();
    }

    static void Form(Player player, string name)
    {
        // The task is kept, not awaited, because it ends only after the form is answered.
        // GiveConsentUntil then answers until it has completed, which leaves no form behind for
        // the next shot.
        Task asking = new AdMobUmpConsent().ShowAgain();
        Shoot(player, name);
        player.GiveConsentUntil(() => asking.IsCompleted);
    }

    static void Deletion(Player player, string name)
    {
        AccountDeletionHelper.Show().Forget();
        player.Step();
        // Both notices are clicked before the shot, and Windows relies on that when it goes on to
        // click Continue.
        player.Click("DataNotice");
        player.Click("SubscribeNotice");
        Shoot(player, name);
    }

    // OK would quit on some of these, so the popup is taken away instead: the window that it stands on is the only one
    // on the SDK's layer.
    static void Notice(Player player, Task showing, string name)
    {
        showing.Forget();
        Shoot(player, name);
        AccountDeletionHelper.Dispose();
        // Single throws unless exactly one canvas is on that layer, so a leftover SDK window stops
        // the run here.
        Scene.FindAll<Canvas>().Single(canvas => canvas.SortingLayer == SortingLayers.Sdk).Destroy();
    }

    static void Shoot(Player player, string name)
    {
        player.Wait(0.4);
        player.Shot(name);
    }
}
