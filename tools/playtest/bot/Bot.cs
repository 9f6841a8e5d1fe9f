namespace Lumivale.Playtest;

/// <summary>Plays the game on screen through the pointer, as a good player would who uses no items.</summary>
/// <param name="secondsPerDrag">The least time from the start of one drag to the start of the next.</param>
public sealed class Bot(Player player, double secondsPerDrag = 1)
{
    readonly Random random = new(player.Setup.Seed);
    double nextDragTime;

    public int DragCount { get; private set; }

    /// <summary>Plays until the game is lost or over. It takes no continue, nor the booster's lesson.</summary>
    public void PlayToTheEnd(double seconds = 3600) => PlayUntil(
        () => Stackora.isProcessingContinue || Stackora.isGameOver
            || SimplePopupManager.IsOpened(nameof(StarBoosterTutorialPopup)),
        seconds);

    /// <summary>Plays until the condition holds, and fails if it does not within the given simulated time.</summary>
    public void PlayUntil(Func<bool> condition, double seconds)
    {
        double deadline = Time.Real + seconds;
        while (!condition())
        {
            if (Time.Real > deadline)
                throw new TimeoutException($"The bot is still playing after {seconds} s: {BoardText.Describe()}");
            Act();
        }
    }

    /// <summary>Makes one drag if it is time for one, or else lets a frame pass.</summary>
    public void Act()
    {
        if (player.DismissCover())
            return;

        Stackora game = player.Game;
        if (Time.Real < nextDragTime || !game.IsSettled || game.lockBlocks)
        {
            player.Step();
            return;
        }

        nextDragTime = Time.Real + secondsPerDrag;
        if (Planner.Plan(Position.Of(game), random) is { } path)
        {
            DragCount++;
            player.Drag(path);
        }
        else if (!Block.Handled && game.blocks.Count > 0)
        {
            // The line timer waits for a touch.
            player.Click(game.blocks[0].Node);
        }

        player.Step();
    }
}
