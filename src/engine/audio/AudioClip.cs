namespace Lumivale.Engine;

/// <summary>A sound: mono samples from -1 to 1 at <see cref="Audio.SampleRate"/>.</summary>
public sealed class AudioClip(string name, float[]? samples)
{
    volatile float[]? samples = samples;

    public string Name => name;

    /// <summary>Empty until the clip is ready.</summary>
    public ReadOnlySpan<float> Samples => samples;

    public float LengthSeconds => (float)Samples.Length / Audio.SampleRate;

    public bool IsReady => samples != null;

    /// <summary>A clip whose samples are made on another thread. A voice that plays it waits for them.</summary>
    public static AudioClip RenderInBackground(string name, Func<float[]> render)
    {
        var clip = new AudioClip(name, null);
        Task.Run(() => Log.Guard(() => clip.samples = render()));
        return clip;
    }
}
