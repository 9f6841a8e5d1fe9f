/// <summary>Plays one clip at a time, and remembers the last one after it has ended.</summary>
public sealed class SoundPlayer
{
    Voice? voice;
    Tween? fadeOut;

    public string? ClipName { get; private set; }

    public bool IsPlaying => voice is { IsPlaying: true };

    public bool IsFadingOut => fadeOut is { IsAlive: true };

    public void Play(string name, AudioClip clip, bool loop)
    {
        Stop();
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
