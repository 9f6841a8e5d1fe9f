/*
 * Loads the module's own string table and then runs the base class's initialization. The
 * constructor does both, so a new instance needs no further call.
 */
using CorlaModule.Localization;
using CorlaPlatform.Diagnostics;

namespace CorlaModule.QVConsent;

/// <summary>The texts of the consent module, apart from any of the game's.</summary>
public sealed class CustomLocalizationManager : BaseLocalizationManager
{
    public CustomLocalizationManager() => Initialize();

    public override void Initialize()
    {
        LoadResources();
        base.Initialize();
    }

    public void LoadResources()
    {
        string? table = Resources.LoadText("QVConsentLocalization");
        Debugger.Assert(table is not null, "CustomLocalizationManager.LoadResources textAsset is null");
        // If the table is missing and the assertion lets execution go on, an empty JSON array is
        // parsed instead of null.
        localizationString.LoadStringInfosFromJson(table ?? "[]");
    }

    public bool TryGetEnglishString(string key, out string message) =>
        localizationString.TryGetString(SystemLanguage.English, key, out message);
}
