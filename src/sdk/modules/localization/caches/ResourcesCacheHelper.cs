namespace CorlaModule.ResourceCacheSystem;

/// <summary>Sets up the sprite, material and style caches from their packaged assets.</summary>
public static class ResourcesCacheHelper
{
    /// <param name="progress">When given, the work is spread over three frames.</param>
    public static async Task InitializeAsync(Action<float>? progress = null)
    {
        SpriteCacheHelper.InitializeManually(Load<SpriteCacheScriptable>());
        await ReportAsync(0.33f);
        MaterialCacheHelper.InitializeManually(Load<MaterialCacheScriptable>());
        await ReportAsync(0.66f);
        GUIStyleCacheHelper.InitializeManually(Load<GUIStyleCacheScriptable>());
        progress?.Invoke(1);

        Task ReportAsync(float fraction)
        {
            progress?.Invoke(fraction);
            return progress is null ? Task.CompletedTask : MainLoop.NextFrame();
        }
    }

    static T? Load<T>() where T : class => PackagedAssets.Load<T>(typeof(T).Name);
}
