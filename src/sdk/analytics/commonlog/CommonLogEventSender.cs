/*
 * Holds the list of row loggers and relays application pauses and resumes to them. The first
 * Register or Unregister creates one hidden listener and adds it to ApplicationEventHelper, whose
 * events then come back through that listener. After the quit event the listener is gone, and
 * later registrations are silently ignored.
 */
using CorlaPlatform;
using CorlaPlatform.Diagnostics;

namespace CorlaModule.CommonLog;

/// <summary>Tells the registered row loggers of every pause and resume.</summary>
public static class CommonLogEventSender
{
    static readonly List<ICommonLogger> chanceLoggers = [];
    static CommonLoggerManager? commonLoggerManager;
    static bool isQuit;

    public static void Register(ICommonLogger logger)
    {
        if (EnsureManager())
            chanceLoggers.Add(logger);
    }

    public static void Unregister(ICommonLogger logger)
    {
        if (EnsureManager())
            chanceLoggers.Remove(logger);
    }

    public static void OnApplicationPause(bool isPaused)
    {
        // Loops over a copy, because a logger may unregister itself while handling the call, and
        // changing a list during its own foreach throws.
        foreach (ICommonLogger logger in chanceLoggers.ToArray())
            logger.OnApplicationPause(isPaused);
    }

    public static void OnApplicationQuit()
    {
        // Set first and not reset, so EnsureManager cannot create a second listener afterwards.
        isQuit = true;
        if (commonLoggerManager != null)
            ApplicationEventHelper.RemoveListener(commonLoggerManager);
        commonLoggerManager = null;
    }

    static bool EnsureManager()
    {
        if (!isQuit && commonLoggerManager == null)
            ApplicationEventHelper.AddListener(commonLoggerManager = new CommonLoggerManager());
        return !isQuit;
    }

    sealed class CommonLoggerManager : IApplicationEventListener
    {
        public int callbackOrder => 0;

        public void OnApplicationFocus(bool focused)
        {
        }

        public void OnApplicationPause(bool paused)
        {
            Debugger.Verbose($"CommonLoggerManager.OnApplicationPause: {paused}");
            CommonLogEventSender.OnApplicationPause(paused);
        }

        public void OnApplicationQuit() => CommonLogEventSender.OnApplicationQuit();
    }
}
