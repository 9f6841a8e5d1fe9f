using System.IO;
using System.Linq;
using Newtonsoft.Json.Linq;

namespace Lumivale.Tests;

/// <summary>
/// A tap that spends coins on something that is stored, and the end of a game, each cut short by a kill after any
/// save they make: the next launch has all of what they did or none of it.
/// </summary>
public class InterruptedSpendTests
{
    [Theory]
    [InlineData("continue", "PlayOnCoin")]
    [InlineData("last continue", "PlayOnLast")]
    [InlineData("wheel", "3 SPINS")]
    [InlineData("challenge", "Start now")]
    public void A_tap_that_spends_coins_is_paid_for_and_had_or_neither_whichever_save_a_kill_follows(
        string tap, string spender)
    {
        using var installation = new Installation(new Setup());
        List<string> saves = [];
        (int Coins, string Bought) before = default, after = default;
        installation.Launch(player =>
        {
            Open(player, tap);
            player.WaitUntil(() => player.CanClick(spender) && player.IsArmed(spender));
            before = (StorePopup.coin, Bought(tap));
            using (player.RecordSaves(saves))
                player.Click(spender);
            after = (StorePopup.coin, Bought(tap));
        });

        Assert.NotEqual(before, after);
        Assert.NotEmpty(saves);
        foreach ((string save, int i) in saves.Select((save, i) => (save, i)))
        {
            File.WriteAllText(Path.Combine(installation.DataFolder, "settings.json"), save);
            (int, string) found = default;
            installation.Launch(_ => found = (StoredCoins(), Bought(tap)));
            Assert.True(
                found == before || found == after, $"Save {i + 1} of {saves.Count} holds {found}: {before} or {after}?");
            if (i == saves.Count - 1)
                Assert.Equal(after, found);
        }
    }

    /// <summary>The continue, the wheel's spins or the challenge's start: the stored part of what the coins buy.</summary>
    static string Bought(string tap) => tap switch
    {
        "wheel" => $"{DailySpinPopup.SpinCount} spins",
        "challenge" => $"challenge at {DailyChallengePopup.LastChallengeTime}",
        _ => $"{ContinuePopupHandler.UsedCoinContinueToday}, {Stackora.continueByCoinCount} by coins, "
            + $"{Prefs.GetInt("life", 2)} lives",
    };

    static void Open(Player player, string tap)
    {
        switch (tap)
        {
            case "wheel":
                player.EnterLobby();
                DailySpinPopup.SpinCount = 0;
                player.ClickToOpen("DailySpin", "DailySpinPopup");
                break;
            case "challenge":
                player.EnterLobby(withChallenges: true);
                DailyChallengePopup.TodayChallengeLevel = 1;
                DailyChallengePopup.LastChallengeTime = Clock.Now;
                player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
                break;
            default:
                ContinuePopupHandler.usedFreeContinue = true;
                player.StartGame("8 / 7 / 6 / 5 / 4 / 3 / 2 / 1 . . . 12 12");
                if (tap == "last continue")
                    (player.Game.life, Stackora.continueByCoinCount) = (0, 1);
                player.Game.CreateBlockLine();
                player.WaitForPopup(ContinuePopupHandler.PopupName);
                break;
        }

        // What the disk holds before the tap.
        player.LoseFocus();
        player.Focus();
    }

    static int StoredCoins()
    {
        var pairs = JArray.Parse(Prefs.GetString("wallet_inventory", "[]"));
        int at = pairs.ToList().FindIndex(token => token.Type == JTokenType.String && (string?)token == "coin");
        return (int)pairs[at + 1];
    }
}
