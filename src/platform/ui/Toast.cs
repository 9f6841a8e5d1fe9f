namespace Lumivale.StandIns;

/// <summary>
/// A notification that slides in at the top and leaves by itself, or, when pinned, once it is taken away. It takes
/// no input.
/// </summary>
public sealed class Toast : Canvas
{
    const float Width = 660;
    const float EmblemSize = 80;
    const float SlideSeconds = 0.3f;
    const float StaySeconds = 4;

    static readonly Queue<Toast> Waiting = new();

    readonly PlainCard card = new(Width) { Padding = new Vector2(PlainTheme.Gap) };
    readonly bool isPinned;
    bool isPlaying;
    bool isTakenAway;
    Tween? arrival;

    Toast(string title, string message, bool isPinned)
        : base(nameof(Toast), SortingLayers.System, short.MaxValue)
    {
        this.isPinned = isPinned;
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
    public static void Show(string title, string message) => Enqueue(new Toast(title, message, isPinned: false));

    /// <summary>
    /// Shows a toast after those that are already waiting, and keeps it on screen until <see cref="TakeAway"/>, so
    /// that a player who was away when it came still finds it. Later toasts wait for it.
    /// </summary>
    public static Toast Pin(string title, string message) => Enqueue(new Toast(title, message, isPinned: true));

    /// <summary>Lets a pinned toast leave, or not come at all if it is still waiting for its turn.</summary>
    public void TakeAway()
    {
        if (isTakenAway)
            return;
        isTakenAway = true;
        if (isPlaying)
            Leave(card.Rect.Height + 2 * PlainTheme.Margin);
    }

    protected override void OnDestroy()
    {
        Waiting.Dequeue();
        if (Waiting.TryPeek(out Toast? next))
            next.Play();
    }

    static Toast Enqueue(Toast toast)
    {
        Waiting.Enqueue(toast);
        if (Waiting.Count == 1)
            toast.Play();
        return toast;
    }

    void Play()
    {
        if (isTakenAway)
        {
            Destroy();
            return;
        }

        isPlaying = true;
        KeepAcrossScenes();
        float hiddenY = card.Rect.Height + 2 * PlainTheme.Margin;
        if (isPinned)
        {
            arrival = card.At(0, hiddenY).MoveLocalYTo(-PlainTheme.Gap, SlideSeconds).OnRealTime();
            return;
        }

        new Sequence()
            .Append(card.At(0, hiddenY).MoveLocalYTo(-PlainTheme.Gap, SlideSeconds))
            .AppendInterval(StaySeconds)
            .Append(card.MoveLocalYTo(hiddenY, SlideSeconds).WithEase(Ease.InQuad))
            .OnRealTime()
            .OnKill(Destroy);
    }

    void Leave(float hiddenY)
    {
        arrival?.Kill();
        card.MoveLocalYTo(hiddenY, SlideSeconds).WithEase(Ease.InQuad).OnRealTime().OnKill(Destroy);
    }
}
