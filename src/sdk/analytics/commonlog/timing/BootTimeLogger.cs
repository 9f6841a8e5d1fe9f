using CorlaModule.SceneBase;
using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaModule.CommonLog;

/// <summary>Reports the time to the first scene, for games that raise the SDK's scene events.</summary>
public static class BootTimeLogger
{
    static bool hasEnteredFirstScene;

    [StartupHook(StartupStage.BeforeSplashScreen)]
    static void RegisterEvent()
    {
        if (!Platform.IsTOSAgreed)
            return;

        Debugger.Verbose("BootTimeLogger.RegisterEvent");
        GameSceneEvent.OnDidEnter += OnDidEnter;
    }

    static void OnDidEnter()
    {
        if (hasEnteredFirstScene)
            return;

        // The engine's analytics session begins with the process, so the row's two times are one.
        float seconds = (float)Time.Real;
        Debugger.Verbose($"BootTimeLogger.OnDidEnter: {seconds}, {seconds}");
        CorlaPlatform.AnalyticsBase.AnalyticsHelper.LogEvent(Constants.BootTimeEventName, seconds, seconds);
        Prefs.SetFloat("boottime", seconds);
        hasEnteredFirstScene = true;
    }
}
