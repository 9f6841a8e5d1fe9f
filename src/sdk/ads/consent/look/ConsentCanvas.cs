using CorlaPlatform.Diagnostics;

namespace CorlaModule.QVConsent;

/// <summary>
/// What the consent, deletion and session windows stand on: above the screen lock, localized, and scaled so that its
/// reference size just fits the screen.
/// </summary>
sealed class ConsentCanvas : Canvas
{
    static readonly Vector2 PortraitSize = new(640, 1136);
    static readonly Vector2 LandscapeSize = new(1136, 640);

    readonly FindAndLocalizeAllText localizer = new();

    public ConsentCanvas()
        : base(layer: SortingLayers.Sdk)
    {
        IsLandscape = false;
        this.With(localizer).EveryFrame(FitScreen);
    }

    public bool IsLandscape
    {
        get => Size == LandscapeSize;
        set
        {
            Size = value ? LandscapeSize : PortraitSize;
            FitScreen();
        }
    }

    public static bool IsSideways(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    /// <param name="owner">Who is named in the log when the orientation is neither.</param>
    public static string NoDirectionName(ScreenOrientation orientation, string owner)
    {
        Debugger.Assert(
            orientation is >= ScreenOrientation.Portrait and <= ScreenOrientation.LandscapeRight,
            $"{owner}.ConvertOrientationToNoDirectionName invalid orientation: {orientation}");
        return IsSideways(orientation) ? "landscape" : "portrait";
    }

    /// <summary>Makes an instance of a template and gives its component.</summary>
    public static T Create<T>(string resource, Node? parent = null) where T : Component =>
        Templates.Instantiate(resource, parent)?.Get<T>()
        ?? throw new InvalidOperationException($"{typeof(T).Name} resource is null: {resource}");

    /// <summary>Adds a window, in the canvas's language.</summary>
    public T Open<T>(string resource) where T : Component
    {
        T window = Create<T>(resource, this);
        localizer.ReloadAll(localizer.customLocalizationManager.GetLanguage());
        return window;
    }

    void FitScreen() => Scale = Math.Min(Screen.Width / Size.X, Screen.Height / Size.Y) / Screen.Scale;
}
