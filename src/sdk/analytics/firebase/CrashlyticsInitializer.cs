/*
 * Hooks the crash reporter to the log and to the domain's unhandled exceptions at start-up, except
 * in the editor. Each call to the reporter goes through FirebaseInitializer.InvokeWithInitSafety,
 * so what arrives before the start-up check has ended waits for it, and is dropped if the check
 * fails.
 */
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

/// <summary>Feeds the crash reporter: log lines as context, assertions and plain exceptions as reports.</summary>
public static class CrashlyticsInitializer
{
    public static void ReportCrashlyticsNonFatal(Exception exception) =>
        FirebaseInitializer.InvokeWithInitSafety(() => CrashReporter.Report(exception));

    internal static void OnUnresolvedExceptionHandler(object? sender, UnhandledExceptionEventArgs? args)
    {
        try
        {
            // The type must be Exception itself: an InvalidOperationException, for one, is not
            // reported from here.
            if (args?.ExceptionObject is Exception exception && exception.GetType() == typeof(Exception))
                ReportCrashlyticsNonFatal(exception);
        }
        catch (Exception)
        {
            Log.Info("CrashlyticsInitializer.OnUnresolvedExceptionHandler:: Failed to resolve exception");
        }
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void InitCrashlytics()
    {
        if (Application.IsEditor)
            return;

        Debugger.OnSendAllowedLog += OnSendAllowedLog;
        AppDomain.CurrentDomain.UnhandledException += OnUnresolvedExceptionHandler;
        FirebaseInitializer.InvokeWithInitSafety(() =>
        {
            CrashReporter.SetUserId(Profile.VID);
            CrashReporter.SetCustomKey("it", Profile.InstallTimeStr);
            CrashReporter.SetCustomKey("iv", Profile.InstallVersion + Profile.InstallPrefix);
        });
    }

    static void OnSendAllowedLog(LogLevel level, string message)
    {
        // An assertion becomes a new Exception that is never thrown, so the report carries its
        // message but no stack trace.
        if (level == LogLevel.Assert)
            ReportCrashlyticsNonFatal(new Exception(message));
        else
            FirebaseInitializer.InvokeWithInitSafety(() => CrashReporter.AddLine(message));
    }
}
