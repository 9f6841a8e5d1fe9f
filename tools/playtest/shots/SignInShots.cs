/*
 * Opens the Facebook login over a plain full-screen colour and shoots the chooser; the callback is
 * empty because no account is picked.
 */
using CorlaPlatform.Accounts;

namespace Lumivale.Playtest;

/// <summary>The social networks' sign-in.</summary>
static class SignInShots
{
    [Shots(Scope.Sdk)]
    static void AccountChooser(Player player)
    {
        player.Launch();
        Scene.Add(new Canvas { new Image(Color.Hex("#1c3570")).FillingScreen() });
        new FacebookLoginBridge().Login(_ => { });
        player.Wait(0.5);
        player.Shot("AccountChooser");
    }
}
