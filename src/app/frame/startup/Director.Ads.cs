/*
 * Decides at start-up whether ads run at once or wait, and stops them when the ad-free item
 * arrives. While they wait, each entry of the play screen raises a count kept in Prefs, so it
 * carries over to the next launch.
 */
using CorlaPlatform.Store;

public sealed partial class Director
{
    const string PlayCountForAdKey = "PlayCountForAd";
    const string AdFreeItem = "adfree";
    const int AdFreePlays = 10;
    const int InterstitialsAndVideos = 16 | 256;

    /// <summary>The entries of the play screen counted while ads were held back.</summary>
    public static int PlayCountForAd
    {
        get => Prefs.GetInt(PlayCountForAdKey);
        set => Prefs.SetInt(PlayCountForAdKey, value);
    }

    static AdManager Ads => AdManager.Instance!;

    public static bool CanShowAd() => !Tessaly.IsRich && Ads.InterstitialTriggerLevel < PlayCountForAd;

    protected override void OnEnable() => Wallet.itemChangedCallback += OnChangeItem;

    protected override void OnDisable() => Wallet.itemChangedCallback -= OnChangeItem;

    static void StartOrHoldBackAds()
    {
        if (CanShowAd())
        {
            RunAds();
            return;
        }

        Ads.Stop();
        if (!Tessaly.IsRich)
            PlaySceneHandler.OnEnterScene += AddPlayCountAndCheckAd;
    }

    static void AddPlayCountAndCheckAd()
    {
        // With a trigger level of 2, a launch at count 2 waits, since 2 < 2 is false. Its ninth
        // entry makes 11, passes 10 and starts ads within the session.
        if (++PlayCountForAd <= AdFreePlays)
            return;

        PlaySceneHandler.OnEnterScene -= AddPlayCountAndCheckAd;
        if (!Tessaly.IsRich)
            RunAds();
    }

    static void RunAds() => Ads.Run(InterstitialsAndVideos);

    static void OnChangeItem(InventoryItem item, int count)
    {
        if (count > 0 && item.id == AdFreeItem)
            Ads.Stop();
    }
}
