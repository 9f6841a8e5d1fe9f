/*
 * Maps sound names to functions that synthesise them. Recipes only builds the table; a sound is
 * rendered when its function is called, on a fresh Track that is filled and then levelled by
 * Master. Helpers that return a Track leave the level, and any further layers, to the caller,
 * while those that return samples have already called Master. The merge and praise entries are
 * added in loops, with praise names taken from ComboWords.
 */
using static Pitch;
using static Timbre;

/// <summary>The recipe of every sound effect, by the name the game plays it under.</summary>
static class SoundEffects
{
    /// <summary>
    /// Names run from combo00 to combo05. The zero is a fixed part of the name, so an eleventh
    /// sound would be called combo010.
    /// </summary>
    public const int MergeSounds = 6;

    // Peak levels. They leave room for several effects over the music.
    const float Quiet = 0.2f;
    const float Medium = 0.32f;
    const float Loud = 0.45f;

    public static Dictionary<string, Func<float[]>> Recipes()
    {
        // Order within a chain counts: Echo repeats only what came before it, so the glide added
        // after Chime in giftbox_reward stays dry.
        var recipes = new Dictionary<string, Func<float[]>>
        {
            ["button"] = () => new Track(0.12f).Glide(0, C5, G5, 0.06f).Note(Marimba, 0.015f, G5, 0.1f).Master(Quiet),
            ["sound_button_wrong"] = () => new Track(0.4f).Run(Horn, 0, 0.12f, 0.28f, 1, E3, C3).Master(Medium),
            ["switch"] = () => new Track(0.22f).Glide(0, G4, G5, 0.09f).Note(Marimba, 0.06f, C6, 0.16f).Master(Medium),
            ["selection"] = () => new Track(0.6f).Run(Bell, 0, 0.06f, 0.45f, 1, G5, C6, E6).Master(Medium),
            ["put"] = () => new Track(0.14f).Glide(0, G4, C4, 0.08f).Note(Wood, 0, C4, 0.13f).Master(Medium),
            ["remove"] = () => new Track(0.3f).Glide(0, C6, C4, 0.2f).Noise(0, 3000, 500, 0.28f, 1).Master(Medium),
            ["coin"] = () => new Track(0.35f).Note(Bell, 0, G6, 0.1f).Note(Bell, 0.05f, C7, 0.3f).Master(Quiet),
            ["score"] = () => new Track(0.8f).Run(Marimba, 0, 0.05f, 0.4f, 1, C5, E5, G5, C6, E6, G6).Master(Medium),
            ["getitem"] = () => Chime(0.9f, 0.07f, E5, G5, C6, G6).Master(Medium),
            ["combo_hit_bonus"] = () => Chime(1.1f, 0.05f, C5, G5, C6, E6, G6, C7).Master(Loud),
            ["giftbox_reward"] = () => Chime(1.3f, 0.06f, G5, A5, C6, D6, E6, G6, C7).Glide(0, C4, C6, 0.12f, 2)
                .Master(Loud),
            ["start"] = () => Fanfare(0.1f, C5, E5, G5).Master(Medium),
            ["sfx_goal_clear"] = () => Fanfare(0.11f, G4, C5, E5, G5, E5, G5).Master(Loud),
            ["popup_congrats"] = () => Fanfare(0.12f, E5, E5, F5, G5).Master(Loud),
            ["game_over_cartoon"] = () => new Track(1.8f).Run(Horn, 0, 0.24f, 0.7f, 1, G4, E4, D4)
                .Run(Horn, 0.72f, 0, 1.6f, 0.7f, C4, A3).Glide(0.72f, A4, A3, 0.9f, 0.4f).Master(Medium),
            ["sfx_charging_starboost"] = () => new Track(0.6f).Glide(0, C5, C6, 0.25f, 0.7f)
                .Run(Bell, 0.1f, 0.06f, 0.4f, 0.6f, C6, G6).Master(Medium),
            ["rotate"] = () => new Track(0.6f).Noise(0, 400, 4000, 0.55f, 2, peak: 0.35f)
                .Run(Bell, 0.05f, 0.05f, 0.3f, 0.25f, C5, G5, C6, G6).Master(Medium),
            ["boost_scissor"] = () => Snip(Snip(new Track(0.35f), 0), 0.15f).Master(Medium),
            ["boost_bomb"] = () => new Track(1).Glide(0, C3, C3 - 20, 0.6f).Noise(0, 1600, 70, 0.95f, 3, peak: 0.01f)
                .Master(Loud),
            ["ticking_timer"] = () => TickTock(G5, D5).Master(Quiet),
            ["boost_stoptimer"] = () => TickTock(C5, G4).Note(Bell, 0, G6, 1.4f, 0.12f).Master(Quiet),
            ["fireworks"] = Fireworks,
            ["applause"] = Applause,
        };

        for (int i = 0; i < MergeSounds; i++)
        {
            // Declared inside the loop so that each function keeps its own pitch; capturing i
            // would give them all its final value when they run later.
            float pitch = Pentatonic(C5, i);
            recipes[$"combo0{i}"] = () => Merge(pitch);
        }

        for (int combo = ComboWords.FirstCombo; combo <= ComboWords.LastCombo; combo++)
        {
            // Combo 3 has rank 0 and combo 20 rank 17. Like pitch above, each function needs its
            // own copy.
            int rank = combo - ComboWords.FirstCombo;
            recipes[ComboWords.NameOf(combo)] = () => Praise(rank);
        }

        return recipes;
    }

