namespace CorlaModule.Localization;

/// <summary>A manager that never tells its listeners of a change, and loads no table by itself.</summary>
public class LoadOnlyLocalizationManager : BaseLocalizationManager
{
    protected override void OnChangeLanguage(SystemLanguage oldLanguage, SystemLanguage newLanguage)
    {
    }
}
