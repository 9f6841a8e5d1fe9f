using OptLinq;

/// <summary>A numbered square on the board. The player sees <see cref="number"/> + 1; 20 is the star.</summary>
public sealed partial class Block : Component
{
    public const string PoolName = "Block";

    /// <summary>The number shown as "20", which only a merge can make.</summary>
    public const int Twenty = 19;

    const float RecolorSeconds = 0.5f;
    const float BounceAmount = 0.2f;

    static Dictionary<int, (Color background, Color number)>? colorDict;
    static bool handled;

    Stackora.State currentState;
    Tween? bounce;

    public int number { get; set; }
    public int x { get; set; }
    public int y { get; set; }
    public int combo { get; set; }
    public bool isLocked { get; set; }
    public bool hasStar => number >= Stackora.StarBlockIndex;

    /// <summary>The gravity pass's mark for a block whose group it has already looked at.</summary>
    public bool isChecked { get; set; }

    /// <summary>The block is flying into its equal and will be gone when it arrives.</summary>
    public bool IsMergeVictim { get; set; }

    /// <summary>A save has already counted the 10, 15 or 20 that this merge makes; true when it was the game's first.</summary>
    public bool? countedMilestone { get; set; }

    /// <summary>A save has already paid the coin that this 20 is to bring.</summary>
    public bool isTwentyCoinPaid { get; set; }

    /// <summary>Rises whenever the block leaves the board, which tells a reused block from the old one.</summary>
    public int Generation { get; private set; }

    public Stackora.State state
    {
        get => currentState;
        set
        {
            bool wasDragged = IsDragged;
            currentState = value;
            if (IsDragged != wasDragged)
                ShowLifted(IsDragged);
        }
    }

    public bool IsBusy => state != Stackora.State.STABLE;
    public bool IsDragged => (state & Stackora.State.DRAGGING) != 0;
    public bool IsMerging => (state & Stackora.State.MERGE) != 0;

    public static IReadOnlyDictionary<int, (Color background, Color number)> ColorDict => colorDict ??= ParseColors();

    /// <summary>Whether the player has touched a block. The line timer waits for that.</summary>
    public static bool Handled
    {
        get => handled;
        set
        {
            if (value && !handled)
                Game.HideMessage();
            handled = value;
        }
    }

    static Stackora Game => Stackora.Instance;

    /// <summary>Puts a new block on a cell.</summary>
    /// <param name="bySpawn">It starts one tile lower, to rise with its line.</param>
    /// <param name="sky">It hangs in its cell until its falling bit is cleared.</param>
    public static Block Create(int x, int y, int number, bool bySpawn = false, bool sky = false)
    {
        Block block = Place(x, y, number, bySpawn, sky);
        block.coin.Active = !block.hasStar && DrawCoin();
        block.rewardLabel.Active = !block.hasStar && !block.coin.Active && Game.TryClaimGiftBox();
        Game.blocks.Add(block);
        return block;
    }

    /// <summary>
    /// Puts back a block as it was, with the coin or gift box that it showed: nothing is drawn for it, and no gift box
    /// is claimed again.
    /// </summary>
    public static Block Restore(int x, int y, int number, bool hasCoin, bool hasGift)
    {
        Block block = Place(x, y, number, bySpawn: false, sky: false);
        block.coin.Active = hasCoin;
        block.rewardLabel.Active = hasGift;
        Game.blocks.Add(block);
        return block;
    }

    // It joins the board's list only once its marks are set: the coins drawn count those that the others show.
    static Block Place(int x, int y, int number, bool bySpawn, bool sky)
    {
        BoardTile tile = Game.board[x, y];
        Block block = SimplePool.GetItem<Block>(PoolName, tile.Node, worldPositionStays: false)!;
        block.ResetLook();
        block.Tile = tile;
        block.Offset = new Vector2(0, bySpawn ? -Game.board.tileHeight : 0);
        if (bySpawn)
            block.FadeIn();

        block.isLocked = Game.lockBlocks || !Stackora.isTutorialCleared;
        block.number = number >= Twenty ? Stackora.StarBlockIndex : Math.Max(number, 0);
        block.UpdateColor(false);
        block.x = x;
        block.y = y;
        block.linkedBlocks.Add(block);
        block.state = sky ? Stackora.State.FALLING : Stackora.State.STABLE;
        return block;
    }

    public void UpdateColor(bool withAnimation)
    {
        (Color background, Color ink) = ColorDict[Math.Min(number, Stackora.StarBlockIndex)];
        bg.KillTweens();
        if (withAnimation)
            bg.ColorTo(background, RecolorSeconds);
        else
            bg.Color = background;

        numberText.Color = ink;
        numberText.Text = $"{number + 1}";
        SetStar(hasStar);
    }

    /// <summary>Punches the block's scale. A bounce under way is shared: two at once would leave it swollen.</summary>
    public Tween Bounce() =>
        bounce is { IsAlive: true } ? bounce : bounce = Node.PunchScale(BounceAmount, VQConst.moveSpeed);

    protected override void OnCreate()
    {
        Node.PointerDown += _ => Game.OnMouseDownEvent(this);
        Node.PointerDrag += _ =>
        {
            if (!isLocked)
                Game.OnMouseDragEvent();
        };
        Node.PointerUp += _ => Game.OnMouseUpEvent();
    }

    static bool DrawCoin()
    {
        Theme theme = ThemeManager.CurrentTheme;
        return Stackora.isTutorialCleared
            && Game.blocks.Count(block => block.coin.Active) < theme.boardCoinLimit
            && Randomness.Rules.NextSingle() < theme.coinProb;
    }

    static Dictionary<int, (Color, Color)> ParseColors()
    {
        var colors = new Dictionary<int, (Color, Color)>();
        for (int i = 0; i <= VQConst.MAX_NUMBER; i++)
            colors[i] = (Color.Hex(VQConst.block_background_color[i]), Color.Hex(VQConst.block_number_color[i]));
        return colors;
    }
}
