namespace Lumivale.Engine;

/// <summary>A sound: mono samples from -1 to 1 at <see cref="Audio.SampleRate"/>.</summary>
public sealed class AudioClip(string name, float[] samples)
{
    public string Name => name;
    public ReadOnlySpan<float> Samples => samples;
    public float LengthSeconds => (float)samples.Length / Audio.SampleRate;
}
