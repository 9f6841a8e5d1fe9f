namespace CorlaModule.Localization;

/// <summary>Hears of a change of language.</summary>
public interface ILocalizationListener
{
    void OnChangeLanguage(SystemLanguage oldLanguage, SystemLanguage newLanguage);
}

/// <summary>Gives texts in a current language.</summary>
public interface ILocalizationManager
{
    void ChangeLanguage(SystemLanguage language);

    SystemLanguage GetLanguage();

    void AddListener(ILocalizationListener listener);

    void RemoveListener(ILocalizationListener listener);

    void Initialize();

    string GetString(string key);

    bool TryGetString(string key, out string message);
}
