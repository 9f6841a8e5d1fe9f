using System.IO;
using System.Linq;
using System.Text.Json;
using CorlaPlatform.Store;
using Newtonsoft.Json.Linq;

namespace Lumivale.Tests;

/// <summary>
/// A tap that pays or grants coins for something that is stored, and the end of a game: whichever of their saves a
/// kill follows, the next launch has all of what they did or none of it.
/// </summary>
public class InterruptedSpendTests
{
    [Theory]
    [InlineData("continue", "PlayOnCoin")]
    [InlineData("last continue", "PlayOnLast")]
    [InlineData("wheel", "3 SPINS")]
    [InlineData("challenge", "Start now")]
    [InlineData("calendar", "Get")] // coins gained, and the day's gift marked as had
    public void A_tap_that_spends_or_gains_coins_leaves_all_it_does_or_none_whichever_save_a_kill_follows(
        string tap, string button)
    {
        using var installation = new Installation(new Setup());
        List<string> saves = [];
        (int Coins, string Effect) before = default, after = default;
        installation.Launch(player =>
        {
            Open(player, tap);
            player.WaitUntil(() => player.CanClick(button) && player.IsArmed(button));
            before = (StorePopup.coin, Effect(tap));
            using (player.RecordSaves(saves))
                player.Click(button);
            after = (StorePopup.coin, Effect(tap));
        });

        Assert.NotEqual(before, after);
        Assert.NotEmpty(saves);
        foreach ((string save, int i) in saves.Select((save, i) => (save, i)))
        {
            File.WriteAllText(Path.Combine(installation.DataFolder, "settings.json"), save);
            (int, string) found = default;
            installation.Launch(_ => found = (StoredCoins(), Effect(tap)));
            Assert.True(
                found == before || found == after, $"Save {i + 1} of {saves.Count} holds {found}: {before} or {after}?");
            if (i == saves.Count - 1)
                Assert.Equal(after, found);
        }
    }

