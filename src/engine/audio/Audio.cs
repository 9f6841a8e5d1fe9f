namespace Lumivale.Engine;

/// <summary>Plays clips, any number at once.</summary>
public static class Audio
{
    public const int SampleRate = 44100;

    static readonly Mixer Mixer = new();
    static volatile bool paused;

    /// <summary>While set, the output is silent and every voice keeps its place.</summary>
    public static bool Paused
    {
        get => paused;
        set => paused = value;
    }

    /// <summary>A copy of the list of what is playing, oldest first.</summary>
    public static IReadOnlyList<Voice> Voices => Mixer.PlayingVoices;

    public static Voice Play(AudioClip clip, float volume = 1, bool loop = false) => Mixer.Play(clip, volume, loop);

    /// <summary>Fills the buffer with the next mono samples. The sound device calls it, on its own thread.</summary>
    public static void Mix(Span<float> output)
    {
        if (paused)
            output.Clear();
        else
            Mixer.Mix(output);
    }

    /// <summary>Lets time pass where there is no sound device, so that voices still come to their end.</summary>
    public static void Advance(float seconds)
    {
        if (!paused)
            Mixer.Skip((int)MathF.Round(seconds * SampleRate));
    }
}
