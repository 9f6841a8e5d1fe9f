/*
 * Picks the regular font, the bold font and the outline material for a language and loads them in
 * the constructor. Languages without a case of their own get the Latin pair. Dispose only clears
 * the references, so a disposed loader has no fonts to give.
 */
using CorlaModule.ResourceCacheSystem;
using CorlaPlatform.Diagnostics;

namespace CorlaModule.QVConsent;

/// <summary>The fonts that draw one language.</summary>
public sealed class QVConsentFontLoader : IDisposable
{
    public QVConsentFontLoader(SystemLanguage language)
    {
        (string regular, string bold) = language switch
        {
            SystemLanguage.Chinese => (ConsentFonts.Chinese, ConsentFonts.Chinese),
            SystemLanguage.Japanese => (ConsentFonts.Japanese, ConsentFonts.Japanese),
            SystemLanguage.Korean => (ConsentFonts.Korean, ConsentFonts.Korean),
            _ => (ConsentFonts.Latin, ConsentFonts.LatinBold),
        };
        DefaultAsset = Load<FontAsset>(regular, nameof(DefaultAsset));
        BoldAsset = Load<FontAsset>(bold, nameof(BoldAsset));
        // The outline goes with the bold font: Japanese asks for "NotoSansJP-Regular SDF Outline",
        // the name under which ConsentFonts registers it.
        OutlineMaterial = Load<FontMaterial>(bold + ConsentFonts.OutlineSuffix, nameof(OutlineMaterial));
    }

    public FontAsset? DefaultAsset { get; private set; }

    public FontAsset? BoldAsset { get; private set; }

    public FontMaterial? OutlineMaterial { get; private set; }

    public void Dispose() => (DefaultAsset, BoldAsset, OutlineMaterial) = (null, null, null);

    static T? Load<T>(string name, string role) where T : class
    {
        // The folder prefix must match the one used at registration.
        T? asset = PackagedAssets.Load<T>(ConsentFonts.Folder + name);
        Debugger.Assert(asset is not null, $"QVConsentFontLoader.QVConsentFontLoader {role} is null");
        return asset;
    }
}
