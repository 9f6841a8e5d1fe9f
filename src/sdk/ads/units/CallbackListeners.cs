namespace Quorvel.Promotion;

/// <summary>Where a banner keeps its callbacks until the network answers.</summary>
public sealed class AdManagerCallbackListener
{
    public Action<bool>? OnAdLoad;
    public Action? OnAdShown;
    public Action<bool>? OnAdClosed;
    public Action<bool>? OnRewarded;
}

/// <summary>Where an interstitial keeps its callbacks until the network answers.</summary>
public sealed class AdManagerInterstitialCallbackListener
{
    public Action<bool>? OnAdLoad;
    public Action? OnAdShown;
    public Action<Interstitial.Result>? OnAdClosed;
}

/// <summary>Where a video keeps its callbacks until the network answers.</summary>
public sealed class AdManagerVideoCallbackListener
{
    public Action<bool>? OnAdLoad;
    public Action? OnAdShown;
    public Action<bool>? OnAdClosed;
    public Action<Video.Result>? OnRewarded;
}
