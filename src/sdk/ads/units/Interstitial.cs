namespace Quorvel.Promotion;

/// <summary>An interstitial of one network. Once asked to load, it keeps itself loaded.</summary>
public abstract class Interstitial
{
    public delegate Interstitial? CreateInstanceEvent(string stype, string key1, string[] pID);

    /// <summary>Every factory is asked; the last one's unit is used.</summary>
    public static event CreateInstanceEvent? CreateInstance;

    public enum Result
    {
        CLICKED = 0,
        CLOSED = 1,
        SHOW_FAILED = 2,
        NOT_POSSIBLE_TO_SHOW = 3,
        NOT_LOADED = 4,
    }

    public enum Status
    {
        None,
        Init,
        Loading,
        Loaded,
        Show,
    }

    public AdManager.AdType AdType => AdManager.AdType.INTERSTITIAL;

    public bool IsLoadable => IsLoadableImpl();

    protected AdManagerInterstitialCallbackListener admanagerCallback { get; } = new();

    public static Interstitial? Create(string stype, string key1, string[] pID)
    {
        PromotionLog.Assert(stype is not null, "Interstitial.Create stype is null");
        PromotionLog.Assert(key1 is not null, "Interstitial.Create key1 is null");
        PromotionLog.Assert(pID is not null, "Interstitial.Create pID is null");
        Interstitial? interstitial = CreateInstance?.Invoke(stype!, key1!, pID!);
        PromotionLog.Assert(interstitial != null, $"Interstitial.Create Fail : UnknownType {stype}");
        return interstitial;
    }

    public bool IsLoaded(string zone) => IsLoadedImpl(zone);

    public abstract bool IsLoadedImpl(string zone);

    public abstract bool IsLoadableImpl();

    public abstract void Initialize();

    public abstract void Load(Action<bool>? onLoaded);

    /// <summary>Calls back on the main thread; <paramref name="onClosed"/> exactly once, whatever happens.</summary>
    public abstract void Show(string zone, Action? onShown, Action<Result>? onClosed);

    public abstract void Destroy();

    /// <summary>The network that served the ad.</summary>
    public abstract string GetNetworkAdapterName();
}
