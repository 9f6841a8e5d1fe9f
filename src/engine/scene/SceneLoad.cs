namespace Lumivale.Engine;

/// <summary>A scene on its way in: built in one frame and shown in a later one, so a progress bar gets drawn.</summary>
public sealed class SceneLoad : IWaitable
{
    const float ProgressWhenBuilt = 0.9f;

    internal SceneLoad(string name) => RunAsync(name).Forget();

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>True once the scene is shown, or its building has failed and been logged.</summary>
    public bool IsDone { get; private set; }

    async Task RunAsync(string name)
    {
        try
        {
            await MainLoop.NextFrame();
            Node[] roots = Scene.Build(name);
            Progress = ProgressWhenBuilt;
            await MainLoop.NextFrame();
            Progress = 1;
            Scene.Show(name, roots);
        }
        finally
        {
            IsDone = true;
        }
    }
}
