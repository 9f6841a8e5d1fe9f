/// <summary>The pooled "+n" that rises from a removed block.</summary>
public sealed class ScoreAnimation : Component
{
    public static readonly Color normalColor = Color.Hex("#294cff");
    public static readonly Color newBestColor = Color.Hex("#fd4825");

    const string TemplateName = "ScoreAnimation";
    const float FontSize = 44;
    const float OutlineWidth = 4.5f;
    const float Rise = 1.2f;

    /// <summary>Scores drift right, straight up and left in turn, so that a chain's numbers stay apart.</summary>
    static readonly float[] Drifts = [0.4f, 0, -0.4f];

    /// <summary>
    /// Shared by all the scores, so that consecutive ones drift differently: 0 gives 0.4, 1 gives
    /// 0, 2 gives -0.4, and 3 starts over.
    /// </summary>
    static int count;

    readonly Label scoreText = Texts.Heading("", FontSize);
    readonly Label backGroundText = Texts.Heading("", FontSize).At(0, -4);

    public static void ShowScore(Vector3 position, int score, bool isNewBest) =>
        SimplePool.GetItem<ScoreAnimation>(TemplateName)!.Show(position, score, isNewBest ? newBestColor : normalColor);

    [Template(TemplateName)]
    static Node Build()
    {
        var score = new ScoreAnimation();
        return new PixelSpace { score, score.backGroundText, score.scoreText }
            .Sorted(SortingLayers.Default, PlayOrder.Flight);
    }

    void Show(Vector3 position, int score, Color color)
    {
        Node.Position = position + new Vector3(0, 0.5f, -1);
        // A finished flight leaves its node at scale 0 and faded out. The scale must be back at 1
        // before the punch, and alpha 0 is where the fade-in starts.
        Node.Scaled(1).Faded(0);
        scoreText.Text = backGroundText.Text = $"+{score}";
        scoreText.Outline = backGroundText.Outline = new TextOutline(color, OutlineWidth);
        // Fill and outline share one colour here, so the copy set 4 lower reads as a solid edge to
        // the number.
        backGroundText.Color = color;

        // The rise runs from 0.25 to 1.75 s and ends last, so the node is pooled only then, after
        // the fade and the shrink have both ended at 1.5 s.
        new Sequence()
            .Insert(0, Node.PunchScale(0.3f, 0.4f, vibrato: 1))
            .Insert(0, Node.FadeTo(1, 0.25f))
            .Insert(0.25f, Node.MoveBy(new Vector2(Drifts[count++ % Drifts.Length], Rise), 1.5f))
            .Insert(1, Node.FadeTo(0, 0.5f))
            .Insert(1.2f, Node.ScaleTo(0, 0.3f))
            .OnComplete(() => SimplePool.Abandon(Node));
    }
}
