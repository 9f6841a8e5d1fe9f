/*
 * Walks through the help desk, from the list of questions to a saved message, and shoots the
 * screen lock, each after a bare launch without a game.
 */
using CorlaModule.Core;
using Lumivale.StandIns;

namespace Lumivale.Playtest;

static class SupportShots
{
    [Shots(Scope.Sdk)]
    static void HelpDeskScreens(Player player)
    {
        player.Launch();
        HelpDesk.Instance.ShowFaq(new Dictionary<string, object>());
        player.Wait(0.3);
        player.Shot("HelpQuestions");

        player.Click("Is my progress saved?");
        player.Wait(0.3);
        player.Shot("HelpQuestionsOpen");

        player.Click("Write to us");
        // The field is clicked first so that it has the focus when the typing starts.
        player.Click("Message");
        player.Type("I reached 20 for the first time today. Is there a number after it, or is that the top?");
        player.Wait(0.3);
        player.Shot("HelpForm");

        player.Click("Save message");
        player.Wait(0.3);
        player.Shot("HelpFormSaved");
    }

    [Shots(Scope.Sdk)]
    static void Lock(Player player)
    {
        player.Launch();
        // Gives the lock something to cover, so that the shot shows how the screen beneath it
        // looks.
        Scene.Add(new Canvas { new PlainPage("Beneath the lock") });
        ScreenLock.Lock(true);
        player.Wait(0.2);
        player.Shot("ScreenLock");
    }
}
