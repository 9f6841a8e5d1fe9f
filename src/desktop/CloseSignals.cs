using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lumivale.Desktop;

/// <summary>Makes Ctrl+C, a closing terminal and a request to terminate act as the window's close button.</summary>
sealed class CloseSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGTERM],
        signal => PosixSignalRegistration.Create(signal, RequestClose));

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
            registration.Dispose();
    }

    static unsafe void RequestClose(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
