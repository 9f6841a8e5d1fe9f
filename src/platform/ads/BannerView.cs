namespace Lumivale.StandIns;

/// <summary>A banner at the top or the bottom of the window. It appears once it is loaded and shown.</summary>
public sealed class BannerView(string unitId, BannerSize size, bool isAtBottom)
{
    // Beneath the SDK's own screens.
    const int Order = -1;

    Node? canvas;
    bool isDestroyed;

    /// <summary>Null until a load has succeeded.</summary>
    public AdResponse? Response { get; private set; }

    public Action? Loaded { get; set; }

    /// <summary>Here "failed" is a failed load, and "opened" and "closed" are the page behind a click.</summary>
    public AdEvents? Events { get; set; }

    public void Load(AdRequest request) => AdNetwork.Request(unitId, request, (response, error) =>
    {
        if (isDestroyed)
            return;

        Response = response ?? Response;
        if (error == null)
            Loaded?.Invoke();
        else
            Events?.Failed?.Invoke(error);
    });

    public void Show()
    {
        if (isDestroyed || Response == null)
            return;

        if (canvas != null)
        {
            canvas.Active = true;
            return;
        }

        Node banner = new SampleBanner(size.ReferenceSize, OpenPage).Docked(isAtBottom ? Anchor.Bottom : Anchor.Top);
        canvas = new Canvas("BannerAd", SortingLayers.Sdk, Order) { new Node().FillingScreen().With(banner) };
        canvas.KeepAcrossScenes();
        Events?.Paid?.Invoke(AdScript.Value);
    }

    public void Hide() => canvas?.Active = false;

    /// <summary>Nothing more is reported.</summary>
    public void Destroy()
    {
        isDestroyed = true;
        Events = null;
        canvas?.Destroy();
        canvas = null;
    }

    void OpenPage()
    {
        new InterstitialAdScreen().Show(_ => Events?.Closed?.Invoke());
        Events?.Opened?.Invoke();
    }
}
