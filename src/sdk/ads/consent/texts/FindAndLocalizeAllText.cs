/*
 * Gives the labels beneath its node their words and fonts, with each label's name as the key.
 * Enabling registers it as a language listener and asks the manager for the device's language; a
 * change leads through ReloadWindows to ReloadAll, which creates the font loaders and hands each
 * text it finds to ApplyLocalizedText. Only the text is replaced, not the name, so a label can be
 * translated again.
 */
using CorlaModule.Localization;
using CorlaModule.ResourceCacheSystem;
using CorlaPlatform.Diagnostics;

namespace CorlaModule.QVConsent;

/// <summary>Translates every label beneath it by the label's name, starting in the device's language.</summary>
public sealed class FindAndLocalizeAllText : Component, ILocalizationListener, IDisposable
{
    const string CompanyMark = "{0}";

    QVConsentFontLoader? fontLoader;
    QVConsentFontLoader? englishFontLoader;
    FontAsset? dummy;

    public CustomLocalizationManager customLocalizationManager { get; } = new();

    public void OnChangeLanguage(SystemLanguage oldLanguage, SystemLanguage newLanguage)
    {
        if (oldLanguage != newLanguage)
            ReloadWindows(newLanguage);
    }

    public void ReloadAll(SystemLanguage language)
    {
        // Clears the font references of the previous loaders before new ones take their place.
        Dispose();
        fontLoader = new QVConsentFontLoader(language);
        englishFontLoader = new QVConsentFontLoader(SystemLanguage.English);

        List<Label> texts = Node.GetAllInChildren<Label>(includeInactive: true);
        Debugger.Assert(texts.Count > 0, "FindAndLocalizeAllText.ReloadAll resource.Any() is false");
        try
        {
            // Labels with blank text are skipped, so a label must start with some text, such as
            // its key, to be translated.
            foreach (Label text in texts.FindAll(text => !string.IsNullOrWhiteSpace(text.Text)))
            {
                // A missing or empty translation falls back to English, drawn with the English
                // fonts; if that fails too, the label keeps its text.
                if (customLocalizationManager.TryGetString(text.Name, out string message) && message is { Length: > 0 })
                    ApplyLocalizedText(text, fontLoader, message);
                else if (customLocalizationManager.TryGetEnglishString(text.Name, out message) && message != "")
                    ApplyLocalizedText(text, englishFontLoader, message);

                // Comes after the translation, because the message itself may bring the mark.
                if (text.Text.Contains(CompanyMark))
                    text.Text = text.Text.Replace(CompanyMark, QVConsentBehaviour.Instance.Setting.companyDisplayName);
            }
        }
        catch (Exception e)
        {
            Debugger.Error($"FindAndLocalizeAllText.ReloadAll Exception {e}");
        }
    }

    public void ApplyLocalizedText(Label text, QVConsentFontLoader loader, string message)
    {
        string material = text.Material?.Name ?? "";
        Debugger.Assert(material != "", "FindAndLocalizeAllText.ApplyLocalizedText fontMaterial is null");
        // The outline material set below also has "Outline" in its name, so a later reload still
        // recognizes the label as outlined.
        bool isOutlined = material.Contains("Outline");

        // The placeholder goes first, so that a loader without a font does not leave the last language's weight.
        text.Font = dummy ??= PackagedAssets.Load<FontAsset>(ConsentFonts.Folder + ConsentFonts.Dummy);
        text.Font = isOutlined || material.Contains("Bold") ? loader.BoldAsset : loader.DefaultAsset;
        if (isOutlined)
            text.Material = loader.OutlineMaterial;
        text.Text = LocalizationHelper.WithLineBreaks(message);
    }

    public void Dispose()
    {
        fontLoader?.Dispose();
        englishFontLoader?.Dispose();
    }

    protected override void OnEnable()
    {
        customLocalizationManager.AddListener(this);
        // OnChangeLanguage ignores a change to the same language, so a language that is already
        // set needs this direct reload.
        if (customLocalizationManager.GetLanguage() == Application.SystemLanguage)
            ReloadWindows(Application.SystemLanguage);
        customLocalizationManager.ChangeLanguage(Application.SystemLanguage);
    }

    protected override void OnDisable() => customLocalizationManager.RemoveListener(this);

    protected override void OnDestroy() => Dispose();

    // A canvas is empty until a step has something to ask.
    void ReloadWindows(SystemLanguage language)
    {
        if (Node.Children.Count > 0)
            ReloadAll(language);
    }
}
