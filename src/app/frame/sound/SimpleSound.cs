using CorlaPlatform.Diagnostics;
using OptLinq;

/// <summary>Plays the game's music and effects by name, as far as the player's sound settings allow.</summary>
public static class SimpleSound
{
    const string UnknownName = "해당 사운드를 찾을 수 없음: ";

    static readonly HashSet<string> musicNames = [.. SoundBank.MusicNames];
    static readonly HashSet<string> effectNames = [.. SoundBank.EffectNames];
    static readonly Dictionary<string, float> lastPlayTime = [];
    static readonly List<SoundPlayer> musicPlayers = [];
    static readonly List<SoundPlayer> effectPlayers = [];

    public static IReadOnlyList<SoundPlayer> bgmAudios => musicPlayers;

    public static IReadOnlyList<SoundPlayer> sfxAudios => effectPlayers;

    /// <param name="min_interval">Seconds within which an effect is not started again.</param>
    public static void Play(string name, bool loop = false, float min_interval = 0.02f)
    {
        if (musicNames.Contains(name))
            PlayMusic(name, loop);
        else if (effectNames.Contains(name))
            PlayEffect(name, loop, min_interval);
        else
            Log.Error(UnknownName + name);
    }

    public static void Stop(string name)
    {
        if (!musicNames.Contains(name) && !effectNames.Contains(name))
        {
            Log.Error(UnknownName + name);
            return;
        }

        // Every holder: the first may be idle while a later one loops.
        var holders = (musicNames.Contains(name) ? musicPlayers : effectPlayers).Where(p => p.ClipName == name);
        if (holders.Count == 0)
            Log.Error("해당 사운드가 재생 중이 아님: " + name);
        holders.ForEach(player => player.Stop());
    }

    public static void StopBGM(float fadeSec = 0)
    {
        foreach (var player in musicPlayers.Where(player => player.IsPlaying))
        {
            if (Math.Abs(fadeSec) > float.Epsilon)
                player.FadeOut(Math.Abs(fadeSec));
            else
                player.Stop();
        }
    }

    /// <summary>The effect of that name, or null.</summary>
    public static AudioClip? GetClip(string name)
    {
        if (effectNames.Contains(name))
            return SoundBank.Get(name);

        Debugger.Verbose("해당 클립을 찾을 수 없음: " + name);
        return null;
    }

    static void PlayMusic(string name, bool loop)
    {
        // Music that is fading out does not count as playing, or asking for it again would end in silence.
        bool isPlaying = musicPlayers.Any(p => p.ClipName == name && p is { IsPlaying: true, IsFadingOut: false });
        if (Setting.isBgmOn && !isPlaying)
            IdleOf(musicPlayers).Play(name, SoundBank.Get(name), loop);
    }

    static void PlayEffect(string name, bool loop, float minIntervalSeconds)
    {
        if (!Setting.isSfxOn || Time.Now - lastPlayTime.GetValueOrDefault(name) < minIntervalSeconds)
            return;

        lastPlayTime[name] = Time.Now;
        IdleOf(effectPlayers).Play(name, SoundBank.Get(name), loop);
    }

    static SoundPlayer IdleOf(List<SoundPlayer> players)
    {
        if (players.Find(player => !player.IsPlaying) is { } idle)
            return idle;

        players.Add(new SoundPlayer());
        return players[^1];
    }
}
