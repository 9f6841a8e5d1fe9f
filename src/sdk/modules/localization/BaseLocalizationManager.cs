/*
 * Keeps the current language, restores it from Prefs on construction and passes changes on to
 * listeners. Text lookups ask GetLanguage, so an override of that method redirects them too. The
 * string table starts empty, and filling it is left to subclasses.
 */
using Quorvel.Diagnostics;

namespace CorlaModule.Localization;

/// <summary>A string table, a language and listeners. All managers store their language under one key.</summary>
public class BaseLocalizationManager : ILocalizationManager
{
    public const string currentLanguageKey = "CORLAMODULE_LOCALIZATION_LANGUAGE";

    protected readonly LocalizationString localizationString = new();

    readonly List<ILocalizationListener> listeners = [];
    /// <summary>
    /// The device language is only the fallback for when no language has been saved.
    /// </summary>
    SystemLanguage currentLanguage = (SystemLanguage)Prefs.GetInt(currentLanguageKey, (int)Application.SystemLanguage);

    public virtual bool TryGetString(string key, out string message) =>
        localizationString.TryGetString(GetLanguage(), key, out message);

    public virtual void AddListener(ILocalizationListener listener) => listeners.Add(listener);

    /// <summary>
    /// The list admits duplicates: a listener added twice is told twice and needs two removals.
    /// </summary>
    public virtual void RemoveListener(ILocalizationListener listener) => listeners.Remove(listener);

    /// <summary>
    /// Unknown as the old language gets past the equality check in OnChangeLanguage, so listeners
    /// added so far hear the starting language.
    /// </summary>
    public virtual void Initialize() => OnChangeLanguage(SystemLanguage.Unknown, currentLanguage);

    public virtual string GetString(string key) => localizationString.GetString(GetLanguage(), key);

    public virtual void ChangeLanguage(SystemLanguage language)
    {
        if (language == currentLanguage)
            return;

        SystemLanguage oldLanguage = currentLanguage;
        // The field changes before listeners are told, because they look up their texts during the
        // call and must get the new language.
        currentLanguage = language;
        Prefs.SetInt(currentLanguageKey, (int)language);
        Prefs.Save();
        OnChangeLanguage(oldLanguage, language);
        LogChangeLanguage();
    }

    public virtual SystemLanguage GetLanguage() => currentLanguage;

    protected virtual void OnChangeLanguage(SystemLanguage oldLanguage, SystemLanguage newLanguage)
    {
        if (oldLanguage == newLanguage)
            return;

        // A listener may show or hide other localized elements, which changes the list.
        foreach (ILocalizationListener listener in listeners.ToArray())
            listener.OnChangeLanguage(oldLanguage, newLanguage);
    }

    protected virtual void LogChangeLanguage()
    {
        if (Application.IsEditor)
            Debugger.Info($"<color=lime>ChangeLocale to {currentLanguage}</color>");
    }
}
