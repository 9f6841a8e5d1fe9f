using CorlaModule.ResourceCacheSystem;
using Lumivale.StandIns;

namespace CorlaModule.QVConsent;

/// <summary>The consent module's font assets. Under their established names they choose among our own fonts.</summary>
static class ConsentFonts
{
    public const string Folder = "FontAssets/";
    public const string Latin = "NotoSans-Regular SDF";
    public const string LatinBold = "NotoSans-Bold SDF";
    public const string Chinese = "NotoSansSC-Regular SDF";
    public const string Japanese = "NotoSansJP-Regular SDF";
    public const string Korean = "QVConsent_NotoSansKR-Regular SDF";
    public const string Dummy = "Dummy";
    public const string OutlineSuffix = " Outline";

    // The localizer tells from the name of a label's material which font it should get.
    public static readonly FontMaterial Regular = new(Latin + " Material");
    public static readonly FontMaterial Bold = new(LatinBold + " Material");

    [StartupHook(StartupStage.SubsystemRegistration)]
    static void Register()
    {
        FontAsset[] fonts =
        [
            new(Latin, FontWeight.Regular),
            new(LatinBold, FontWeight.Bold),
            new(Chinese, FontWeight.Bold),
            new(Japanese, FontWeight.Bold, IsJapanese: true),
            new(Korean, FontWeight.Bold),
            new(Dummy, FontWeight.Regular),
        ];
        foreach (FontAsset font in fonts)
        {
            var outlined = new FontMaterial(font.Name + OutlineSuffix, new TextOutline(PlainTheme.Ink, 2));
            PackagedAssets.Register(Folder + font.Name, font);
            PackagedAssets.Register(Folder + outlined.Name, outlined);
        }
    }
}
