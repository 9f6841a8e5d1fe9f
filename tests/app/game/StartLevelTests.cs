/*
 * Checks the choice of a start level: which levels can be picked, how a pick carries over to the
 * next launch, and how locked or recommended levels are announced. Two tests build the chooser
 * alone through ShowChooser, while the last enters the lobby to compare positions with the title.
 * The selection is read back through ThemeManager.
 */
using System.Linq;

namespace Lumivale.Tests;

public class StartLevelTests
{
    [Fact]
    public void A_level_can_be_picked_once_reached_and_dresses_the_game_from_then_on() => Scenario.Engine(
        first =>
        {
            // Set before the chooser is built. Level 15 opens by its own mark even though level 10
            // is still locked, and the refused tap on level 10 leaves the selection at LV5.
            PlayerPrefsHelper.SetBool("didAchieveLv15", true);
            ShowChooser(first);

            first.Click("Level10");
            Assert.True(first.Sees("Reach 10 Unlock"));
            Assert.Equal(THEME_TYPE.LV5, ThemeManager.SelectedTheme);
            Assert.False(first.Sees("Level15Effect"));

            first.Click("Level15");
            Assert.Equal(VQConst.lv15Cost, ThemeManager.CurrentTheme.startCost);
            first.CloseWindow();
        },
        second =>
        {
            second.EnterEmptyStage();
            Assert.Same(Palette.Level15, Palette.Current);
            Assert.True(second.Sees("Level15Effect"));
        });

    [Fact]
    public void A_recommended_level_is_selected_even_while_locked_and_announced() => Scenario.Engine(player =>
    {
        StartLevel chooser = ShowChooser(player);

        StartLevel.SetRecommendedLevel(10);
        chooser.ShowRecommendMessageIfAvailable();
        Assert.Equal(VQConst.lv10Cost, ThemeManager.CurrentTheme.startCost);
        Assert.True(player.Sees("Level10/Ribbon") && player.Sees("Recommendation"));

        // The message must have gone by itself before the recommendation is withdrawn, or the last
        // check could see the old one.
        player.Wait(4.6);
        StartLevel.UnsetRecommendedLevel();
        chooser.ShowRecommendMessageIfAvailable();
        Assert.False(player.Sees("Ribbon") || player.Sees("Recommendation"));
    });

    [Fact]
    public void The_lock_notice_points_at_the_level_tapped_from_below_the_title() => Scenario.Run(player =>
    {
        player.EnterLobby();
        Rect title = Scene.FindAll<Label>().First(label => label.Text == Application.ProductName).Bounds;
        Assert.All(new[] { "Level10", "Level15" }, level =>
        {
            player.Click(level);
            Node notice = Scene.Find("Recommendation")!;
            Assert.True(notice.Active);
            // The notice's first child has to sit over the centre of the tapped level, so it must
            // move when the second level is tapped.
            Assert.Equal(Scene.Find(level)!.Bounds.Center.X, notice.Children[0].Bounds.Center.X, 0.01f);
            Assert.True(notice.Bounds.Max.Y < title.Center.Y, $"{notice.Bounds} covers the title {title}");
            Assert.False(MessageHandler.Main.Node.Active);
            // Gives the first notice time to go, so that the second tap is judged by its own.
            player.Wait(3);
        });
    });

    /// <summary>
    /// Returns the chooser itself, so that a test can call it directly instead of going through the
    /// lobby.
    /// </summary>
    static StartLevel ShowChooser(Player player)
    {
        player.EnterEmptyStage();
        var chooser = new StartLevel();
        Scene.Add(new Canvas { chooser.Node });
        return chooser;
    }
}
