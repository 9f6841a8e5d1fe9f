using CorlaPlatform.Store;

public sealed partial class Stackora
{
    const int BombRowCount = 3;

    /// <summary>Just over the highlight, where a second press can disarm the bomb.</summary>
    const int ArmedButtonOrder = 2;

    /// <summary>Blocks that a bomb has been paid to take and has not taken yet: a saved game leaves them out.</summary>
    readonly List<BlockHandle> bombVictims = [];

    /// <summary>What the press that armed the bomb was let spend on it, paid when it drops.</summary>
    WalletSpend? armedBomb;

    /// <summary>How the armed bomb is paid when it drops: one held, or bought.</summary>
    public ItemButton.ChargeType bombItemChargeType { get; private set; }

    /// <summary>Arms the bomb, or disarms it. Neither costs anything: the bomb is paid for when it drops.</summary>
    /// <param name="chargeType">Whether one held is used or one is bought.</param>
    /// <param name="use">What the press on its button was let spend on it.</param>
    public void OnClickBombItem(ItemButton.ChargeType chargeType, WalletSpend use)
    {
        if (isUsedBombItem)
        {
            DisarmBomb();
            return;
        }

        bombItemChargeType = chargeType;
        armedBomb = use;
        itemManager.OffShineAll();
        BombItemButton.SetSortingOrder(ArmedButtonOrder);
        IsBombItemTutorialCleared = true;
        HighlightBoard(true, "Tap The Block!!");
        isUsedBombItem = true;
        psh.rowFrame.Ready(BombRowCount);
    }

    /// <summary>
    /// Has the art that arming and dropping a bomb first shows baked ahead, in frames with room to spare: the
    /// highlight is as large as the window, and both took several milliseconds in the frame of the press.
    /// </summary>
    public void ReadyBombArt()
    {
        psh.hlc.ReadyArt();
        psh.rowFrame.Ready(BombRowCount);
    }

    /// <summary>
    /// Drops the armed bomb on the block's row and the two nearest rows, for a press on the block that its door has
    /// judged (<see cref="FireArmed"/>), and pays for it then.
    /// </summary>
    void HandleBombItem(Block block)
    {
        bool isPaid = armedBomb is { } use && PayForItem(BombItemButton, bombItemChargeType, use);
        DisarmBomb();
        if (!isPaid)
        {
            OpenCoinStore();
            return;
        }

        UsedBombItemCount += 1;
        AnimateCount += 1;
        LockBlocks(true);

        int middleRow = Math.Clamp(block.y, 1, Board.TopRow - 1);
        List<BoardTile> tiles = [];
        for (int x = 0; x < Board.width; x++)
        {
            for (int y = middleRow - 1; y <= middleRow + 1; y++)
            {
                if (board[x, y].HasBlock)
                    tiles.Add(board[x, y]);
            }
        }

        List<BlockHandle> victims = tiles.ConvertAll(tile => new BlockHandle(tile.block!));
        bombVictims.AddRange(victims);
        psh.rowFrame.Show(middleRow - 1, BombRowCount);
        Sequence fuse = CancelOnErase(board.ShakeTiles(tiles, RowShakeOffset)).OnComplete(() => Explode(victims));
        CancelOnErase(psh.boardBomb.Burn(psh.rowFrame.Position, fuse.Duration));
    }

    // The victims are a list of handles, structs of our own, whose list code is compiled only when first used.
    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void RehearseVictimLists() => WarmUp.Ahead(static () =>
    {
        List<BlockHandle> victims = new List<BoardTile>().ConvertAll(static tile => new BlockHandle(tile.block!));
        List<BlockHandle> paidFor = new(1);
        victims.Add(default);
        paidFor.AddRange(victims);
        foreach (BlockHandle _ in paidFor)
        {
        }

        paidFor.RemoveAll(static _ => true);
    });

    /// <summary>Lowers a button that a tutorial has lifted, as far as an armed bomb allows.</summary>
    public void LowerItemButton(ItemButton button)
    {
        if (button == BombItemButton && isUsedBombItem)
            button.SetSortingOrder(ArmedButtonOrder);
        else
            button.SetSortingOrderToDefault();
    }

    void DisarmBomb()
    {
        armedBomb = null;
        isUsedBombItem = false;
        HighlightBoard(false);
        BombItemButton.SetSortingOrderToDefault();
        BombItemButton.UpdateButton();
    }

    void Explode(List<BlockHandle> victims)
    {
        Camera camera = MainCamera.Cam;
        Vector3 rest = camera.LocalPosition;
        CancelOnErase(Board.Shake(camera, 0.2f, 0.1f)).OnKill(() => camera.LocalPosition = rest);

        foreach (BlockHandle victim in victims)
            victim.Block?.GoPool(playEffect: true, gainItem: true);
        bombVictims.RemoveAll(static victim => victim.Block is null);
        RaiseBoardChanged();

        UnlockBlocksAfterItem();
        psh.rowFrame.Active = false;
        SimpleSound.Play("boost_bomb");
        CancelOnErase(Tween.After(0.5f, EndClearing));
    }
}
