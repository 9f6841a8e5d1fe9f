namespace Lumivale.StandIns;

/// <summary>A notification that slides in at the top and leaves by itself. It takes no input.</summary>
public sealed class Toast : Canvas
{
    const float Width = 660;
    const float EmblemSize = 80;
    const float SlideSeconds = 0.3f;
    const float StaySeconds = 4;

    static readonly Queue<Toast> Waiting = new();

    readonly PlainCard card = new(Width) { Padding = new Vector2(PlainTheme.Gap) };

    Toast(string title, string message)
        : base(nameof(Toast), SortingLayers.System, short.MaxValue)
    {
        const float TextWidth = Width - EmblemSize - 3 * PlainTheme.Gap;
        RunsOnRealTime = true;
        card.Add(new Row(PlainTheme.Gap)
        {
            PlainParts.Emblem(PlainIcons.Bell, PlainTheme.Accent, EmblemSize),
            new Column
            {
                PlainText.Heading(title, TextWidth).Verbatim(),
                PlainText.Body(message, TextWidth, TextAlign.Left).Verbatim(),
            },
        });
        Add(new Node("Window").FillingScreen().With(card.Docked(Anchor.Top)));
    }

    /// <summary>Shows a toast after those that are already waiting.</summary>
    public static void Show(string title, string message)
    {
        Waiting.Enqueue(new Toast(title, message));
        if (Waiting.Count == 1)
            Waiting.Peek().Play();
    }

    protected override void OnDestroy()
    {
        Waiting.Dequeue();
        if (Waiting.TryPeek(out Toast? next))
            next.Play();
    }

    void Play()
    {
        KeepAcrossScenes();
        float hiddenY = card.Rect.Height + 2 * PlainTheme.Margin;
        new Sequence()
            .Append(card.At(0, hiddenY).MoveLocalYTo(-PlainTheme.Gap, SlideSeconds))
            .AppendInterval(StaySeconds)
            .Append(card.MoveLocalYTo(hiddenY, SlideSeconds).WithEase(Ease.InQuad))
            .OnRealTime()
            .OnKill(Destroy);
    }
}
