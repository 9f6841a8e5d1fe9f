using CorlaPlatform.Store;

namespace Lumivale.Tests;

/// <summary>
/// A game left in the middle of an effect that has been paid for, or that pays: the next launch has the item or its
/// effect, and each reward once. Each effect is left by closing the window, and by a kill after the game has gone
/// into the background, which is the last chance it has to save.
/// </summary>
public class InterruptedEffectTests
{
    // Two 7s keep a new line away.
    const string Linked = "7 7 / 3 6 / 2-8 / 1 4^-5";
    const string Cut = "7 7 . . . . / 3 6 . . . . / 2 8 . . . . / 1 4 5 . . .";
    const string Bombed = "7 7 . . . .";

    [Theory]
    [InlineData(ITEM_TYPE.BOMB, 0.1, true)]
    [InlineData(ITEM_TYPE.BOMB, 0.3, false)]
    [InlineData(ITEM_TYPE.BOMB, 1.0, true)]
    [InlineData(ITEM_TYPE.BOMB, 1.0, false)]
    [InlineData(ITEM_TYPE.CUT, 0.05, true)]
    [InlineData(ITEM_TYPE.CUT, 0.05, false)]
    [InlineData(ITEM_TYPE.CUT, 0.25, true)]
    [InlineData(ITEM_TYPE.CUT, 0.4, false)] // one of the two links cut
    public void An_item_used_as_the_game_is_left_comes_back_as_its_effect(ITEM_TYPE type, double after, bool closes) =>
        Scenario.Run(
            first =>
            {
                first.StartGame(board: Linked);
                bool isBomb = type == ITEM_TYPE.BOMB;
                first.Equip(cuts: isBomb ? 0 : 1, bombs: isBomb ? 1 : 0);
                first.ClickItem(type);
                if (isBomb)
                    first.Drag((0, 0));
                first.Wait(after);
                Leave(first, closes);
            },
            second =>
            {
                Assert.Equal(type == ITEM_TYPE.BOMB ? Bombed : Cut, second.WaitForBoard());
                Assert.Equal((0, 0), (Player.Belongings.cuts, Player.Belongings.bombs));
            });

    static void Leave(Player player, bool closes)
    {
        if (closes)
            player.CloseWindow();
        else
            player.LoseFocus();
    }
}
