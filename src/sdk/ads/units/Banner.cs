/*
 * Defines what the SDK expects of a banner and how one is made. Adapters subscribe to
 * CreateInstance; Create passes them the type, key, size and position, and hands back the
 * resulting unit or null. The public state properties forward to the abstract Impl methods, so an
 * adapter supplies the answers there, and it can keep its pending callbacks in admanagerCallback.
 */
namespace Quorvel.Promotion;

/// <summary>A banner of one network. An adapter supplies it through <see cref="CreateInstance"/>.</summary>
public abstract class Banner
{
    public delegate Banner? CreateInstanceEvent(string stype, bool bannerOnBottom, string key1, AdSize bannerSize);

    /// <summary>Every factory is asked; the last one's unit is used.</summary>
    public static event CreateInstanceEvent? CreateInstance;

    public bool bannerOnBottom { get; private set; } = true;

    public AdManager.AdType AdType => AdManager.AdType.BANNER;

    public bool IsVisible => IsVisibleImpl();

    public bool IsLoadable => IsLoadableImpl();

    public bool IsLoaded => IsLoadedImpl();

    public bool IsHidden => IsHiddenImpl();

    protected AdManagerCallbackListener admanagerCallback { get; } = new();

    public static Banner? Create(string stype, string key1, AdSize bannerSize = AdSize.None, bool bannerOnBottom = true)
    {
        PromotionLog.Assert(stype is not null, "Banner.Create Fail : stype is null");
        PromotionLog.Assert(key1 is not null, "Banner.Create Fail : key1 is null");
        // Null comes back both when no factory is subscribed and when the last one asked returns
        // null, so callers have to check the result.
        if (CreateInstance?.Invoke(stype!, bannerOnBottom, key1!, bannerSize) is not { } banner)
        {
            PromotionLog.Assert(false, $"Banner.Create Fail : UnknownType {stype}");
            return null;
        }

        // Set only once the factory has returned: a banner's constructor still reads the default
        // true here and must take the position from the factory's argument.
        banner.bannerOnBottom = bannerOnBottom;
        PromotionLog.Verbose($"Banner.Create {stype}, {key1}, {bannerSize}");
        return banner;
    }

    public abstract void Reload();

    /// <summary>Called before every load.</summary>
    public abstract void Initialize();

    public abstract void Load(Action<bool>? callback);

    public abstract int GetBannerHeightInPixel();

    public abstract void Show();

    public abstract void Destroy();

    public abstract void Hide();

    public abstract bool IsVisibleImpl();

    public abstract bool IsLoadableImpl();

    public abstract bool IsLoadedImpl();

    public abstract bool IsHiddenImpl();
}
