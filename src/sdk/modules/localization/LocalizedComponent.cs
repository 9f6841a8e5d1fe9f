namespace CorlaModule.Localization;

/// <summary>Keeps an element in the shared manager's language for as long as it is enabled.</summary>
public abstract class LocalizedComponent : Component, ILocalizationListener
{
    public void OnChangeLanguage(SystemLanguage oldLanguage, SystemLanguage newLanguage) => Reload();

    protected abstract void Reload();

    protected override void OnEnable()
    {
        Reload();
        LocalizationHelper.AddListener(this);
    }

    protected override void OnDisable() => LocalizationHelper.RemoveListener(this);
}
