/*
 * Brings the game from whatever state it is in to a usable lobby or board, or throws with a
 * description of where it got stuck. FindTheWayOut makes one move per turn, chosen by what is on
 * screen, and tests both goals again before the next. Once the loop ends, it checks the board's
 * rest state and waits for the counters to match the wallet.
 */
using System.Linq;
using CorlaPlatform.Store;

namespace Lumivale.Playtest;

// Random clicks can keep a dead game looking busy, and a restart or a relaunch would hide it. So from time to time the
// visitor is left in peace, and has to get from wherever it is to a lobby or a board that works.
sealed partial class Visitor
{
    const double WayOutSeconds = 180;
    const double FlightSeconds = 8;

    static bool IsInAWorkingLobby => SimpleSceneManager.CurrentScene == TitleSceneHandler.SceneName
        && SimpleSceneManager.isStable && SimplePopupManager.IsEmpty()
        && Scene.FindAll<Button>().Exists(play => play is { Name: "PLAY", Interactable: true } && IsReachable(play));

    /// <summary>
    /// IsReachable hit-tests each block's centre, so anything lying over a single block is enough
    /// to fail the board.
    /// </summary>
    bool IsAtAWorkingBoard => IsAtTheBoard && !Timer.paused && !PausePopupHandler.super_paused
        && player.Game is { IsSettled: true, lockBlocks: false } game
        && Stackora.AnimateCount == 0 && !Application.IsPaused
        && player.CanClick("Pause")
        && game.blocks.TrueForAll(block => !block.isLocked && IsReachable(block.Node));

    public void FindTheWayOut()
    {
        trail.Note("find the way out");
        double deadline = player.Clock.Seconds + WayOutSeconds;
        while (!IsInAWorkingLobby && !IsAtAWorkingBoard && !player.Host.WantsToQuit)
        {
            // The goals are tested before the deadline, so a last move that overruns it still
            // passes if it ends in a working state.
            if (player.Clock.Seconds > deadline)
                throw new ScenarioException($"The player cannot leave this state: {DescribeState()}");

            if (!IsAtTheBoard)
                BackOut();
            else if (!Stackora.isTutorialCleared)
                Learn();
            else if (!TouchABlockIfArmed())
                player.Step(10);
        }

        if (IsAtAWorkingBoard)
            BoardChecks.AssertAtRest(player.Game);
        if (!player.Host.WantsToQuit)
            player.WaitUntil(CountersShowTheWallet, FlightSeconds, what: "the counters show what the wallet holds");
    }

    /// <summary>
    /// Locked or unheld items pass unread, and a screen without counters passes at once.
    /// </summary>
    static bool CountersShowTheWallet() =>
        CoinOverlay.Instances.Where(counter => counter.IsActive).All(counter => Shows(counter, StorePopup.coin))
        && Scene.FindAll<ItemButton>().All(item => item.IsLocked || !item.IsHeld || Shows(item, item.Count));

    static bool Shows(Component counter, int count) =>
        counter.Node.GetAllInChildren<Label>().Any(label => label.Text == InventoryItem.CountText(count));

    void BackOut()
    {
        // TapOrBackOut presses Escape three times in four unless a tap is awaited, so at least 3/8
        // of these turns try Escape.
        if (random.Next(2) == 0)
        {
            Browse();
            return;
        }

        TapOrBackOut();
        player.Wait(0.5);
    }

    string DescribeState()
    {
        var screen = new
        {
            SimpleSceneManager.CurrentScene,
            Popups = string.Join(" ", Watch.OpenPopups.Select(popup => popup.Name)),
            InTheMiddle = Input.HitTest(Vector2.Zero)?.Path,
        };
        // Board details are read only on the play screen.
        if (!Watch.IsOnPlayScreen)
            return $"{screen}";

        Stackora game = player.Game;
        var board = new { Timer.paused, game.lockBlocks, game.IsSettled, Stackora.AnimateCount, Stackora.isGameOver };
        return $"{screen} {board} {BoardText.Describe()}";
    }
}
