namespace Lumivale.Engine;

/// <summary>One playing of a clip.</summary>
public sealed class Voice
{
    // A jump in level is heard as a click, so the level follows the volume over 5 ms.
    const float MaxGainStep = 1 / (0.005f * Audio.SampleRate);

    volatile float volume;
    volatile bool isPlaying;
    float gain;
    int position;

    internal Voice(AudioClip clip, float volume, bool loops)
    {
        Clip = clip;
        Loops = loops;
        Volume = volume;
        gain = clip.IsReady ? Volume : 0;
        isPlaying = !clip.IsReady || !clip.Samples.IsEmpty;
    }

    public AudioClip Clip { get; }
    public bool Loops { get; }
    public bool IsPlaying => isPlaying;

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = value > 0 ? Math.Min(value, 1) : 0;
    }

    /// <summary>Whether it has nothing more to add, not even the fade after a stop.</summary>
    internal bool IsSpent => !isPlaying && (gain == 0 || position == Clip.Samples.Length);

    public void Stop() => isPlaying = false;

    internal void AddTo(Span<float> output)
    {
        if (!Clip.IsReady)
            return;

        ReadOnlySpan<float> samples = Clip.Samples;
        float target = isPlaying ? volume : 0;
        for (int i = 0; i < output.Length && position < samples.Length; i++)
        {
            gain += Math.Clamp(target - gain, -MaxGainStep, MaxGainStep);
            output[i] += samples[position++] * gain;
            if (Loops && position == samples.Length)
                position = 0;
        }

        if (position == samples.Length)
            isPlaying = false;
    }

    internal void Skip(int sampleCount)
    {
        if (!Clip.IsReady)
            return;

        int length = Clip.Samples.Length;
        if (isPlaying)
        {
            position = Loops ? (position + sampleCount) % length : Math.Min(position + sampleCount, length);
            isPlaying = position < length;
        }

        gain = isPlaying ? volume : 0;
    }
}
