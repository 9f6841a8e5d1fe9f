/*
 * Checks the synthesised sounds by their samples, with no audio device involved. Render runs a
 * sound's recipe from SoundBank, and the tests measure peaks, ends, loop join and pitch on the
 * resulting array, with Level and LoudestNote as the instruments. The last test is about playback
 * instead: it holds a background rendering back with an event to see what a Mixer does with a clip
 * that is not ready.
 */
using System.Linq;
using System.Threading;
using Xunit;

namespace Lumivale.Tests;

public class SoundBankTests
{
    [Fact]
    public void Every_effect_is_audible_leaves_headroom_and_neither_starts_nor_ends_with_a_click()
    {
        Assert.All(SoundBank.EffectNames, name =>
        {
            float[] samples = Render(name);
            Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.5f);
            Assert.All(samples, sample => Assert.True(float.IsFinite(sample)));
            // A wave that begins or ends away from zero jumps there, which is heard as a click.
            Assert.InRange(samples[0], -0.01f, 0.01f);
            Assert.InRange(samples[^1], -0.01f, 0.01f);
        });
    }

    [Theory]
    [InlineData("bgm")]
    [InlineData("bg_maintheme")]
    public void Music_is_long_quiet_and_loops_without_a_seam(string name)
    {
        float[] samples = Render(name);
        Assert.True(samples.Length >= 30 * Audio.SampleRate);
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.3f);

        // Across the join the wave bends no more sharply than just before it, and the music does not drop out.
        const int Window = Audio.SampleRate / 20;
        // The end of the music followed by its beginning, as a loop plays them: index Window - 1
        // is the last sample and Window the first.
        float[] join = [.. samples[^Window..], .. samples[..Window]];
        // The second difference, which is zero on a straight line: 0.1, 0.2, 0.3 gives 0, and 0.1,
        // 0.2, 0.1 gives 0.2.
        float Bend(int i) => MathF.Abs(join[i + 1] - 2 * join[i] + join[i - 1]);
        // The range stops at Window - 3, so that the bends compared with use samples before the
        // join alone.
        Assert.True(Bend(Window - 1) <= 2 * Enumerable.Range(1, Window - 3).Max(Bend));
        // The last 2 ms must keep over a quarter of the level of the last 50 ms, or the loop would
        // have a gap.
        Assert.True(Level(samples[^(Window / 25)..]) > Level(samples[^Window..]) / 4);
    }

    [Fact]
    public void The_merge_sounds_climb_a_five_note_scale_through_an_octave()
    {
        int[] notes = [.. Enumerable.Range(0, 6).Select(i => LoudestNote(Render($"combo0{i}")))];
        // Semitones above the first sound; 12 is the octave.
        Assert.Equal([0, 2, 4, 7, 9, 12], notes.Select(note => note - notes[0]));
    }

    [Fact]
    public void Music_that_is_played_before_it_is_rendered_waits_and_then_fades_in_from_its_start()
    {
        using var mayFinish = new ManualResetEventSlim();
        var clip = AudioClip.RenderInBackground("slow", () =>
        {
            mayFinish.Wait();
            return [.. Enumerable.Repeat(0.5f, 1000)];
        });
        var mixer = new Mixer();
        Voice voice = mixer.Play(clip, volume: 1, loop: false);
        var output = new float[1000];

        mixer.Mix(output);
        // Skips five times the clip's length. Had the voice counted this time as played, it would
        // have ended by now.
        mixer.Skip(5000);
        mayFinish.Set();
        Assert.True(voice.IsPlaying);
        Assert.Equal(0, output.Max());

        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromMinutes(1)));
        mixer.Mix(output);
        Assert.InRange(output[0], 0, 0.01f);
        // The clip has just as many samples as the output, so full volume in the last one shows
        // that it started from its beginning and that the fade is over.
        Assert.Equal(0.5f, output[^1]);
    }

    static float[] Render(string name) => SoundBank.RecipeOf(name)();

    static double Level(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>
    /// Correlates the samples with a turning phasor at the pitch of each note from 55 to 99 and
    /// returns the note with the largest sum. Taking the magnitude makes the result independent of
    /// the wave's phase.
    /// </summary>
    static int LoudestNote(float[] samples) => Enumerable.Range(55, 45).MaxBy(note =>
    {
        double step = Math.Tau * Pitch.ToHertz(note) / Audio.SampleRate;
        Complex sum = 0;
        for (int i = 0; i < samples.Length; i++)
            sum += Complex.FromPolarCoordinates(samples[i], step * i);
        return sum.Magnitude;
    });
}