    /// <summary>
    /// The glide slides up from an octave below and lands on the note just after the marimba
    /// strikes it; a faint bell follows an octave above.
    /// </summary>
    static float[] Merge(float pitch) => new Track(0.55f)
        .Glide(0, pitch - Octave, pitch, 0.045f, 0.6f)
        .Note(Marimba, 0.01f, pitch, 0.5f)
        .Note(Bell, 0.035f, pitch + Octave, 0.35f, 0.2f)
        .Echo(0.09f, 0.16f)
        .Master(Loud);

    // A longer combo gets a longer run that starts higher, up to where it would turn shrill.
    static float[] Praise(int rank)
    {
        // Whole-number division adds a note every second rank: rank 0 gives 3 notes, rank 2 gives
        // 4, and rank 8 reaches the limit of 7.
        var pitches = new float[Math.Min(3 + rank / 2, 7)];
        // Rank 0 climbs from scale step 2, giving E5, G5, A5. The start stops rising at rank 4, so
        // from rank 8, combo 11, the praise sounds the same.
        for (int i = 0; i < pitches.Length; i++)
            pitches[i] = Pentatonic(C5, Math.Min(2 + rank, 6) + i);
        return Chime(1.1f, 0.06f, pitches).Master(Medium);
    }

    /// <summary>
    /// Each bell lasts 0.6 of the track, so the last strike must come within the first 0.4 to ring
    /// out in full.
    /// </summary>
    static Track Chime(float seconds, float step, params float[] pitches) =>
        new Track(seconds).Run(Bell, 0, step, seconds * 0.6f, 1, pitches).Echo(0.11f, 0.25f);

    static Track Fanfare(float step, params float[] lead)
    {
        // The closing chord falls one step after the last lead note: three notes at 0.1 s put it
        // at 0.3 s. Its horns last 1.3 s but only 1.2 s remain, so Master's edge fade tapers the
        // cut.
        float climax = lead.Length * step;
        return new Track(climax + 1.2f)
            .Run(Horn, 0, step, 0.35f, 1, lead)
            .Run(Horn, climax, 0.01f, 1.3f, 0.5f, C4, E5, G5, C6)
            .Run(Bell, climax, 0.06f, 0.7f, 0.3f, C6, E6, G6, C7)
            .Echo(0.12f, 0.2f);
    }

    /// <summary>
    /// Mixes into the given track and returns it, so nested calls lay several snips on one track.
    /// </summary>
    static Track Snip(Track track, float at) =>
        track.Noise(at, 2500, 6000, 0.07f, 1, peak: 0.7f).Note(Wood, at + 0.06f, G6, 0.08f, 0.7f);

    /// <summary>
    /// With the tock at half of a one-second loop, the beat stays even across the seam. Longer
    /// notes a caller adds, such as a 1.4 s bell, wrap round to the start.
    /// </summary>
    static Track TickTock(float tick, float tock) =>
        new Track(1, loops: true).Run(Wood, 0, 0.5f, 0.09f, 1, tick, tock);

    static float[] Fireworks()
    {
        var track = new Track(1.9f).Glide(0, C6, C7, 0.3f, 0.12f);
        // The last spark can start at 0.85 + 0.15 + 0.8 = 1.8 s and lasts 0.02 s, which fits the
        // 1.9 s track. Dice and Noise draw on the same series, so reordering these calls changes
        // the later sparks.
        foreach (float at in new[] { 0.25f, 0.6f, 0.85f })
        {
            track.Glide(at, G3, C3 - Octave, 0.25f, 0.7f).Noise(at, 1800, 200, 0.5f, 2, peak: 0.01f);
            for (int i = 0; i < 14; i++)
                track.Noise(at + 0.15f + track.Dice() * 0.8f, 5000, 3500, 0.02f, 0.2f + 0.3f * track.Dice());
        }

        return track.Master(Loud);
    }

    static float[] Applause()
    {
        const float Seconds = 2.4f;
        var track = new Track(Seconds);
        for (int i = 0; i < 190; i++)
        {
            float progress = track.Dice();
            float hertz = 900 + track.Dice() * 1500;
            // Claps grow to full strength over the first eighth and then thin out: the factor is
            // 0.75 halfway and 0 at the end.
            float swell = MathF.Min(progress * 8, 1) * (1 - progress * progress);
            // Holding back 0.1 s lets even the latest clap, at 2.3 s, finish inside the track.
            track.Noise(progress * (Seconds - 0.1f), hertz, hertz * 0.8f, 0.045f, swell * (0.4f + track.Dice()));
        }

        return track.Echo(0.037f, 0.3f).Master(Medium);
    }
}
