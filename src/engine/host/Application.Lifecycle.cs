namespace Lumivale.Engine;

public static partial class Application
{
    // The resume comes with the next frame, so that work posted with the screen's result is heard first and a screen
    // opened by a resume handler never opens in the middle of this one's closing.
    static readonly CountedHold Covers = new(first: SyncPause, last: static () => MainLoop.Post(SyncPause));
    static bool windowHasFocus = true;

    /// <summary>Raised after the components have heard; true on pause, false on resume.</summary>
    public static event Action<bool>? PauseChanged;

    public static event Action<bool>? FocusChanged;

    public static event Action? Quitting;

    /// <summary>True while the window is in the background or a system screen covers the game.</summary>
    public static bool IsPaused { get; private set; }

    internal static bool IsCovered => Covers.IsHeld;

    internal static bool IsQuitRequested { get; private set; }

    /// <summary>Closes the application after this frame, as the window's close button does.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Pauses the game behind a full-screen system screen until the result is disposed. Meanwhile only nodes that
    /// run on real time are updated, and changes of the window's focus are not passed on.
    /// </summary>
    public static IDisposable Cover() => Covers.Take();

    internal static bool Runs(Node node) => !Covers.IsHeld || node.RunsOnRealTime;

    internal static void SetWindowFocus(bool hasFocus)
    {
        windowHasFocus = hasFocus;
        SyncPause();
    }

    /// <summary>Pauses, quits and saves: what the quit's handlers save goes in one write.</summary>
    internal static void SendQuit()
    {
        SetWindowFocus(false);
        Prefs.HoldSaves(static () =>
        {
            UpdateList.Broadcast(static component => component.SendQuit());
            Log.Raise(Quitting);
            Prefs.Save();
        });
    }

    static void SyncPause()
    {
        bool isPaused = IsCovered || !windowHasFocus;
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;

        if (isPaused)
        {
            Input.CancelPress();

            // A phone may end a paused application without another word, and so may a desktop. What the pause's
            // handlers save goes in that one write.
            Prefs.HoldSaves(static () =>
            {
                SendFocus(false);
                SendPause(true);
                Prefs.Save();
            });
        }
        else
        {
            SendPause(false);
            if (!IsPaused)
                SendFocus(true);
        }
    }

    static void SendFocus(bool hasFocus)
    {
        UpdateList.Broadcast(component => component.SendFocus(hasFocus));
        Log.Raise(FocusChanged, hasFocus);
    }

    static void SendPause(bool isPaused)
    {
        UpdateList.Broadcast(component => component.SendPause(isPaused));
        Log.Raise(PauseChanged, isPaused);
    }
}
