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

    // Below the play screen's item buttons a strip of 48 reference pixels is free at every window shape, and on a
    // taller screen the edge lies further below them: a pinned toast rests there, in a line.
    const float RestingHeight = 32;
    const float RestingMargin = 6;

    static readonly Queue<Toast> Waiting = new();
    static readonly CountedHold Holds = new(last: StayShown);

    readonly PlainCard card = new(Width) { Padding = new Vector2(PlainTheme.Gap) };
    readonly Row? resting;
    bool isPlaying;
    bool isTakenAway;
    bool isHeld;
    Tween? visit;

    Toast(string title, string message, bool isPinned)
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
        var window = new Node("Window").FillingScreen().With(card.Docked(Anchor.Top));
        if (isPinned)
            window.Add(resting = RestingLine(title).Docked(Anchor.Bottom).At(0, -RestingHeight));
        Add(window);
    }

    /// <summary>Shows a toast after those that are already waiting.</summary>
    public static void Show(string title, string message) => Enqueue(new Toast(title, message, isPinned: false));

    /// <summary>
    /// Shows a toast after those that are already waiting, and keeps its title on screen until <see cref="TakeAway"/>,
    /// so that a player who was away when it came still finds it. It is read at the top like any other, and then
    /// rests in a line at the bottom edge, where it covers no control. Later toasts wait for it.
    /// </summary>
    public static Toast Pin(string title, string message) => Enqueue(new Toast(title, message, isPinned: true));

    /// <summary>
    /// Keeps a toast that has come in view until every hold is let go, and only then starts its seconds. The game
    /// holds toasts while it loads, so that a notice raised then is still there on the first screen, which is where a
    /// player who waits for the game is looking.
    /// </summary>
    public static IDisposable Hold() => Holds.Take();

    /// <summary>Lets a pinned toast leave, or not come at all if it is still waiting for its turn.</summary>
    public void TakeAway()
    {
        if (isTakenAway)
            return;
        isTakenAway = true;
        if (!isPlaying)
            return;

        isHeld = false;
        visit?.Kill();
        new Sequence()
            .Append(card.MoveLocalYTo(CardHiddenY, SlideSeconds).WithEase(Ease.InQuad))
            .Join(resting!.MoveLocalYTo(-RestingHeight, SlideSeconds).WithEase(Ease.InQuad))
            .OnRealTime()
            .OnKill(Destroy);
    }

    protected override void OnDestroy()
    {
        Waiting.Dequeue();
        if (Waiting.TryPeek(out Toast? next))
            next.Play();
    }

    float CardHiddenY => card.Rect.Height + 2 * PlainTheme.Margin;

    static Row RestingLine(string title) => new Row(gap: 10) { Padding = new Vector2(16, 0) }.With(
        PlainParts.Backing(PlainTheme.Paper, float.MaxValue),
        new Image(PlainIcons.Bell).Tinted(PlainTheme.Accent).Sized(24),
        PlainText.Caption(title, width: 0).Tinted(PlainTheme.Ink).Verbatim()).Named("Resting").Sized(0, RestingHeight);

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
        visit = card.At(0, CardHiddenY).MoveLocalYTo(-PlainTheme.Gap, SlideSeconds).OnRealTime().OnComplete(Stay);
    }

    // Its seconds start once it is in view and nothing holds toasts.
    void Stay()
    {
        isHeld = Holds.IsHeld;
        if (isHeld)
            return;

        Sequence stay = new Sequence()
            .AppendInterval(StaySeconds)
            .Append(card.MoveLocalYTo(CardHiddenY, SlideSeconds).WithEase(Ease.InQuad))
            .OnRealTime();
        visit = resting == null
            ? stay.OnKill(Destroy)
            : stay.AppendCallback(() => card.Active = false).Append(resting.MoveLocalYTo(RestingMargin, SlideSeconds));
    }

    static void StayShown()
    {
        if (Waiting.TryPeek(out Toast? shown) && shown.isHeld)
            shown.Stay();
    }
}
