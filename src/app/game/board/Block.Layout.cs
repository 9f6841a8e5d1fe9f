public sealed partial class Block
{
    const float LiftedScale = 1.08f;
    const float LiftSeconds = 0.08f;
    const float FaceY = Board.PieceSize * Sprites.BlockLip / 2;
    const float MarkInset = Board.PieceSize / 2 - 9;

    /// <summary>Everything that is drawn. It swells under the finger and leaves the block's own bounce alone.</summary>
    readonly Node body;
    readonly Label numberText;
    readonly Image star;
    readonly Image starEffect;

    Block()
    {
        bg = new Image(Sprites.Block).Sized(Board.PieceSize);
        coin = new Image(Sprites.Coin).Sized(32).At(MarkInset, MarkInset);
        rewardLabel = new Image(GiftArt.Red.Closed).Sized(42).At(MarkInset, MarkInset);
        body = new Node("Body")
        {
            bg,
            new Image(Sprites.BlockGloss).Sized(Board.PieceSize),
            new Image(Sprites.Rays).Sized(80).At(0, FaceY).Faded(0.55f)
                .With(new ShineRotate { zSpeed = -40 }).Assign(out starEffect),
            new Image(Sprites.Star).Sized(58).At(0, FaceY).Assign(out star),
            Texts.Heading("", 44).At(0, FaceY).Assign(out numberText),
            coin,
            rewardLabel,
        };
    }

    public Image bg { get; }

    /// <summary>The coin marker; active while the block carries a coin.</summary>
    public Node coin { get; }

    /// <summary>The gift-box marker; active while the block carries the gift box.</summary>
    public Node rewardLabel { get; }

    /// <summary>The world position from which a collected coin flies.</summary>
    public Vector3 coinStartPos => coin.Position;

    public void SetStar(bool active)
    {
        star.Active = starEffect.Active = active;
        numberText.Active = !active;
    }

    // The block takes touches over its whole cell, so a press in the gap between two blocks is never lost.
    [Template(PoolName)]
    static Node Build()
    {
        var block = new Block();
        return new PixelSpace { PointerRole = PointerRole.Sprite }.Sized(Board.CellSize).With(block.body).With(block)
            .With(new CircleTrigger(Board.PieceSize / 2));
    }

    void ResetLook()
    {
        Node.Scale = 1;
        Node.ClearSorting();
        Node.SortingOrder = PlayOrder.Block;
        body.KillTweens();
        body.Scale = body.Alpha = 1;
    }

    /// <summary>A new line starts below the board's edge, where it must not be seen over the buttons.</summary>
    void FadeIn()
    {
        body.Alpha = 0;
        body.FadeTo(1, Stackora.LineRiseSeconds).WithEase(Ease.InOutQuad);
    }

    void ShowLifted(bool isLifted)
    {
        Node.SortingOrder = isLifted ? PlayOrder.HeldBlock : PlayOrder.Block;
        body.KillTweens(complete: true);
        body.ScaleTo(isLifted ? LiftedScale : 1, LiftSeconds);
    }
}
