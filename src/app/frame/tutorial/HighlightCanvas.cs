using SkiaSharp;

/// <summary>Darkens everything around the board and prompts the player. It stops buttons, but not the blocks.</summary>
public sealed class HighlightCanvas : Component
{
    const float FadeSeconds = 1;
    const float BackgroundAlpha = 0.9f;
    const float HoleRadius = 30;
    const float PromptLift = 64;

    readonly Image backGround;
    Sequence? textTween;

    /// <summary>Builds the highlight hidden; its <see cref="Component.Node"/> is to be put in the scene.</summary>
    /// <param name="board">What stays lit, in reference pixels from the middle of the screen.</param>
    public HighlightCanvas(Rect board)
    {
        backGround = new Image(Surround(board)) { PointerRole = PointerRole.ControlBarrier }
            .FillingScreen()
            .Tinted(palette => palette.Dim.WithAlpha(1))
            .Faded(0);
        highlightText.At(board.Center.X, board.Max.Y + PromptLift).Faded(0);
        new Canvas("HighlightCanvas", SortingLayers.Default, 1) { this, backGround, highlightText }.Hidden();
    }

    public static bool isEnabled { get; private set; }

    public Label highlightText { get; } = Texts.Title("");

    /// <summary>
    /// Has the dimmer, as large as the window, baked ahead while the highlight is hidden. The prompt is left out: its
    /// text is set as it shows, and it is baked again as it pulses.
    /// </summary>
    public void ReadyArt()
    {
        if (!Node.Active)
            Preparation.Ahead(backGround);
    }

    protected override void OnEnable()
    {
        isEnabled = true;
        Fade(highlightText, 1);
        Fade(backGround, BackgroundAlpha);
        textTween ??= new Sequence()
            .Append(highlightText.ScaleTo(1.1f, 0.5f))
            .Append(highlightText.ScaleTo(1, 0.5f))
            .WithLoops(Tween.Endless);
        textTween.Play();
    }

    protected override void OnDisable()
    {
        isEnabled = false;
        Fade(highlightText, 0);
        Fade(backGround, 0);
        textTween?.Pause();
    }

    static void Fade(Node node, float alpha)
    {
        Tween.KillById(node.Id);
        node.FadeTo(alpha, FadeSeconds).WithId(node.Id);
    }

    static Sprite Surround(Rect hole) => Sprite.Flexible("highlight", (canvas, size) =>
    {
        var lit = SKRect.Create(size.X / 2 + hole.Min.X, size.Y / 2 - hole.Max.Y, hole.Width, hole.Height);
        using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        canvas.Clear(SKColors.White);
        canvas.DrawRoundRect(lit, HoleRadius, HoleRadius, eraser);
    }, paintsAnywhere: true);
}
