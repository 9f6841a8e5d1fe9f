/*
 * Checks what the player is shown as moves play out: counting numbers, rising scores, combo words
 * and trophies. Several tests lay a small board, make one drag and look at the scene after a set
 * number of frames or seconds. The effects are short-lived nodes, so the moment of looking
 * matters.
 */
using System.Linq;

namespace Lumivale.Tests;

public class PlayEffectTests
{
    [Theory]
    [InlineData("en-US", "1,234", 1300, "1,267", "1,300")]
    [InlineData("de-DE", "-5", 16_777_221, "8.388.613", "16.777.221")]
    [InlineData("en-US", "none", 10, "5", "10")]
    public void A_count_starts_from_the_digits_shown_and_replaces_the_one_before(
        string culture, string shown, int goal, string halfWay, string end) =>
        Scenario.Engine(new Setup { Culture = culture }, player =>
        {
            player.Launch();
            Label label = Scene.Add(new Label(shown, 30));
            // The longer count to 99 is there to be replaced. The wait below outlasts its 2
            // seconds, so a count still running would show in the final text.
            label.IncreaseNumberWithAnimation(99, duration: 2);
            label.IncreaseNumberWithAnimation(goal);
            player.Step(15);
            // Halfway from 1,234 to 1,300 is 1,267. From "-5" the count starts at 5, as the sign
            // is not a digit, which gives (5 + 16,777,221) / 2 = 8,388,613; that goal is also one
            // a float cannot hold exactly. Text without digits starts at 0 and logs an error.
            Assert.Equal(halfWay, label.Text);
            player.Wait(2);
            Assert.Equal(end, label.Text);
            Assert.Equal(shown == "none", player.HasLogged("Error : TrimToNumber"));
        });

    [Fact]
    public void A_chain_fans_its_scores_out_and_is_praised_once_for_its_last_combo() => Scenario.Run(player =>
    {
        player.StartGame("3 3 / 9 4 / 8 5 / 1 6 . . 1");
        var words = new HashSet<string>();
        Node effect = player.Game.ctt.wordEffect.Node;
        player.Drag((0, 3), (1, 3));
        player.WaitUntil(() => Stackora.mergeCount == 4);
        player.Wait(0.5);
        float column = Player.CellCenter((1, 0)).X;
        // The offset from the column is rounded before its sign is taken, so a score in the middle
        // reads as 0 despite float error.
        Assert.Equal(
            [1, 0, -1, 1],
            Scene.FindAll<ScoreAnimation>().Select(score => Math.Sign(MathF.Round(score.Node.Position.X - column, 2))));

        for (int frame = 0; frame < 200; frame++)
        {
            player.Step();
            if (effect.Active)
                words.Add(effect.GetInChildren<Image>()!.Sprite!.Name);
        }

        // The set gathers the words shown over 200 frames, so a single name means that no other
        // word followed.
        Assert.Equal([ComboWords.NameOf(4)], words);
        Assert.Empty(Scene.FindAll<ScoreAnimation>());
    });

    [Fact]
    public void A_removed_block_rises_as_its_points_after_a_plus() => Scenario.Run(player =>
    {
        player.StartGame("3 3 1 5 1");
        player.Drag((0, 0), (1, 0));
        player.WaitUntil(() => Scene.FindAll<ScoreAnimation>().Any());
        ScoreAnimation score = Assert.Single(Scene.FindAll<ScoreAnimation>());
        Assert.Equal(["+3", "+3"], score.Node.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Equal(3, player.Game.currentScore);
    });

    [Theory]
    [InlineData(99_999, "#294cff")]
    [InlineData(0, "#fd4825")]
    public void A_score_is_blue_but_red_once_todays_best_is_beaten_in_the_game(int todaysBest, string colour) =>
        Scenario.Run(player =>
        {
            player.StartGame("3 3 1 5 1");
            // The move scores 3 points, which beats 0 but not 99,999.
            Stackora.TodayBestScore = todaysBest;
            player.Drag((0, 0), (1, 0));
            player.WaitUntil(() => Scene.FindAll<ScoreAnimation>().Any());
            Assert.All(Scene.FindAll<ScoreAnimation>(), score =>
                Assert.Equal(Color.Hex(colour), score.Node.GetInChildren<Label>()!.Color));
        });

    [Fact]
    public void A_record_shows_one_trophy_and_the_line_timer_waits_for_it() => Scenario.Run(player =>
    {
        player.StartGame("3 3 1 5 1");
        Stackora.TodayBestScore = 0;
        player.Drag((0, 0), (1, 0));
        player.Wait(0.3);
        // Three seconds later the reading must be the very same: the line timer stands still under
        // the trophy and runs on once it has gone.
        float left = player.Game.timer.timer;
        Assert.True(player.Sees("TODAY'S BEST!") && !player.Sees("NEW BEST!"));
        player.Wait(3);
        Assert.Equal(left, player.Game.timer.timer);
        player.Wait(0.5);
        Assert.True(player.Game.timer.timer < left && player.CanClick("Pause"));
    });

    [Fact]
    public void A_challenge_trophy_names_its_own_challenge_only() => Scenario.Run(player =>
    {
        // Levels count from 0 here, so level 1 is named LEVEL 2.
        player.StartGame("1 1", GAME_MODE.CHALLENGE_SCORE, level: 1);
        TrophyEffect.Instance.Show(TrophyEffect.TYPE.CHALLENGE_CLEAR);
        Assert.True(player.Sees("SCORE - LEVEL 2\nSUCCESS!"));

        player.StartGame("1 1", GAME_MODE.CHALLENGE_MERGE_STAR);
        TrophyEffect.Instance.Show(TrophyEffect.TYPE.CHALLENGE_CLEAR);
        Assert.True(player.Sees("SUCCESS!"));
    });
}
