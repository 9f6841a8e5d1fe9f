/*
 * Opens SDL's default playback device as mono 32-bit float at Audio.SampleRate and feeds it from
 * Audio.Mix. TryOpen returns it paused, so nothing is heard until IsPaused is set to false. From
 * then on SDL calls Fill on its audio thread whenever the stream wants data, until Dispose
 * destroys the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lumivale.Desktop;

/// <summary>The default sound device, which pulls from the engine's mixer on a thread of its own.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int ChunkSamples = 1024;

    readonly SDL_AudioStream* stream;

    AudioDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>
    /// Starts as true because SDL opens the device paused; only a change of value reaches SDL.
    /// </summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (value && !field)
                SDL_PauseAudioStreamDevice(stream);
            else if (field && !value)
                SDL_ResumeAudioStreamDevice(stream);
            field = value;
        }
    } = true;

    /// <summary>Opens the device, paused; null when there is none.</summary>
    public static AudioDevice? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Audio.SampleRate };
        SDL_AudioStream* stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
        if (stream != null)
            return new AudioDevice(stream);

        Log.Info($"There is no sound device, so the game is silent: {SDL_GetError()}");
        return null;
    }

    /// <summary>
    /// The stream was opened together with its device, so destroying it closes the device too.
    /// </summary>
    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        // Allocated once, outside the loop, as stack memory is released only when the method
        // returns.
        float* chunk = stackalloc float[ChunkSamples];
        // A request for 10,000 bytes is 2,500 samples, sent as 1,024, 1,024 and 452.
        for (int left = wantedBytes / sizeof(float); left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            Audio.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
