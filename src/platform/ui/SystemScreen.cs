namespace Lumivale.StandIns;

/// <summary>
/// What a phone would show over the application: modal, above everything and on real time, whether or not a scene
/// is loaded. A later screen lies over an earlier one. Derive from <see cref="SystemScreen{TResult}"/>.
/// </summary>
public abstract class SystemScreen : Canvas, IRestingWindow
{
    const float EntranceSeconds = 0.18f;
    const float EntranceScale = 0.92f;

    static readonly List<SystemScreen> OpenScreens = [];

    int openingFrame;
    float entranceSeconds;

    private protected SystemScreen(string name)
        : base(name, SortingLayers.System)
    {
        RunsOnRealTime = true;
        StopsEscape = true;
    }

    /// <summary>The screen that has the pointer and Escape; null when none is open.</summary>
    public static SystemScreen? Top => OpenScreens.Count > 0 ? OpenScreens[^1] : null;

    /// <summary>Real seconds for which the screen has been running; time in the background does not count.</summary>
    protected float SecondsShown { get; private set; }

    public float SecondsAtRest => Math.Max(0, SecondsShown - entranceSeconds);

    /// <summary>Makes what the screen shows: usually a <see cref="PlainCard"/> or a <see cref="PlainPage"/>.</summary>
    protected abstract Node Build();

    /// <summary>The back key was pressed. It goes no further, even if the screen ignores it.</summary>
    protected abstract void OnEscape();

    /// <summary>Called in every frame while the screen is open.</summary>
    protected virtual void OnFrame()
    {
    }

    protected override void OnDestroy() => OpenScreens.Remove(this);

    private protected virtual void Tick()
    {
        SecondsShown += Time.RealDelta;
        if (Input.EscapeReaches(this))
            OnEscape();
        if (!IsDestroyed)
            OnFrame();
    }

    private protected void Open()
    {
        Image curtain = PlainParts.Curtain();
        Node content = Build();
        openingFrame = Time.Frame;
        this.With(curtain, content).EveryFrame(() =>
        {
            // A back key pressed in the frame that opens the screen was meant for what lies beneath it.
            if (Time.Frame != openingFrame)
                Tick();
        });
        SortingOrder = (Top?.SortingOrder ?? 0) + 1;
        OpenScreens.Add(this);
        KeepAcrossScenes();

        if (content is PlainCard)
        {
            entranceSeconds = EntranceSeconds;
            curtain.Faded(0).FadeTo(1, EntranceSeconds).OnRealTime();
            content.Scaled(EntranceScale).ScaleTo(1, EntranceSeconds).WithEase(Ease.OutBack).OnRealTime();
        }
    }
}

/// <summary>A system screen that reports one result, exactly once and never before the next frame.</summary>
/// <param name="coversGame">Pauses the game as the screen opens, and resumes it after the result is reported.</param>
public abstract class SystemScreen<TResult>(string name, bool coversGame = false) : SystemScreen(name)
{
    Action<TResult>? report;
    Action? scriptedAnswer;
    IDisposable? cover;

    /// <param name="script">Answers put there by a test. The first, if any, is given in place of the player's.</param>
    public void Show(Action<TResult>? onResult = null, Queue<TResult>? script = null)
    {
        report = onResult;
        if (script is not null && script.TryDequeue(out TResult? answer))
            scriptedAnswer = () => Finish(answer);

        Open();
        if (coversGame)
            cover = Application.Cover();
    }

    /// <summary>Closes the screen and reports the result. Only the first call counts.</summary>
    public void Finish(TResult result)
    {
        if (IsDestroyed)
            return;

        // The screen is gone by the time its opener hears, but the game stays paused until then.
        using IDisposable? held = cover;
        cover = null;
        Destroy();
        Log.Guard(() => report?.Invoke(result));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        cover?.Dispose();
    }

    private protected override void Tick()
    {
        if (scriptedAnswer is not null)
            scriptedAnswer();
        else
            base.Tick();
    }
}
