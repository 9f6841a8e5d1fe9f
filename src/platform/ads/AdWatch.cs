namespace Lumivale.StandIns;

/// <summary>A timer that runs on behind a full-screen ad, and knows the first ad that it saw.</summary>
sealed class AdWatch : Component
{
    readonly Func<double> limitSeconds;
    readonly Action<AdWatch> onExpired;
    double seconds;
    AdScreen? ad;

    /// <param name="limitSeconds">Asked in every frame, since a limit may be set after the start.</param>
    public AdWatch(Func<double> limitSeconds, Action<AdWatch> onExpired)
    {
        this.limitSeconds = limitSeconds;
        this.onExpired = onExpired;
        new Node(nameof(AdWatch)) { RunsOnRealTime = true }.With(this).KeepAcrossScenes();
    }

    /// <summary>The watched ad, while it is on screen.</summary>
    public AdScreen? OpenAd => ad is { IsDestroyed: false } ? ad : null;

    protected override void Update()
    {
        ad ??= SystemScreen.Top as AdScreen;
        seconds += Time.RealDelta;
        if (seconds < limitSeconds())
            return;

        Node.Destroy();
        onExpired(this);
    }
}
