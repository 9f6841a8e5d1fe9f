/*
 * Checks the play screen as a player sees it: its labels and their colours, what a restart costs,
 * which buttons show, and what covers what. The tests drive a game through the scripted player,
 * then read the scene's nodes, their bounds or the drawn pixels. Labels are looked up by node name
 * under the current play screen, and overlaps are measured by footprints, so a renamed node breaks
 * the tests that name it. Several tests force a state directly, such as a best score or a saving
 * failure, before they let time run.
 */
using System.Linq;
using Lumivale.StandIns;
using SkiaSharp;

namespace Lumivale.Tests;

public class PlayScreenTests
{
    /// <summary>
    /// A restart plays the game on the screen again, at its level and by its rules, for what a game of that level costs,
    /// as its popup says, even when the start level chosen in the lobby is another by then; a challenge starts again
    /// for nothing.
    /// </summary>
    [Theory]
    [InlineData(15, THEME_TYPE.LV15, 4)]
    [InlineData(15, THEME_TYPE.LV10, 4)]
    [InlineData(15, THEME_TYPE.LV5, 4)]
    [InlineData(5, THEME_TYPE.LV15, 0)]
    public void A_restart_plays_the_same_level_again_for_what_that_level_costs(int level, THEME_TYPE selected, int cost) =>
        Scenario.Run(player =>
        {
            player.StartGame(level: level);
            player.Equip(coins: 10);
            // Set after the start, so that the lobby's choice and the running game disagree: a
            // level 15 game must still cost 4 with LV5 selected.
            ThemeManager.SelectedTheme = selected;
            player.PressEscape();
            player.WaitForPopup(PausePopupHandler.PopupName);
            player.ClickToOpen("Restart", RestartPopup.PopupName);
            // The price is read from the button inside the popup, and Single fails if two buttons
            // there are named Restart.
            SlabButton restart = SimplePopupManager.Get<RestartPopup>(RestartPopup.PopupName).Node
                .GetAllInChildren<SlabButton>().Single(button => button.Text == "Restart");
            Assert.Equal(cost, restart.Price);
            player.Click("Restart");
            player.WaitUntil(() => !SimplePopupManager.IsOpened(RestartPopup.PopupName));
            player.Wait(1);

            // The highest number follows the level too: level 15 gives 14, and 10 coins less the
            // cost of 4 leave 6.
            Assert.Equal(
                (GAME_MODE.BASIC, level, level - 1, (THEME_TYPE)level, 10 - cost),
                (player.Game.gameMode, player.Game.gameLevel, player.Game.maxNumber, ThemeManager.CurrentTheme.type,
                    StorePopup.coin));
            Assert.False(player.HasLogged("costs coins"));
            // A challenge restart gets a start even with null as the first argument, as there is
            // nothing to pay.
            Assert.Equal(GAME_MODE.CHALLENGE_SCORE, PaidStart.Restart(null, GAME_MODE.CHALLENGE_SCORE, 1)!.Mode);
        });

    [Fact]
    public void Each_challenge_shows_its_own_goal_clock_and_theme() => Scenario.Run(player =>
    {
        (GAME_MODE, int, string, bool, THEME_TYPE)[] challenges =
        [
            (GAME_MODE.CHALLENGE_SCORE, 0, "Score Goal : 640", true, THEME_TYPE.LV10),
            (GAME_MODE.CHALLENGE_COMBO, 0, "Combo Goal : 2", false, THEME_TYPE.LV5),
            (GAME_MODE.CHALLENGE_MAKE20, 2, "Make 20 Goal : 8", false, THEME_TYPE.LV15),
        ];
        foreach (var (mode, level, goal, isTimed, theme) in challenges)
        {
            player.StartGame("1 1", mode, level);
            // Levels count from 0 in code and from 1 on the screen, so level 2 reads "Lv. 3".
            Assert.True(player.Sees(goal) && player.Sees($"Lv. {level + 1}"));
            Assert.Equal((isTimed, theme), (LabelNamed("TimeLeft").Active, ThemeManager.CurrentTheme.type));
            Assert.False(player.Sees("BEST"));
        }

        player.StartGame("1 1", GAME_MODE.CHALLENGE_SCORE);
        (float, string)[] clocks = [(30, "#FFFFFF>30s"), (10, "#F67171>10s"), (9.9f, "#D41515>9s")];
        foreach (var (seconds, shown) in clocks)
        {
            player.Game.SetChallengeTimer(seconds);
            Assert.Equal($"<color={shown}</color>", LabelNamed("TimeLeft").Text);
        }
    });

