/*
 * Fills the string table and the shared font, material and sprite caches from one folder, then
 * lets the base class announce the language.
 */
using CorlaModule.FontAssetCacheSystem;
using CorlaModule.ResourceCacheSystem;

namespace CorlaModule.Localization;

/// <summary>Loads every string table and cache asset of the packaged folder "Localization".</summary>
public class LoadAllLocalizationManager : BaseLocalizationManager
{
    const string Folder = "Localization";

    public override void Initialize()
    {
        // Loading comes first, since listeners reload during the base call and need the texts and
        // assets by then. A second run would add the same asset names again, and the caches throw
        // on a duplicate.
        LoadResources();
        base.Initialize();
    }

    void LoadResources()
    {
        foreach (string table in Resources.List(Folder))
            localizationString.LoadStringInfosFromJson(Resources.LoadText(table)!);
        foreach (object asset in PackagedAssets.LoadAll(Folder))
            AddToCache(asset is ICacheInfo legacy ? legacy.ToCacheAsset() : asset);
    }

    static void AddToCache(object asset)
    {
        // An asset of another type is passed over without a message.
        switch (asset)
        {
            case FontAssetCacheScriptable fonts:
                FontAssetCacheHelper.AddFontAssetCacheScriptable(fonts);
                break;
            case MaterialCacheScriptable materials:
                MaterialCacheHelper.AddMaterialCacheScriptable(materials);
                break;
            case SpriteCacheScriptable sprites:
                SpriteCacheHelper.AddSpriteCacheScriptable(sprites);
                break;
        }
    }
}
