using CorlaPlatform;

namespace Quorvel.Promotion;

/// <summary>Closes a video whose close report was lost in the background, shortly after the resume.</summary>
public sealed class AdManagerVideoClosedCallbackSafeResolver
    : Singleton<AdManagerVideoClosedCallbackSafeResolver>, IApplicationEventListener
{
    public const float DefaultDelaySeconds = 2;

    const string CLASS_NAME = nameof(AdManagerVideoClosedCallbackSafeResolver);

    Action<Video.Result>? _cachedCallback;
    bool _registered;
    float _delay = DefaultDelaySeconds;
    Video.Result _result;

    // Tells one video from the next, so that a wait begun for one never pays for another.
    int armings;

    public int callbackOrder => 0;

    public static void SetCallback(
        Action<Video.Result> callback,
        Video.Result result = Video.Result.COMPLETE_SHOW,
        float delay = DefaultDelaySeconds)
    {
        AdManagerVideoClosedCallbackSafeResolver resolver = Instance;
        if (resolver._registered)
        {
            Verbose("SetCallback already registered");
            return;
        }

        Verbose($"SetCallback registered, delay:{delay}f");
        PromotionLog.Assert(
            resolver._cachedCallback == null, $"{CLASS_NAME}.SetCallback _cachedCallback already registered");
        resolver._cachedCallback = callback;
        resolver._result = result;
        resolver._delay = delay;
        resolver.armings++;
        resolver.Register();
    }

    /// <summary>The close was reported: nothing is to be replayed.</summary>
    public static void SetResolved()
    {
        Instance._cachedCallback = null;
        if (Instance._registered)
            Instance.UnRegister();
    }

    public void Register()
    {
        ApplicationEventHelper.AddListener(this);
        _registered = true;
    }

    public void UnRegister()
    {
        ApplicationEventHelper.RemoveListener(this);
        _registered = false;
    }

    public async Task Resolve()
    {
        int arming = armings;
        Verbose("Resolve wait");

        // Counted by frames, so that time spent behind an ad or in the background again is not part of the wait.
        for (float seconds = 0; seconds < _delay && Awaited() != null; seconds += Time.RealDelta)
            await MainLoop.NextFrame();
        Verbose("Resolve wait done");
        if (Awaited() is not { } callback)
            return;

        PromotionLog.Assert(
            false, $"{CLASS_NAME}.Resolve _cachedCallback hasn't been called in {_delay} seconds after resume");
        _cachedCallback = null;
        callback(_result);

        Action<Video.Result>? Awaited() => armings == arming ? _cachedCallback : null;
    }

    public void OnApplicationPause(bool paused)
    {
        Verbose($"OnApplicationPause paused: {paused}");
        if (paused)
            return;

        UnRegister();
        Resolve().Forget();
    }

    public void OnApplicationFocus(bool focused)
    {
    }

    public void OnApplicationQuit()
    {
    }

    static void Verbose(string text) => PromotionLog.Verbose($"{CLASS_NAME}.{text}");
}
