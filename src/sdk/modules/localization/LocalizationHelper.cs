using CorlaModule.FontAssetCacheSystem;
using CorlaModule.ResourceCacheSystem;

namespace CorlaModule.Localization;

/// <summary>A manager was installed after the shared one had been chosen.</summary>
public sealed class LocalizationHelperInitializedException(string message) : InvalidOperationException(message);

/// <summary>The shared manager, and fonts, materials and sprites by localized name.</summary>
public static class LocalizationHelper
{
    static ILocalizationManager? manager;

    static ILocalizationManager Manager => manager ??= new LoadAllLocalizationManager();

    /// <summary>Must come before any other use, which would install the default.</summary>
    public static void SetManager(ILocalizationManager newManager) => manager = manager is null
        ? newManager
        : throw new LocalizationHelperInitializedException("ILocalizationManager already initialized");

    public static void ChangeLanguage(SystemLanguage language) => Manager.ChangeLanguage(language);

    public static SystemLanguage GetLanguage() => Manager.GetLanguage();

    public static void AddListener(ILocalizationListener listener) => Manager.AddListener(listener);

    public static void RemoveListener(ILocalizationListener listener) => Manager.RemoveListener(listener);

    public static void Initialize() => Manager.Initialize();

    public static string GetString(string key) => Manager.GetString(key);

    public static bool TryGetString(string key, out string message) => Manager.TryGetString(key, out message);

    public static FontAsset? GetFont(string key) => Find(key, FontAssetCacheHelper.Get);

    public static FontMaterial? GetMaterial(string key) => Find(key, MaterialCacheHelper.Get);

    public static Sprite? GetSprite(string key) => Find(key, SpriteCacheHelper.Get);

    /// <summary>Tables write a line break as a backslash and an n.</summary>
    internal static string WithLineBreaks(string text) => text.Replace("\\n", "\n");

    static T? Find<T>(string key, Func<string, T?> cache) where T : class =>
        GetString(key) is var name && string.IsNullOrWhiteSpace(name) ? null : cache(name);
}
