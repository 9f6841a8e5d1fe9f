/// <summary>Every sound of the game, synthesised when it is first asked for.</summary>
public static class SoundBank
{
    static readonly Dictionary<string, Func<float[]>> Effects = SoundEffects.Recipes();
    static readonly Dictionary<string, Func<float[]>> Loops = new()
    {
        ["bgm"] = Music.Play,
        ["bg_maintheme"] = Music.Lobby,
    };

    static readonly Dictionary<string, AudioClip> Clips = [];

    public static IReadOnlyCollection<string> EffectNames => Effects.Keys;

    public static IReadOnlyCollection<string> MusicNames => Loops.Keys;

    public static IReadOnlyCollection<string> Names { get; } = [.. MusicNames, .. EffectNames];

    internal static IReadOnlyCollection<AudioClip> Made => Clips.Values;

    /// <summary>
    /// The clip of that name. Music takes longer than a frame to make, and an effect up to a frame, so another thread
    /// makes each; the voice that first plays it waits the few milliseconds for it.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The name is not one of <see cref="Names"/>.</exception>
    public static AudioClip Get(string name)
    {
        if (Clips.TryGetValue(name, out var clip))
            return clip;

        return Clips[name] = AudioClip.RenderInBackground(name, RecipeOf(name));
    }

    internal static Func<float[]> RecipeOf(string name) => Loops.GetValueOrDefault(name) ?? Effects[name];
}
