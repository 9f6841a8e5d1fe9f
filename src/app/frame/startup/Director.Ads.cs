using CorlaPlatform.Store;

public sealed partial class Director
{
    const string PlayCountForAdKey = "PlayCountForAd";
    const string AdFreeItem = "adfree";
    const int AdFreePlays = 10;

    /// <summary>The entries of the play screen counted while ads were held back.</summary>
    public static int PlayCountForAd
    {
        get => Prefs.GetInt(PlayCountForAdKey);
        set => Prefs.SetInt(PlayCountForAdKey, value);
    }

    // PENDING(AdManager): !Tessaly.IsRich && AdManager.InterstitialTriggerLevel < PlayCountForAd;
    public static bool CanShowAd() => !Tessaly.IsRich && AdFreePlays < PlayCountForAd;

    protected override void OnEnable() => Wallet.itemChangedCallback += OnChangeItem;

    protected override void OnDisable() => Wallet.itemChangedCallback -= OnChangeItem;

    static void StartOrHoldBackAds()
    {
        if (CanShowAd())
        {
            RunAds();
            return;
        }

        // PENDING(AdManager): AdManager.Stop();
        if (!Tessaly.IsRich)
            PlaySceneHandler.OnEnterScene += AddPlayCountAndCheckAd;
    }

    static void AddPlayCountAndCheckAd()
    {
        if (++PlayCountForAd <= AdFreePlays)
            return;

        PlaySceneHandler.OnEnterScene -= AddPlayCountAndCheckAd;
        if (!Tessaly.IsRich)
            RunAds();
    }

    static void RunAds()
    {
        // PENDING(AdManager): AdManager.Run(interstitial | rewarded video: 272);
    }

    static void OnChangeItem(InventoryItem item, int count)
    {
        if (count > 0 && item.id == AdFreeItem)
        {
            // PENDING(AdManager): AdManager.Stop();
        }
    }
}
