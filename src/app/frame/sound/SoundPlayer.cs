/// <summary>Plays one clip at a time, and remembers the last one after it has ended.</summary>
public sealed class SoundPlayer
{
    Voice? voice;
    Tween? fadeOut;

    public string? ClipName { get; private set; }

    public bool IsPlaying => voice is { IsPlaying: true };

    public bool IsFadingOut => fadeOut is { IsAlive: true };

    /// <summary>
    /// How many clips it has started. The mixer's thread ends a clip when its samples run out, so a player may be
    /// playing before and after a start that reused it: only this tells that a clip began.
    /// </summary>
    public int StartCount { get; private set; }

    public void Play(string name, AudioClip clip, bool loop)
    {
        Stop();
        StartCount++;
        ClipName = name;
        voice = Audio.Play(clip, 1, loop);
    }

    public void Stop()
    {
        fadeOut?.Kill();
        voice?.Stop();
    }

    public void FadeOut(float seconds)
    {
        fadeOut?.Kill();
        fadeOut = voice?.VolumeTo(0, seconds).OnComplete(voice.Stop);
    }
}
