using System.Threading;

namespace Lumivale.Engine;

/// <summary>Sums voices into one signal that stays within -1 to 1, for a sink on another thread.</summary>
sealed class Mixer
{
    internal const int MaxVoices = 32;

    // Below this level the signal passes unchanged.
    const float Knee = 0.8f;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];

    public Voice[] PlayingVoices
    {
        get
        {
            lock (gate)
                return [.. voices.FindAll(voice => voice.IsPlaying)];
        }
    }

    public Voice Play(AudioClip clip, float volume, bool loop)
    {
        var started = new Voice(clip, volume, loop);
        lock (gate)
        {
            // The oldest effect makes room; music is never dropped.
            if (voices.Count >= MaxVoices)
                voices.Find(voice => voice.IsPlaying && !voice.Loops)?.Stop();
            voices.Add(started);
        }

        return started;
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (Voice voice in voices)
                voice.AddTo(output);
            voices.RemoveAll(static voice => voice.IsSpent);
        }

        foreach (ref float sample in output)
        {
            float excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    public void Skip(int sampleCount)
    {
        lock (gate)
        {
            foreach (Voice voice in voices)
                voice.Skip(sampleCount);
            voices.RemoveAll(static voice => voice.IsSpent);
        }
    }
}
