/*
 * Renders each music loop to samples from a small score. Lobby and Play give Arrange a tempo, two
 * timbres, a picking pattern and their bars; Arrange mixes every bar into one looping Track, then
 * echoes and levels it. Only the chord tables are shared, and they are just read, so each call
 * renders its loop anew.
 */
using static Pitch;

/// <summary>The two music loops: sixteen bars each of melody over a pad, a bass and a broken chord.</summary>
static class Music
{
    const int BeatsPerBar = 4;
    const float Peak = 0.2f;
    /// <summary>
    /// Marks a beat without a new note. As a pitch it would be a real, very low tone, so Arrange
    /// has to skip it.
    /// </summary>
    const float Rest = 0;

    /// <summary>
    /// Order matters in these chords: entry 0 is the root the bass plays an octave down, the rest
    /// form the pad, and picking indexes up to 3, so four entries are needed.
    /// </summary>
    static readonly float[] CMajor = [C3, G3, C4, E4];
    static readonly float[] DMinor = [D3, A3, C4, F4];
    static readonly float[] EMinor = [E3, G3, B3, E4];
    static readonly float[] FMajor = [F3, A3, C4, E4];
    static readonly float[] GMajor = [G3, B3, D4, G4];
    static readonly float[] AMinor = [A3, C4, E4, G4];

    /// <summary>A slow music-box tune.</summary>
    public static float[] Lobby() => Arrange(beatsPerMinute: 80, Timbre.Bell, Timbre.Keys, [0, 1, 2, 3, 2, 1, 2, 1],
    [
        new(CMajor, E5, Rest, G5, E5), new(AMinor, C5, Rest, Rest, E5),
        new(FMajor, A5, Rest, G5, E5), new(GMajor, D5, Rest, Rest, Rest),
        new(CMajor, E5, Rest, G5, C6), new(AMinor, A5, Rest, G5, E5),
        new(DMinor, D5, Rest, E5, F5), new(GMajor, G5, Rest, Rest, Rest),
        new(FMajor, A5, Rest, C6, A5), new(EMinor, G5, Rest, E5, Rest),
        new(DMinor, F5, E5, D5, F5), new(CMajor, E5, Rest, Rest, G5),
        new(FMajor, A5, Rest, G5, E5), new(GMajor, D5, Rest, E5, D5),
        new(CMajor, C5, Rest, Rest, Rest), new(GMajor, Rest, Rest, G4, D5),
    ]);

    /// <summary>A sparse tune, mostly below the merge sounds so that they stand out over it.</summary>
    public static float[] Play() => Arrange(beatsPerMinute: 96, Timbre.Keys, Timbre.Marimba, [0, 2, 1, 3, 0, 2, 3, 2],
    [
        new(AMinor, E5, Rest, Rest, C5), new(FMajor, A4, Rest, Rest, Rest),
        new(CMajor, G4, Rest, C5, E5), new(GMajor, D5, Rest, Rest, Rest),
        new(AMinor, E5, Rest, Rest, G5), new(FMajor, E5, Rest, C5, Rest),
        new(CMajor, G4, Rest, A4, C5), new(GMajor, D5, Rest, Rest, Rest),
        new(FMajor, Rest, A4, C5, E5), new(GMajor, D5, Rest, G4, Rest),
        new(EMinor, Rest, G4, B4, E5), new(AMinor, C5, Rest, A4, Rest),
        new(DMinor, Rest, A4, D5, E5), new(FMajor, C5, Rest, Rest, A4),
        new(CMajor, G4, Rest, C5, Rest), new(GMajor, D5, Rest, Rest, Rest),
    ]);

    static float[] Arrange(float beatsPerMinute, Timbre lead, Timbre backing, int[] picking, Bar[] bars)
    {
        // At 80 beats a minute a beat is 0.75 s, a bar 3 s and sixteen bars 48 s.
        float beat = 60 / beatsPerMinute;
        float barSeconds = beat * BeatsPerBar;
        // Notes of the last bar ring past the end, and looping folds them into the first bar.
        var track = new Track(barSeconds * bars.Length, loops: true);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var (chord, melody) = bars[bar];
            float at = bar * barSeconds;
            track.Note(Timbre.Bass, at, chord[0] - Octave, barSeconds * 1.5f, 0.55f);
            track.Note(Timbre.Bass, at + beat * 2.5f, chord[0] - Octave, barSeconds * 0.6f, 0.3f);
            foreach (float pitch in chord[1..])
                track.Pad(at, pitch, barSeconds * 1.2f, 0.05f);
            // Picks fall on half beats, so eight fill a bar; even ones are louder to mark the
            // beat.
            for (int i = 0; i < picking.Length; i++)
                track.Note(backing, at + i * beat / 2, chord[picking[i]], beat * 2, i % 2 == 0 ? 0.26f : 0.18f);
            for (int i = 0; i < melody.Length; i++)
            {
                if (melody[i] != Rest)
                    track.Note(lead, at + i * beat, melody[i], beat * 4, 0.45f);
            }
        }

        // Echo repeats only what is already mixed, so it follows all notes, and Master levels the
        // sum last.
        return track.Echo(beat * 0.75f, 0.25f).Master(Peak);
    }

    sealed record Bar(float[] Chord, params float[] Melody);
}
