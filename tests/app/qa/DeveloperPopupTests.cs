/*
 * Opens three developer popups over one running lobby and checks that the slider reaches the
 * game's own starProbability and that the popups show one page and hide another.
 */
namespace Lumivale.Tests;

public class DeveloperPopupTests
{
    [Fact]
    public void The_popups_tune_the_running_game_and_switch_their_pages() => Scenario.Run(player =>
    {
        player.EnterLobby();
        player.OpenPopup(nameof(DevelopPopup));
        player.Click("StarSlider");
        Assert.True(player.Sees("0.50"));
        Assert.Equal(0.5, player.Game.starProbability, precision: 2);

        player.OpenPopup(nameof(InventoryPopup), InventoryPopup.BAG_ITEM.MAT);
        Assert.Equal((false, true), (player.Sees("BGView"), player.Sees("MATView")));
        // Switching page within the open popup must hide the page that the opening argument chose.
        player.Click("Effect");
        Assert.Equal((false, true), (player.Sees("MATView"), player.Sees("EFFView")));

        player.OpenPopup(nameof(StatusPopup), StatusPopup.TOOLBAR_ITEM.YEAR);
        Assert.Equal((true, false), (player.Sees("WeekView"), player.Sees("YearView")));
    });
}
