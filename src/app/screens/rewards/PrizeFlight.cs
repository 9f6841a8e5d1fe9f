using VQUtil;

/// <summary>The picture of a won item, which pops up and curves to where items are kept. It grants nothing.</summary>
public static class PrizeFlight
{
    public const float PopSeconds = 0.2f;

    const int PathPoints = 5;

    /// <param name="count">Null for a picture without a label.</param>
    public static Node PopUp(Sprite? sprite, int? count, Vector3 position)
    {
        Node icon = GainItem.Create(sprite, $"{count}").Node.Scaled(0);
        icon.Position = position;
        icon.ScaleTo(1, PopSeconds).WithEase(Ease.OutCubic);
        return icon;
    }

    /// <summary>Flies an icon along a curve that leans towards <paramref name="bend"/>, then pools it.</summary>
    /// <param name="receiver">Dips as the icon lands on it.</param>
    public static Sequence Fly(Node icon, Vector3 bend, Vector3 end, ButtonTweener? receiver = null) => new Sequence()
        .Append(icon.MoveAlong(
            PathMaker.GetBezierPath([icon.Position, bend, end], PathPoints)!, 1, PathType.CatmullRom))
        .AppendCallback(() =>
        {
            SimpleSound.Play("selection");
            Board.ShowBlockMergeEffect("MatchHappyBox", end, Color.White);
            receiver?.OnPointerDown();
        })
        .Append(icon.PunchScale(0.2f, 0.25f, vibrato: 1))
        .OnComplete(() =>
        {
            receiver?.OnPointerUp();
            SimplePool.Abandon(icon);
        });
}
