/// <summary>A stretch of mono sound that notes and noises are mixed into.</summary>
/// <param name="loops">Whether what rings past the end comes back in at the start, which leaves no seam.</param>
sealed class Track(float seconds, bool loops = false)
{
    const float EdgeFadeSeconds = 0.012f;
    const float SilenceLevel = 0.001f;

    readonly float[] samples = new float[ToSamples(seconds)];
    uint noiseState = 0x9E3779B9;

    /// <summary>Strikes a note that dies away within <paramref name="length"/> seconds.</summary>
    public Track Note(Timbre timbre, float at, float pitch, float length, float gain = 1)
    {
        foreach (var (ratio, level, life) in timbre.Overtones)
            Ring(at, Pitch.ToHertz(pitch) * ratio, length * life, gain * level, timbre.AttackSeconds);
        return this;
    }

    /// <summary>Strikes notes one after another, <paramref name="step"/> seconds apart.</summary>
    public Track Run(Timbre timbre, float at, float step, float length, float gain, params float[] pitches)
    {
        for (int i = 0; i < pitches.Length; i++)
            Note(timbre, at + i * step, pitches[i], length, gain);
        return this;
    }

    /// <summary>A soft held note that swells and ebbs.</summary>
    public Track Pad(float at, float pitch, float length, float gain)
    {
        const float Detune = 1.003f;
        float hertz = Pitch.ToHertz(pitch);
        var low = new Oscillator(hertz / Detune);
        var high = new Oscillator(hertz * Detune);
        var octave = new Oscillator(hertz * 2);
        var swell = new Oscillator(0.5f / length);
        int start = ToSamples(at);
        for (int i = 0, count = ToSamples(length); i < count; i++)
            Mix(start + i, (low.Next() + 0.6f * high.Next() + 0.2f * octave.Next()) * swell.Next() * gain);
        return this;
    }

    /// <summary>A pure tone that glides between two pitches as it dies away.</summary>
    public Track Glide(float at, float fromPitch, float toPitch, float length, float gain = 1)
    {
        int start = ToSamples(at);
        int count = ToSamples(length);
        double step = Math.Tau * Pitch.ToHertz(fromPitch) / Audio.SampleRate;
        double bend = Math.Pow(2, (toPitch - fromPitch) / 12.0 / count);
        double phase = 0;
        for (int i = 0; i < count; i++, phase += step, step *= bend)
            Mix(start + i, (float)Math.Sin(phase) * Envelope(i, count, 0.04f) * gain);
        return this;
    }

    /// <summary>A band of noise that sweeps between two frequencies and peaks at a share of its length.</summary>
    public Track Noise(float at, float fromHertz, float toHertz, float length, float gain, float peak = 0.03f)
    {
        const float Damping = 0.9f;
        int start = ToSamples(at);
        int count = ToSamples(length);
        float tuning = MathF.Tau * fromHertz / Audio.SampleRate;
        float bend = MathF.Pow(toHertz / fromHertz, 1f / count);
        float low = 0;
        float band = 0;
        for (int i = 0; i < count; i++, tuning *= bend)
        {
            low += tuning * band;
            band += tuning * (Dice() * 2 - 1 - low - Damping * band);
            Mix(start + i, band * Envelope(i, count, peak) * gain);
        }

        return this;
    }

    /// <summary>Adds two fading repeats of all there is so far, which gives it some room.</summary>
    public Track Echo(float delaySeconds, float gain)
    {
        float[] dry = [.. samples];
        int delay = ToSamples(delaySeconds);
        for (int i = 0; i < dry.Length; i++)
        {
            Mix(i + delay, dry[i] * gain);
            Mix(i + 2 * delay, dry[i] * gain * gain);
        }

        return this;
    }

    /// <summary>A number from 0 to 1. The series is fixed, so a sound is the same on every launch.</summary>
    public float Dice()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue;
    }

    /// <summary>The finished sound, with its loudest sample at <paramref name="peak"/>.</summary>
    public float[] Master(float peak)
    {
        float loudest = SilenceLevel;
        foreach (float sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));

        float fade = ToSamples(EdgeFadeSeconds);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= peak / loudest * (loops ? 1 : MathF.Min(1, (samples.Length - 1 - i) / fade));
        return samples;
    }

    static int ToSamples(float seconds) => (int)Math.Round((double)seconds * Audio.SampleRate);

    static float Envelope(int index, int count, float peak)
    {
        float progress = (float)index / count;
        float level = progress < peak ? progress / peak : (1 - progress) / (1 - peak);
        return level * level;
    }

    void Ring(float at, float hertz, float length, float gain, float attackSeconds)
    {
        if (hertz * 2 >= Audio.SampleRate)
            return;

        int start = ToSamples(at);
        int count = ToSamples(length);
        float attack = ToSamples(attackSeconds);
        float decay = MathF.Pow(SilenceLevel, 1f / count);
        var tone = new Oscillator(hertz);
        for (int i = 0; i < count; i++, gain *= decay)
            Mix(start + i, tone.Next() * gain * (i < attack ? i / attack : 1));
    }

    void Mix(int index, float value)
    {
        if (index < samples.Length)
            samples[index] += value;
        else if (loops)
            samples[index % samples.Length] += value;
    }

    /// <summary>A sine wave by recurrence: one multiplication a sample.</summary>
    struct Oscillator(float hertz)
    {
        readonly double factor = 2 * Math.Cos(Math.Tau * hertz / Audio.SampleRate);
        double previous = -Math.Sin(Math.Tau * hertz / Audio.SampleRate);
        double current;

        public float Next()
        {
            (previous, current) = (current, factor * current - previous);
            return (float)previous;
        }
    }
}
