namespace Quorvel.Promotion;

/// <summary>A rewarded video of one network. Once asked to load, it keeps itself loaded.</summary>
public abstract partial class Video
{
    public delegate Video? CreateInstanceEvent(string stype, string key1, string[] pID);

    /// <summary>Every factory is asked; the last one's unit is used.</summary>
    public static event CreateInstanceEvent? CreateInstance;

    public enum Result
    {
        COMPLETE_SHOW = 0,
        USER_CANCELED = 1,
        SHOW_FAILED = 2,
        NOT_POSSIBLE_TO_SHOW = 3,
        LOAD_TIMEOUT = 4,
        DAILY_LIMIT_REACHED = 5,
    }

    public enum Status
    {
        None,
        Init,
        Loading,
        Loaded,
        Show,
    }

    /// <summary>The unit's primary key.</summary>
    public string zoneId { get; private set; } = "";

    public AdManager.AdType AdType => AdManager.AdType.VIDEO;

    /// <summary>Tells apart, from 1, the units that share a key.</summary>
    public int videoNumber { get; set; }

    public bool IsLoadable => IsLoadableImpl();

    public bool IsAvailable => IsAvailableImpl();

    protected AdManagerVideoCallbackListener admanagerCallback { get; } = new();

    public static Video? Create(string stype, string key1, string[] pID)
    {
        PromotionLog.Assert(stype is not null, "Video.Create stype is null");
        PromotionLog.Assert(key1 is not null, "Video.Create key1 is null");
        PromotionLog.Assert(pID is not null, "Video.Create pID is null");
        if (CreateInstance?.Invoke(stype!, key1!, pID!) is not { } video)
        {
            PromotionLog.Assert(false, $"Video.Create Fail : UnknownType {stype}");
            return null;
        }

        video.zoneId = key1 ?? "";
        PromotionLog.Verbose($"Video.Create {stype}, {key1}");
        return video;
    }

    public bool IsLoaded() => IsLoadedImpl();

    /// <summary>Has the callback get the result anyway, should no close report follow the next resume.</summary>
    public void RegisterClosedCallbackSafeResolver(
        Action<Result> callback,
        Result result = Result.COMPLETE_SHOW,
        float delay = AdManagerVideoClosedCallbackSafeResolver.DefaultDelaySeconds) =>
        AdManagerVideoClosedCallbackSafeResolver.SetCallback(callback, result, delay);

    public abstract void Destroy();

    public abstract bool IsLoadedImpl();

    public abstract bool IsLoadableImpl();

    public abstract void Initialize();

    public abstract void Load(Action<bool>? onLoaded);

    /// <summary>
    /// Calls back on the main thread; <paramref name="onClosed"/> exactly once, whatever happens. Only the manager
    /// shows a unit, for a video that its door let a press spend (<see cref="AdManager.ShowVideo"/>).
    /// </summary>
    internal abstract void Show(string zone, Action? onShown, Action<Result>? onClosed);

    public abstract bool IsAvailableImpl();

    /// <summary>The network that served the ad.</summary>
    public abstract string GetNetworkAdapterName();
}
