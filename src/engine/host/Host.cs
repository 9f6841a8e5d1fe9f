using System.Globalization;
using System.IO;

namespace Lumivale.Engine;

/// <summary>
/// Drives the engine: the window or a headless player opens one, feeds it input and calls <see cref="Step"/>.
/// </summary>
public sealed class Host
{
    readonly HostEnvironment environment;
    readonly IDisposable folderOwnership;
    readonly Startup startup;
    readonly FramePicture picture = new();
    readonly IdleCollector collector = new();
    bool hasFocus = true;
    bool owesLastFrame;
    bool isClosed;

    /// <summary>Takes the data folder and opens the stores, making the calling thread the main thread.</summary>
    /// <exception cref="StorageException">The folder cannot be used; nothing in it has been changed.</exception>
    public Host(HostEnvironment environment)
    {
        this.environment = environment;
        Log.Output = TextWriter.Synchronized(environment.LogOutput);
        Clock.Source = environment.Clock;
        Time.Begin();
        folderOwnership = DataFolder.Open(environment.DataFolder);

        // Before the settings are read: the checks of their values, declared beside the code that reads them, judge
        // which copy of them is whole.
        startup = new Startup(environment.App.Assemblies);
        Prefs.Open(environment.DataFolder);
        ProtectedPrefs.Open(environment.DataFolder, environment.KeyFolder);

        Application.Outside = environment;
        Application.IsNetworkReachable = environment.IsNetworkReachable;
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = environment.Culture;
        if (environment.Seed is { } seed)
            Randomness.Seed(seed);
        MainLoop.ClaimThread();
        Resources.Open(environment.AssetFolder);
        WebRequest.Open(environment.Http);
        Screen.Pictures = picture;
    }

    /// <summary>
    /// True while the window is in the background: <see cref="Step"/> does nothing, so wait for an event.
    /// </summary>
    public bool IsIdle => !hasFocus && !owesLastFrame;

    /// <summary>True once the application has asked to be closed.</summary>
    public bool WantsToQuit => Application.IsQuitRequested;

    /// <summary>Whether a sound device pulls the mixer. If not, the frame loop runs the voices down itself.</summary>
    public bool HasAudioSink { get; set; }

    /// <summary>Where the window's input goes. It takes effect in the next <see cref="Step"/>.</summary>
    public InputQueue Input => Engine.Input.Queue;

    /// <summary>Runs the start-up stages and loads the first scene.</summary>
    public void Start()
    {
        startup.Run(environment.App.FirstScene);
        Time.SkipGap();
    }

    /// <summary>
    /// Called between frames, as the window waits for the next: collects the garbage that has gathered and hands free
    /// memory back, so that a frame itself seldom stops to collect.
    /// </summary>
    public void Rest() => collector.CollectIfDue();

    /// <summary>Runs one frame, without drawing it.</summary>
    public void Step()
    {
        if (IsIdle || isClosed)
            return;

        Time.NextFrame(gameRuns: !Application.IsCovered);
        Preparation.NoteFrameStart();
        Engine.Input.Dispatch();
        WebRequest.Advance();
        UpdateList.Run(static component => component.SendStart());
        if (!Application.IsCovered)
            MainLoop.Pump();
        UpdateList.Run(static component => component.SendUpdate());
        TweenRunner.Advance(gameRuns: !Application.IsCovered);
        Routine.AdvanceAll(atEndOfFrame: false);
        UpdateList.Run(static component => component.SendLateUpdate());
        LineLayout.ArrangeAll();
        Routine.AdvanceAll(atEndOfFrame: true);
        UpdateList.Compact();
        Engine.Input.NotePlaces();

        Audio.Paused = Application.IsPaused;
        if (!HasAudioSink)
            Audio.Advance(Time.RealDelta);
        if (owesLastFrame)
        {
            owesLastFrame = false;
            Prefs.Save();
        }
    }

    /// <summary>
    /// The picture of this frame, for the window to show: drawn now, unless a capture has drawn it, in which case it is
    /// that same picture. Its pixels stay valid until a later frame is drawn or the window resizes.
    /// </summary>
    public Picture Draw()
    {
        Preparation.NoteDrawn();
        Picture shown = picture.Current;
        Preparation.PaintAhead();
        return shown;
    }

    /// <summary>
    /// Has the next <see cref="Draw"/> paint every pixel, whether or not it has changed, in this frame too.
    /// </summary>
    public void Invalidate() => picture.Invalidate();

    /// <summary>Sets the size of the picture, in pixels.</summary>
    public void Resize(int width, int height) => Screen.SetSize(width, height);

    /// <summary>Losing focus pauses the application after one more frame; regaining it resumes.</summary>
    public void SetFocus(bool isFocused)
    {
        if (hasFocus == isFocused || isClosed)
            return;
        hasFocus = isFocused;
        owesLastFrame = !isFocused;
        Time.SkipGap();
        if (!isFocused)
            Engine.Input.CancelPress();
        Application.SetWindowFocus(isFocused);
    }

    /// <summary>Pauses, quits, saves and lets go of the data folder.</summary>
    public void Close()
    {
        if (isClosed)
            return;
        isClosed = true;
        Application.SendQuit();
        folderOwnership.Dispose();
    }
}
