/*
 * Shows, hides and reloads the banner and switches on a background while it is visible.
 * StartBanner initialises the unit and starts its load, and the load callback shows it through
 * ShowBanner. OnGUI then keeps the background in step with Running and the banner's visibility.
 */
using CorlaPlatform.Diagnostics;
using Quorvel.Promotion;

public sealed partial class AdManager
{
    BannerBackground? bannerBackground;

    public static int GetBannerHeightInPixel()
    {
        Debugger.Assert(mediationHelper != null, "AdManager.GetBannerHeightInPixel mediationHelper is null");
        return mediationHelper?.GetBannerHeightInPixel(Config?.bannerSize ?? AdSize.None) ?? 0;
    }

    public void ShowBanner()
    {
        if (BannerInst == null)
            Debugger.Assert(false, "AdManager.ShowBanner : Banner Instance is null");
        else if (BannerInst.IsLoaded)
            BannerInst.Show();
        else
            Debugger.Log("AdManager.ShowBanner : The banner hasn't loaded yet!");
    }

    public void HideBanner() => BannerInst?.Hide();

    public void BannerReload()
    {
        if (Running)
            BannerInst?.Reload();
        else
            Debugger.Log("AdManager.BannerReload Running is false");
    }

    public void OnGUI()
    {
        // The background is created at the first visible banner; before that there is nothing to
        // switch off.
        if (Running && BannerInst is { IsVisible: true })
            (bannerBackground ??= new BannerBackground()).Active = true;
        else
            bannerBackground?.Active = false;
    }

    void StartBanner(Banner banner)
    {
        banner.Initialize();
        if (!banner.IsLoadable)
            return;

        banner.Load(isLoaded =>
        {
            Debugger.Log($"AdManager.StartBanner loaded: {isLoaded}");
            // A banner hidden while it was loading stays hidden.
            if (isLoaded && banner is { IsLoaded: true, IsHidden: false })
                ShowBanner();
        });
    }
}
