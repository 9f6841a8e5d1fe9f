using CorlaPlatform.Store;

/// <summary>A coin counter with a button to the store. Every screen that deals in coins has one of its own.</summary>
public sealed partial class CoinOverlay : Component
{
    const string OverlayName = "CoinOverlay";
    const int MaxFlyingCoins = 50;

    static readonly List<CoinOverlay> instances = [];

    /// <summary>The counter of the overlay that is shown above popups.</summary>
    public static CoinOverlay Main => SimpleOverlayManager.Get(OverlayName).GetInChildren<CoinOverlay>(true)!;

    /// <summary>Every counter, shown or not.</summary>
    public static IReadOnlyList<CoinOverlay> Instances => instances;

    public static void UpdateCountTextAll() => SetCountTextAll(StorePopup.coin);

    public static void SetCountTextAll(int n)
    {
        foreach (var counter in instances)
            counter.SetCountText(n);
    }

    public void UpdateCountText() => SetCountText(StorePopup.coin);

    public void SetCountText(int n) => coinValueText.Text = InventoryItem.CountText(n);

    public void ShowStoreButton() => storeButtonRoot.Active = storeButton.Interactable = true;

    public void HideStoreButton() => storeButtonRoot.Active = storeButton.Interactable = false;

    /// <summary>Where flying coins land.</summary>
    public Vector3 GetCoinWorldPos(Camera? camera = null) => coinImage.Position;

    public void PlayCoinGetEffect() => EffectCoinGet.Play();

    public void OnChangedTheme(Theme theme) => BG.Color = theme.tileColor;

    /// <summary>Credits the coins at once, then flies them to this counter, which counts up as they land.</summary>
    public Sequence GainCoinWithAnimation(int n, Vector3 startPos, float endDelay = 0.5f, string? log = "")
    {
        StorePopup.GainCoin(n, log);
        return FlyCoins(n, startPos, endDelay);
    }

    /// <summary>Flies coins that have been credited already.</summary>
    public Sequence FlyCoins(int n, Vector3 startPos, float endDelay = 0.5f)
    {
        int coinCount = Math.Min(n, MaxFlyingCoins);

        // Coins held without end gain nothing: counted up to them, the counters would show a number on the way.
        bool isEndless = InventoryItem.IsInfiniteCount(StorePopup.coin);
        int shown = isEndless ? StorePopup.coin : StorePopup.coin - n;
        var flight = new Sequence();
        for (int i = 0; i < coinCount; i++)
        {
            var coin = GainCoin.Take(startPos);
            var scatter = new Vector2(Randomness.Effects.Range(-0.5f, 0.5f), Randomness.Effects.Range(-0.5f, 0.5f));
            float landing = 1 + Randomness.Effects.Range(0f, 0.5f);
            flight.Insert(0.5f / coinCount * i, coin.MoveBy(scatter, 0.2f));

            // Ends a moment before the earliest landing, after which the coin may belong to another flight.
            flight.Insert(1.2f, coin.ScaleTo(0.6f, 0.59f));
            flight.Insert(landing, coin.MoveTo(GetCoinWorldPos(), 0.8f).WithEase(Ease.InBack).OnComplete(() =>
            {
                if (!isEndless)
                    shown += n / coinCount;
                SetCountTextAll(shown);
                PlayCoinGetEffect();
                SimpleSound.Play("coin");
                SimplePool.Abandon(coin);
            }));
        }
        return flight.AppendCallback(UpdateCountTextAll).AppendInterval(endDelay);
    }

    protected override void OnCreate()
    {
        ThemeManager.OnChangedTheme += OnChangedTheme;
        OnChangedTheme(ThemeManager.CurrentTheme);
        UpdateCountText();
    }

    protected override void OnDestroy()
    {
        ThemeManager.OnChangedTheme -= OnChangedTheme;
        instances.Remove(this);
    }

    static void OpenStore() => SimplePopupManager.Instance.OnClickOpen("StorePopup");
}
