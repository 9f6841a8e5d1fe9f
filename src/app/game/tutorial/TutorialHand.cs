/// <summary>The hand that acts out a drag on the board, with a mark on the cell at either end.</summary>
public sealed class TutorialHand : Node
{
    const float PauseSeconds = 0.3f;
    const float SecondsPerPoint = 0.5f;

    readonly Image hand;
    readonly Image startRect;
    readonly Image endRect;

    public TutorialHand(Node tileContainer)
    {
        startRect = new Image(Sprites.Mark).Sized(Board.CellSize + 4).Hidden();
        endRect = new Image(Sprites.Mark).Sized(Board.CellSize + 4).Hidden();
        hand = new Image(Sprites.HandUp).Pivoted(Sprites.FingerTip)
            .Sorted(SortingLayers.Default, PlayOrder.Hand).Hidden();
        SortingOrder = PlayOrder.Marks;
        tileContainer.Add(this.With(startRect, endRect, hand));
    }

    public bool IsShown => hand.Active;

    /// <summary>Presses, follows the path and lets go, again and again.</summary>
    /// <param name="path">In board pixels, from the start of the move to its end.</param>
    public Sequence Show(List<Vector3> path)
    {
        HideHand();
        hand.Sprite = Sprites.HandUp;
        hand.LocalPosition = startRect.LocalPosition = path[0];
        endRect.LocalPosition = path[^1];
        hand.Active = startRect.Active = endRect.Active = true;
        return new Sequence()
            .AppendCallback(() => hand.LocalPosition = path[0])
            .AppendInterval(PauseSeconds)
            .AppendCallback(() => hand.Sprite = Sprites.HandDown)
            .AppendInterval(PauseSeconds)
            .Append(hand.MoveLocalAlong(path, path.Count * SecondsPerPoint, PathType.Linear).WithEase(Ease.InOutSine))
            .AppendInterval(PauseSeconds)
            .AppendCallback(() => hand.Sprite = Sprites.HandUp)
            .AppendInterval(PauseSeconds)
            .WithLoops(Tween.Endless)
            .WithTarget(hand);
    }

    /// <summary>Leaves the marks to guide a drag that has begun.</summary>
    public void HideHand()
    {
        if (IsShown)
            hand.KillTweens();
        hand.Active = false;
    }

    public void HideAll()
    {
        HideHand();
        startRect.Active = endRect.Active = false;
    }
}
