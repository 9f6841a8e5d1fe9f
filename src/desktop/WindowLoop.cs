using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumivale.Desktop;

/// <summary>Runs the application in the window: events in, a step, the changed pixels out, then rest.</summary>
sealed unsafe class WindowLoop(Window window, Host host) : IDisposable
{
    const int IconPixels = 128;

    readonly CloseSignals signals = new();
    readonly FramePacer pacer = new();
    AudioDevice? audio;
    bool needsWholePicture = true;
    bool isCloseRequested;

    /// <summary>Returns when the player or the application asks to close.</summary>
    public void Run()
    {
        FollowWindowSize();
        host.Start();
        host.Step();
        using (SKBitmap icon = WindowIcon.Paint(IconPixels))
            window.SetIcon(icon);
        window.Show();
        Present();

        // Sound servers can be slow to answer, so the first picture does not wait for them.
        audio = AudioDevice.TryOpen();
        host.HasAudioSink = audio != null;

        while (!host.WantsToQuit)
        {
            Rest();
            SDL_Event e;
            while (SDL_PollEvent(&e))
                Handle(e);
            if (isCloseRequested)
                return;

            bool wasIdle = host.IsIdle;
            host.Step();
            if (!wasIdle || needsWholePicture)
                Present();
        }
    }

    public void Dispose()
    {
        audio?.Dispose();
        host.Close();
        signals.Dispose();
    }

    // The rest comes before the events are read, so that a frame shows the newest position of the pointer.
    void Rest()
    {
        audio?.IsPaused = host.IsIdle;
        host.Rest();
        if (host.IsIdle)
            SDL_WaitEvent(null);
        else
            SDL_DelayNS((ulong)(pacer.SecondsToNextFrame(Time.Real, Application.TargetFrameRate) * SDL_NS_PER_SECOND));
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                isCloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                host.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED when window.HasFocus:
                host.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FollowWindowSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                needsWholePicture = true;
                break;
            default:
                // What is done to a paused window must not be played back when it resumes.
                if (!host.IsIdle)
                    InputEvents.Forward(e, host.Input, window.PixelDensity);
                break;
        }
    }

    void FollowWindowSize()
    {
        SKSizeI size = window.SizeInPixels;
        host.Resize(size.Width, size.Height);
        needsWholePicture = true;
    }

    void Present()
    {
        Picture picture = host.Draw();
        SKRectI part = needsWholePicture ? new SKRectI(0, 0, Screen.Width, Screen.Height) : picture.Changed;
        if (!part.IsEmpty)
            needsWholePicture = !window.Present(picture.Bitmap, part);
    }
}