    [Fact]
    public void A_record_colours_the_score_until_the_next_game_and_also_after_a_relaunch() => Scenario.Run(
        first =>
        {
            first.StartGame("1 1");
            // Both bests start at 1200, so a score of 1200 only equals them and stays white; the
            // next 34 points make 1,234, a record.
            first.Game.bestScore = Stackora.TodayBestScore = 1200;
            first.Game.AddScore(1200);
            Assert.Equal(Color.White, LabelNamed("Score").Color);
            first.Game.AddScore(34);
            Assert.Equal(VQConst.NewbestFontColor, LabelNamed("Score").Color);
            first.CloseWindow();
        },
        second =>
        {
            // The second launch comes back to the game that was left open, so its score and the
            // record's colour must both have been kept.
            second.WaitForBoard();
            second.Wait(0.6);
            Assert.Equal(("1,234", VQConst.NewbestFontColor), (LabelNamed("Score").Text, LabelNamed("Score").Color));

            second.StartGame("1 1");
            Assert.Equal(("0", Color.White), (LabelNamed("Score").Text, LabelNamed("Score").Color));
            // The new game's score is 0, so the 1,234 still on the screen is the kept record.
            Assert.True(second.Sees("1,234"));
        });

    [Fact]
    public void The_offer_button_stays_away_while_the_small_wheel_has_its_place() => Scenario.Run(player =>
    {
        player.StartGame();
        player.Equip();
        player.StartGame("1 1");
        Assert.True(player.CanClick("Offer"));

        player.Game.wheelButton.SetButtonTimer(Vector3.Zero, 1);
        player.Wait(2);

        // As when one of the two bundles is bought in the store.
        PlaySceneHandler.CheckShowIapButton();
        // This wait gives a button brought back by the check time to appear, so that the null
        // below means it was held off.
        player.Wait(1);
        Assert.Null(Scene.Find("Offer"));

        // By the end of these 30 seconds the small wheel has given up the place, and the offer
        // returns without another call to the check.
        player.Wait(30);
        player.ClickToOpen("Offer", BeginnersBundlePopup.PopupName);
    });

    [Fact]
    public void The_scores_and_the_count_of_20s_keep_apart_at_the_largest_numbers_they_can_hold() => Scenario.Run(
        player =>
        {
            player.StartGame();
            player.FillCountersToTheirLimits();
            Assert.Equal("2,147,483,647", LabelNamed("Score").Text);

            (string Left, string Right)[] neighbours =
                [("BEST", "Score"), ("Score", "TODAY"), ("OfferSlot", "TwentyCount"), ("TwentyCount", "Pause")];
            Assert.All(neighbours, pair => Assert.True(
                Footprint.AreApart(Drawn(pair.Left), Drawn(pair.Right)), $"{pair} touch"));
        });

    [Fact]
    public void The_notice_that_progress_is_not_being_saved_rests_clear_of_the_play_screen_at_every_shape() =>
        Scenario.Run(player =>
        {
            Stackora.playCount = 1;
            player.StartGame();
            using IDisposable failing = player.FailSaves();
            // A changed value gives Save something to write. The failure lasts until the test
            // ends, so the notice stays through all the resizes.
            Prefs.SetInt("changed", 1);
            Prefs.Save();
            player.WaitUntil(() => player.Sees("Progress is not being saved"));
            // The notice has to come to rest first, since bounds taken while it moves would say
            // nothing of where it stays.
            player.Wait(5);

            PlaySceneHandler screen = player.Game.psh;
            Node[] controls =
            [
                screen.coinOverlay.Node, screen.freeCoinVideo, screen.offerSlot, screen.twentyCountRoot,
                screen.Node.Find("Pause")!, screen.Node.Find("Basic")!, screen.timer.Node, screen.Node.Find("Board")!,
                screen.itemManager.Node, screen.starBooster.Node,
            ];
            // The shapes are the usual tall one, a taller one, a smaller one of the same 9:16
            // ratio, and one wider than high.
            foreach ((int width, int height) in new[] { (720, 1280), (720, 1560), (540, 960), (1024, 600) })
            {
                player.Resize(width, height);
                // Bounds are taken again after each resize, as those of the last shape no longer
                // hold.
                Rect[] notice = [.. Scene.FindFirst<Toast>()!.GetAllInChildren<Graphic>().Select(part => part.Bounds)];
                Assert.True(player.Sees("Progress is not being saved"));
                Assert.All(controls, control => Assert.All(notice, part => Assert.True(
                    Footprint.AreApart(part, Footprint.Of(control)), $"At {width}×{height} it covers {control.Path}")));
            }
        });

