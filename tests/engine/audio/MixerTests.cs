/*
 * Feeds short clips of known samples to a Mixer and compares the mixed output sample by sample,
 * with no sound device involved. Mix pulls samples and moves the voices on; Skip moves them on
 * without output. The test levels are mostly sums of powers of two, so exact comparison works.
 */
namespace Lumivale.Tests;

public class MixerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no voice carries over.
    /// </summary>
    readonly Mixer mixer = new();

    [Fact]
    public void Effects_overlap_and_end_while_a_loop_runs_on_without_a_gap()
    {
        Voice music = mixer.Play(new AudioClip("music", [0.125f, 0.25f, 0.375f]), 1, loop: true);
        Voice effect = mixer.Play(Steady(0.5f, length: 2), 0.5f, loop: false);

        // The effect adds 0.5 * 0.5 = 0.25 to the first two samples. The loop wraps at the fourth,
        // and the next call goes on at its second sample.
        Assert.Equal([0.375f, 0.5f, 0.375f, 0.125f], Mix(4));
        Assert.Equal([0.25f, 0.375f, 0.125f], Mix(3));
        Assert.False(effect.IsPlaying);
        Assert.Equal([music], mixer.PlayingVoices);
    }

    [Fact]
    public void A_pile_of_loud_effects_neither_clips_nor_drops_the_music()
    {
        Voice music = mixer.Play(Steady(0.1f, length: 10), 1, loop: true);
        for (int i = 0; i < 2 * Mixer.MaxVoices; i++)
            mixer.Play(Steady(-1, length: 1000), 1, loop: false);

        // The effects would add up to far below -1, so the sum has to be limited, yet stay loud.
        Assert.All(Mix(500), sample => Assert.InRange(sample, -1, -0.9f));
        Assert.Equal(Mixer.MaxVoices, mixer.PlayingVoices.Length);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_stopped_voice_fades_out_instead_of_clicking()
    {
        mixer.Play(Steady(0.5f, length: 10), 1, loop: true).Stop();

        // The leading 0.5 is the level before the stop. From there each sample may fall by at most
        // 0.01 and never rise, and silence must be reached within a hundredth of a second.
        float[] output = [0.5f, .. Mix(Audio.SampleRate / 100)];
        for (int i = 1; i < output.Length; i++)
            Assert.InRange(output[i - 1] - output[i], 0, 0.01f);
        Assert.Equal(0, output[^1]);
    }

    [Fact]
    public void Voices_end_on_time_without_a_sound_device()
    {
        Voice music = mixer.Play(Steady(0.5f, length: 10), 1, loop: true);
        Voice effect = mixer.Play(Steady(0.5f, length: 100), 1, loop: false);
        // A loop without samples has no end to wrap at. It must neither hang the mixer nor stay
        // among the playing voices.
        mixer.Play(Steady(0, length: 0), 1, loop: true);

        mixer.Skip(99);
        Assert.Equal([music, effect], mixer.PlayingVoices);
        mixer.Skip(1);
        Assert.Equal([music], mixer.PlayingVoices);
    }

    static AudioClip Steady(float level, int length)
    {
        float[] samples = new float[length];
        Array.Fill(samples, level);
        return new AudioClip("steady", samples);
    }

    float[] Mix(int count)
    {
        float[] output = new float[count];
        // Any sample that Mix leaves alone or adds to stays NaN and fails the comparison.
        Array.Fill(output, float.NaN);
        mixer.Mix(output);
        return output;
    }
}