    /// <summary>
    /// A game gives its saved board up when it ends, and with it the only other record of what it has earned and spent
    /// since the last pause: its end goes to disk with the wallet.
    /// </summary>
    [Theory]
    [InlineData("game over")]
    [InlineData("challenge")]
    [InlineData("quit")]
    public void What_a_game_has_earned_and_spent_is_on_disk_with_its_end(string end) => Scenario.Run(player =>
    {
        player.StartGame("3 3 1-5 1", end == "challenge" ? GAME_MODE.CHALLENGE_SCORE : GAME_MODE.BASIC);
        player.Equip(bombs: 2, coins: 100);
        player.LoseFocus();
        player.Focus();
        player.Game.board[0, 0].block!.coin.Active = true;
        player.Drag((0, 0), (1, 0));
        player.Wait(1);
        player.ClickItem(ITEM_TYPE.BOMB);
        player.Wait(0.5);
        player.Drag((0, 0));
        player.WaitForEffects();
        Assert.Equal((101, 1), (StorePopup.coin, Wallet.GetItemCount("bomb")));

        if (end == "quit")
        {
            player.ClickToOpen("Pause", PausePopupHandler.PopupName);
            player.ClickToOpen("Home", QuitPopupOnPlay.PopupName);
            player.ClickWhenReady("Quit");
            player.WaitUntil(() => !Stackora.hasInstanceData);
        }
        else
        {
            player.Game.EndGame(clear: false);
            player.WaitForPopup(end == "challenge" ? "ChallengeRewardPopup" : ResultPopupHandler.PopupName);
        }

        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(player.DataFolder, "settings.json")));
        var wallet = JArray.Parse(stored.RootElement.GetProperty("text").GetProperty("wallet_inventory").GetString()!);
        int hasInstanceData = stored.RootElement.GetProperty("int").TryGetProperty("hasInstanceData", out var saved)
            ? saved.GetInt32()
            : 0;
        Assert.Equal((101, 1, 0), (Count(wallet, "coin"), Count(wallet, "bomb"), hasInstanceData));
    });

    /// <summary>
    /// A start that costs coins is paid with the new game's first board, and a restart gives the old game up in that
    /// write too: a kill finds what was there before the tap, as last saved with its coins, or the new game paid for.
    /// </summary>
    [Theory]
    [InlineData("restart", "Restart")]
    [InlineData("retry", "Retry")]
    [InlineData("lobby", "PLAY")]
    public void A_paid_start_leaves_what_was_there_and_its_coins_or_the_new_game_paid_for_whichever_save_a_kill_follows(
        string start, string button)
    {
        using var installation = new Installation(new Setup());
        List<string> saves = [];
        (int Coins, bool HasGame, int Score, bool HasBlocks) before = default;
        installation.Launch(player =>
        {
            DailyRewardPopup.DidGainedTodayReward = true;
            if (start == "lobby")
            {
                player.EnterLobby();
                ThemeManager.SelectedTheme = THEME_TYPE.LV10;
                player.Equip(coins: 100);
            }
            else
            {
                player.StartGame("3 3 1-5 1", level: (int)THEME_TYPE.LV10);
                player.Equip(coins: 100);
                player.Drag((0, 0), (1, 0));
                player.WaitForEffects();
                Assert.True(player.Game.currentScore > 0);
                if (start == "retry")
                {
                    player.Game.EndGame(clear: false);
                    player.WaitForPopup(ResultPopupHandler.PopupName);
                }
                else
                {
                    player.ClickToOpen("Pause", PausePopupHandler.PopupName);
                    player.ClickToOpen("Restart", RestartPopup.PopupName);
                }
            }

            // What the disk holds before the tap.
            player.LoseFocus();
            player.Focus();
            before = (StorePopup.coin, Stackora.hasInstanceData, EncryptedPlayerPrefs.GetInt("currentScore"), HasBlocks());
            using (player.RecordSaves(saves))
            {
                player.ClickWhenReady(button);
                player.WaitForNoPopup();
                player.WaitForBoard();
                player.Wait(1);
            }
        });

        (int, bool, int, bool) after = (before.Coins - 2, true, 0, true);
        Assert.NotEmpty(saves);
        foreach ((string save, int i) in saves.Select((save, i) => (save, i)))
        {
            File.WriteAllText(Path.Combine(installation.DataFolder, "settings.json"), save);
            (int, bool, int, bool) found = default;
            installation.Launch(_ => found =
                (StoredCoins(), Stackora.hasInstanceData, EncryptedPlayerPrefs.GetInt("currentScore"), HasBlocks()));
            Assert.True(
                found == before || found == after, $"Save {i + 1} of {saves.Count} holds {found}: {before} or {after}?");
            if (i == saves.Count - 1)
                Assert.Equal(after, found);
        }
    }

    /// <summary>
    /// A spend whose effect fails has bought nothing, so it has paid nothing: the coins, the counters that the spend
    /// raises and what the effect stored before it failed are as they were, on screen, in memory and on disk.
    /// </summary>
    [Fact]
    public void A_spend_whose_effect_throws_leaves_the_coins_and_the_settings_as_they_were()
    {
        int spins = 0;
        Scenario.Run(
            first =>
            {
                first.EnterLobby();
                first.Equip(coins: 100);
                first.LoseFocus();
                first.Focus();
                string settings = Path.Combine(first.DataFolder, "settings.json");
                byte[] stored = File.ReadAllBytes(settings);
                (int spent, spins) = (Stackora.UsedCoinCount, DailySpinPopup.SpinCount);

                Assert.Throws<InvalidOperationException>(() => StorePopup.PayFor(
                    StorePopup.Choose(Press.Scripted("a spend whose effect fails"), 30, "DAILY_SPIN"), () =>
                    {
                        DailySpinPopup.SpinCount = spins + 3;
                        throw new InvalidOperationException("The effect failed.");
                    }));

                Assert.Equal((100, spent, spins), (StorePopup.coin, Stackora.UsedCoinCount, DailySpinPopup.SpinCount));
                Assert.All(
                    CoinOverlay.Instances, counter => Assert.Equal("100", counter.Node.GetInChildren<Label>()!.Text));
                Assert.Equal(stored, File.ReadAllBytes(settings));
            },
            second =>
            {
                second.EnterLobby();
                Assert.Equal((100, spins), (StorePopup.coin, DailySpinPopup.SpinCount));
            });
    }

    /// <summary>What the coins are for, as it is stored: the continue, the spins, the challenge's start, the gift had.</summary>
    static string Effect(string tap) => tap switch
    {
        "wheel" => $"{DailySpinPopup.SpinCount} spins",
        "challenge" => $"challenge at {DailyChallengePopup.LastChallengeTime}",
        "calendar" => $"{DailyRewardPopup.DidGainedTodayReward}, next gift {DailyRewardPopup.RewardIndex}",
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
            case "calendar":
                player.EnterLobby();
                player.ClickToOpen("DailyBonus", "DailyRewardPopup");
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

    /// <summary>Whether the stored game, if there is one, has a block on its board.</summary>
    static bool HasBlocks() => Stackora.hasInstanceData
        && Prefs.Keys.Any(key => key.StartsWith("board[", StringComparison.Ordinal) && Prefs.GetInt(key) > 0);

    static int StoredCoins() => Count(JArray.Parse(Prefs.GetString("wallet_inventory", "[]")), "coin");

    /// <summary>The count of an item in a stored wallet: ids and counts in turn.</summary>
    static int Count(JArray wallet, string id) =>
        (int)wallet[wallet.ToList().FindIndex(token => token.Type == JTokenType.String && (string?)token == id) + 1];
}
