/*
 * Runs start-up as one chain from Init: the three consent steps one after another, a fixed wait,
 * the platform's start, then a routine that loads the play scene. Each step is awaited, so one
 * that throws keeps the later ones from running.
 */
using CorlaModule.QVConsent;
using CorlaPlatform;
using Quorvel;

/// <summary>Runs the first scene: asks for the consents, starts the platform and loads the scene "Play".</summary>
public sealed partial class LoadingSceneManager : SceneSingleton<LoadingSceneManager>
{
    public const string SceneName = "LoadingScene";

    const int WaitAfterConsentMs = 4000;

    public override void Init() => StartGameAsync().Forget();

    async Task StartGameAsync()
    {
        await QVConsentHelper.BeginAsync();
        await QVConsentHelper.BeginCmpAsync();
        await QVConsentHelper.BeginATTAsync();
        await AfterQVConsent();
    }

    async Task AfterQVConsent()
    {
        await MainLoop.Delay(WaitAfterConsentMs);
        // The tracker is disposed once InitAsync ends, so it spans neither the wait nor the scene
        // load.
        using (ANRLoggingTimeTracker.Get("Director.InitializeAsync:Platform.InitAsync"))
            await Platform.InitAsync();
        StartRoutine(LoadScene());
    }

    IEnumerator LoadScene()
    {
        yield return null;
        SceneLoad load = Scene.LoadAsync(PlayStage.SceneName);
        while (!load.IsDone)
        {
            // The first progress above 0 also hides the waiting gleam.
            progressBar.Fill = load.Progress;
            yield return null;
        }
    }
}
