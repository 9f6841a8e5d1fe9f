/*
 * Follows the three items from their unlocking to the lessons that teach them. The lesson tests
 * bring up the tutorial popup by lowering the line timer or by opening it directly, then leave it
 * by Skip or by pressing the item. The board strings hold a known number of blocks, since that
 * number and the time left decide whether a lesson opens. Merges are counted in the static
 * Stackora.mergeCount, which is raised by hand between lessons.
 */
using System.Linq;

namespace Lumivale.Tests;

public class ItemLessonTests
{
    const string Popup = "ItemTutorialPopup";
    /// <summary>
    /// Four rows of six, 24 blocks in all. One more row of five makes 29 and one of six makes 30,
    /// the two sides of the limit for a lesson.
    /// </summary>
    const string Rows = "7 8 9 10 11 12 / 1 2 3 4 5 6 / 7 8 9 10 11 12 / 1-2-3 4-5-6";
    const string TwentyNineBlocks = "1 2 3 4 5 / " + Rows;
    const string ThirtyBlocks = "1 2 3 4 5 6 / " + Rows;

    [Fact]
    public void Each_game_start_unlocks_at_most_one_item_and_only_once_it_has_landed() => Scenario.Run(player =>
    {
        player.StartGame();
        IReadOnlyList<ItemButton> buttons = player.Game.itemManager.ItemButtons;
        Stackora.playCount = 2;
        var before = Player.Belongings;
        foreach (ItemButton button in buttons.Take(2))
        {
            player.EnterPlayScreen();
            player.WaitForPopup("ItemUnlockedPopup");
            player.Click("Get");
            player.Wait(1);
            Assert.True(button.IsLocked);
            player.Wait(1);
            // Last finds the furthest unlocked button, so this also fails if a later item was
            // unlocked along with it.
            Assert.Same(button, buttons.Last(other => !other.IsLocked));
        }

        player.EnterPlayScreen();
        player.WaitUntil(() => Stackora.isBoardSettingEnd);
        Assert.True(buttons[2].IsLocked);
        Assert.Equal(before, Player.Belongings);
    });

    [Fact]
    public void Items_are_introduced_in_order_and_recalled_after_more_than_thirty_merges() => Scenario.Run(player =>
    {
        player.StartGame(TwentyNineBlocks);
        player.Equip(1, 1, 1);
        player.Drag((0, 0));
        // 29 blocks with 5 seconds left, then 30 with 8: either condition alone opens nothing.
        Assert.False(OpensAt(secondsLeft: 5));
        BoardText.LayOut(ThirtyBlocks);
        Assert.False(OpensAt(secondsLeft: 8));

        foreach (string message in (string[])
            [
                "Merge more blocks by adding time!",
                "Cut all the links between blocks!",
                "Tap any block to remove it in all three rows!",
            ])
        {
            Skip(message);
            // 30 merges more are not enough to recall a lesson, and the 31st is. After its second
            // showing a lesson is done, and the next can open without further merges.
            Stackora.mergeCount += 30;
            Assert.False(OpensAt(secondsLeft: 5));
            Stackora.mergeCount += 1;
            Skip(message);
        }

        Stackora.mergeCount += 31;
        Assert.False(OpensAt(secondsLeft: 5));
        Assert.Equal((1, 1, 1, 0), Player.Belongings);

        bool OpensAt(float secondsLeft)
        {
            player.Game.timer.timer = secondsLeft;
            player.Wait(0.5);
            return SimplePopupManager.IsOpened(Popup);
        }

        void Skip(string message)
        {
            Assert.True(OpensAt(secondsLeft: 5) && player.Sees(message));
            player.PressEscape();
            Assert.False(player.CanClick("Drop"));
            // After a second showing the next lesson is already due, so a timer left near 5
            // seconds could open it before WaitForNoPopup sees an empty screen.
            player.Game.timer.SetFull();
            player.Click("Skip");
            player.WaitForNoPopup();
        }
    });

    [Theory]
    [InlineData(ITEM_TYPE.TIMER, 0, 1)]
    [InlineData(ITEM_TYPE.CUT, 1, 0)]
    [InlineData(ITEM_TYPE.BOMB, 1, 1)]
    public void Pressing_the_lifted_item_uses_it_and_ends_the_tutorial(ITEM_TYPE type, int timers, int cuts) =>
        Scenario.Run(player =>
        {
            player.StartGame(ThirtyBlocks);
            player.Equip(1, 1, 1);
            player.OpenPopup(Popup, type);
            Assert.Equal([type], Enum.GetValues<ITEM_TYPE>().Where(other => player.CanClick($"Item{other}")));
            player.ClickItem(type);
            player.WaitForNoPopup();

            Assert.Equal((timers, cuts, 1, 0), Player.Belongings);
            // The bomb is still held after the press that ends the lesson, so it takes a second
            // press to put it back and free the board.
            if (type == ITEM_TYPE.BOMB)
                player.ClickItem(type);
            player.WaitForEffects();
            Assert.False(player.Game.lockBlocks || player.Game.isUsedBombItem);
            Assert.True(player.CanClick("Drop"));
        });

    [Fact]
    public void After_a_skip_the_item_does_not_end_the_tutorial_again() => Scenario.Run(player =>
    {
        player.StartGame(ThirtyBlocks);
        player.Equip(cuts: 1);
        player.OpenPopup(Popup, ITEM_TYPE.CUT);
        player.Click("Skip");
        player.WaitForNoPopup();
        player.ClearLogs();

        player.ClickItem(ITEM_TYPE.CUT);
        Assert.True(player.Game.lockBlocks);
        Assert.DoesNotContain(player.Logs, line => line.Type == LogType.Error);
    });
}
