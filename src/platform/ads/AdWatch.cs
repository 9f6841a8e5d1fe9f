namespace Lumivale.StandIns;

/// <summary>A timer that runs on behind a full-screen ad, and knows the first ad that it saw.</summary>
sealed class AdWatch : Component
{
    readonly Func<double> limitSeconds;
    readonly Action<AdWatch> onExpired;
    double seconds;
    SystemScreen? ad;

    /// <param name="limitSeconds">Asked in every frame, since a limit may be set after the start.</param>
    public AdWatch(Func<double> limitSeconds, Action<AdWatch> onExpired)
    {
        this.limitSeconds = limitSeconds;
        this.onExpired = onExpired;
        new Node(nameof(AdWatch)) { RunsOnRealTime = true }.With(this).KeepAcrossScenes();
    }

    /// <summary>The watched ad, while it is on screen.</summary>
    public SystemScreen<bool>? OpenAd => ad is SystemScreen<bool> { IsDestroyed: false } open ? open : null;

    protected override void Update()
    {
        ad ??= SystemScreen.Top is IAdScreen ? SystemScreen.Top : null;
        seconds += Time.RealDelta;
        if (seconds < limitSeconds())
            return;

        Node.Destroy();
        onExpired(this);
    }
}

interface IAdScreen;
