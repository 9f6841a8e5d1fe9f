namespace CorlaModule.ResourceCacheSystem;

/// <summary>Lists font materials for the material cache.</summary>
public sealed class MaterialCacheScriptable
{
    public List<FontMaterial> materials = [];
}

/// <summary>Font materials by name.</summary>
public sealed class MaterialCacheManager() : NamedCache<MaterialCacheScriptable, FontMaterial>("MATERIAL")
{
    protected override IEnumerable<FontMaterial> ItemsOf(MaterialCacheScriptable asset) => asset.materials;

    protected override string NameOf(FontMaterial item) => item.Name;
}

/// <summary>The shared cache of font materials.</summary>
public static class MaterialCacheHelper
{
    public static MaterialCacheManager? MaterialCacheManager { get; private set; }

    /// <summary>Replaces the cache, unless there is no asset to fill it from.</summary>
    public static void InitializeManually(params IEnumerable<MaterialCacheScriptable?> assets) =>
        MaterialCacheManager = MaterialCacheManager.Build<MaterialCacheManager>(assets) ?? MaterialCacheManager;

    public static void AddMaterialCacheScriptable(MaterialCacheScriptable asset) =>
        (MaterialCacheManager ??= new()).Add(asset);

    public static void RemoveMaterialCacheScriptable(MaterialCacheScriptable asset) =>
        MaterialCacheManager?.Remove(asset);

    public static FontMaterial? Get(string materialName) =>
        MaterialCacheManager.Find(MaterialCacheManager, materialName);
}
