namespace CorlaModule.Localization;

/// <summary>Localizes the text, font and material of the label that it is on.</summary>
public sealed class LocalizationText : LocalizedComponent
{
    const string NoKey = "__NONE__";

    public bool skipChangeText;
    public string textKey = "";
    public string fontKey = "";
    public string fontMaterialKey = "";

    Label text => (Label)Node;

    string FontName => text.Font?.Name ?? "";

    string MaterialName => text.Material?.Name.Replace(" (Instance)", "") ?? "";

    /// <summary>Takes all three keys from what the label shows now.</summary>
    public void Initialize() => (textKey, fontKey, fontMaterialKey) = (text.Text, FontName, MaterialName);

    protected override void OnCreate()
    {
        textKey = textKey == "" ? Name : textKey;
        fontKey = fontKey == "" ? FontName : fontKey;
        fontMaterialKey = fontMaterialKey == "" ? MaterialName : fontMaterialKey;
    }

    protected override void Reload()
    {
        if (textKey != NoKey && !skipChangeText && LocalizationHelper.GetString(textKey) is { Length: > 0 } message)
            text.Text = LocalizationHelper.WithLineBreaks(message);

        // A label need not have a named font or material, and then has nothing to look up.
        if (fontKey != "" && LocalizationHelper.GetFont(fontKey) is { } font)
            text.Font = font;
        if (fontMaterialKey != "" && LocalizationHelper.GetMaterial(fontMaterialKey) is { } material)
            text.Material = material;
    }
}
