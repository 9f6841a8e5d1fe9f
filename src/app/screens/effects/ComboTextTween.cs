using OptLinq;

/// <summary>The combo banner, and the timer that lets a chain of merges end before its word of praise shows.</summary>
public sealed class ComboTextTween : Component
{
    const float ChainGapSeconds = 0.5f;

    static readonly Vector2 orgScale = Vector2.One;

    readonly List<Sprite> comboSprites = Enumerable.Range(1, ComboWords.LastCombo)
        .Select(n => Lettering.Banner($"combo_{n}", $"COMBO {n}", 240, 40, Palette.Gold));

    readonly Image comboImage;

    Routine? wordTimer;

    /// <summary>Builds the banner hidden. Its node and that of <see cref="wordEffect"/> go on a canvas.</summary>
    public ComboTextTween() => comboImage = new Image(comboSprites[0]) { this }.Named("Combo").Hidden();

    public WordEffect wordEffect { get; } = WordEffect.Create();

    public void SetTimerForWordEffect(int combo)
    {
        wordTimer?.Stop();
        wordTimer = Stackora.Instance.StartRoutine(CoWaitForChainEnd(combo));
    }

    public void Combo(int n)
    {
        if (n < 1)
            return;

        int shown = Math.Min(n, comboSprites.Count);
        comboImage.Sprite = comboSprites[shown - 1];
        Tween.KillById(Node.Id);
        Node.LocalScale = orgScale;
        Node.Faded(1).Active = true;
        new Sequence()
            .Append(Node.ScaleTo(orgScale * (1 + 0.1f * shown), 0.2f))
            .AppendInterval(0.5f)
            .Append(Node.FadeTo(0, 0.5f))
            .OnComplete(() => CompleteTween(shown))
            .WithId(Node.Id);
    }

    public void CompleteTween(int n)
    {
        wordEffect.Show(n);
        Node.Active = false;
    }

    IEnumerator CoWaitForChainEnd(int combo)
    {
        yield return Wait.Seconds(ChainGapSeconds);
        CompleteTween(combo);
    }
}