    static Rect Drawn(string name) => Footprint.Of(PlaySceneHandler.Instance.Node, name);

    /// <summary>
    /// Inactive labels are included because an untimed challenge hides TimeLeft, and the test must
    /// find it to see that. Single throws when a name is missing or used twice.
    /// </summary>
    static Label LabelNamed(string name) => PlaySceneHandler.Instance.Node
        .GetAllInChildren<Label>(includeInactive: true)
        .Single(label => label.Name == name);

    [Fact]
    public void The_idle_hint_is_gone_before_the_continue_offer_fades_in() => Scenario.Run(player =>
    {
        player.StartGame("8 / 7 / 6 / 5 / 4 / 3-9 / 2 11 / 1 12");
        // Four seconds without a touch bring up the idle hint, which the test needs showing before
        // the lines come.
        player.Wait(4);
        Assert.True(MessageHandler.Main.Node.Active);

        player.Game.CreateBlockLine();
        player.Game.CreateBlockLine();
        player.WaitForPopup(ContinuePopupHandler.PopupName);

        // Asserted with no wait after the popup opens, so a hint that only fades out along with
        // the offer's arrival fails.
        Assert.False(MessageHandler.Main.Node.Active);
    });

    [Fact]
    public void The_card_of_a_game_come_back_to_dims_its_hint_with_it_and_shows_its_play_mark_above() =>
        Scenario.Run(player =>
        {
            player.StartGame("7 1 7");
            player.WaitUntil(() => player.Sees(Stackora.MergeHint));
            player.Wait(1);
            Node hint = MessageHandler.Main.Node;
            Rect box = hint.Find("Box")!.Bounds;
            // The sample point lies 0.2 inside the box's left edge at half its height.
            Vector2 inBox = new(box.Min.X + 0.2f, box.Center.Y);
            SKColor lit = PixelAt(player, inBox);

            // Losing the focus and getting it back is what puts the card over the game.
            player.LoseFocus();
            player.Focus();
            Assert.True(TapToContinue.isEnabled);
            Vector2 mark = player.Game.psh.tapToContinue.Node.GetAllInChildren<Image>()
                .Single(image => image.Sprite == Icons.Play).Bounds.Center;
            (SKColor dimmed, SKColor markOverHint) = (PixelAt(player, inBox), PixelAt(player, mark));
            // With the hint hidden, the same two points give the colours to compare with: a
            // difference in the box proves that the hint shows through the shade, and equality at
            // the mark proves that the hint does not cover it.
            hint.Active = false;
            (SKColor withoutHint, SKColor markAlone) = (PixelAt(player, inBox), PixelAt(player, mark));
            hint.Active = true;

            // The card's shade lies over the hint, which still shows through it, and its mark over both.
            Assert.NotEqual(lit, dimmed);
            Assert.NotEqual(withoutHint, dimmed);
            Assert.Equal(markAlone, markOverHint);
        });

    /// <summary>The pixel at a point of the world in this frame, drawn anew.</summary>
    static SKColor PixelAt(Player player, Vector2 world)
    {
        // Without this, Draw could hand back a frame from before the test's last change.
        player.Host.Invalidate();
        Vector2 screen = Camera.Main.WorldToScreen(world);
        // World and screen heights grow upwards but bitmap rows count from the top, so the row is
        // flipped: on a screen 1280 high, y = 0 reads row 1279.
        return player.Host.Draw().Bitmap.GetPixel((int)screen.X, Screen.Height - 1 - (int)screen.Y);
    }
}
