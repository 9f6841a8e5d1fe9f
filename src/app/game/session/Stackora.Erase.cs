using OptLinq;

// Locking, stopping and clearing a game, so that nothing of it reaches the next one.
public sealed partial class Stackora
{
    readonly List<Tween> flights = [];

    public bool lockBlocks { get; private set; }

    /// <summary>Makes every block on the board ignore touches, or take them again.</summary>
    public void LockBlocks(bool locked)
    {
        lockBlocks = locked;
        foreach (Block block in blocks)
            block.isLocked = locked;
    }

    /// <summary>Keeps the pointer from the screen's buttons. Blocks can still be dragged.</summary>
    public void SetupUIBlocker(bool isLock)
    {
        starBooster.InteractButton(!isLock);
        if (isLock)
            UIBlocker.Setup(Node.Id, null);
        else
            UIBlocker.Hide(Node.Id);
    }

    /// <summary>
    /// Ties a tween to this game: erasing the game kills it. Pay in its <c>OnComplete</c>, and give pooled objects
    /// back in its <c>OnKill</c>, which runs either way.
    /// </summary>
    public T CancelOnErase<T>(T flight) where T : Tween
    {
        flights.RemoveAll(static tween => !tween.IsAlive);
        flights.Add(flight);
        return flight;
    }

    /// <summary>Stops the play loop, the tutorial, lines that wait their turn and a pending life check.</summary>
    public void StopPlay()
    {
        StopAllRoutines();
        pendingLineCount = 0;
        doomedRows = dueStars = 0;
        bombVictims.Clear();
        CancelLifeCheck();
    }

    /// <summary>Clears the board without rewards, and with it whatever was armed, shown or in the air.</summary>
    public void EraseGame()
    {
        StopPlay();
        ending?.Stop();
        psh.fireWork.Active = false;
        foreach (Tween flight in flights.ToList())
            flight.Kill();
        foreach (Block block in blocks.ToList())
            block.GoPool();
        board.HideTiles();

        AnimateCount = 0;
        checkBelow = true;
        isStable = true;
        lastMoveTime = float.NegativeInfinity;
        isUsedBombItem = isUsedStarGauge = false;
        HighlightBoard(false);
        psh.rowFrame.Active = false;
        RemoveTutorialProps();
        if (timer.isUsedTimerItem)
            timer.EndTimerItem();
        ResetItems();
        onEraseGame?.Invoke();
    }
}
