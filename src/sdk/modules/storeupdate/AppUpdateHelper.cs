/*
 * Keeps one process-wide link to the store's update service and starts updates over it.
 * InitializeAsync has to succeed before StartUpdate, because it fetches the info that StartUpdate
 * hands back to the manager. Both flags are raised together once an answer with info has arrived,
 * and nothing here lowers them again.
 */
using System.Threading;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaModule.StoreUpdateGoogleStore;

/// <summary>The connection to the store's in-app update service.</summary>
public static class AppUpdateHelper
{
    public static bool IsInitialized { get; private set; }

    public static bool IsSuccess { get; private set; }

    public static AppUpdateManager? AppUpdateManager { get; private set; }

    public static AppUpdateInfo? AppUpdateInfo { get; private set; }

    /// <summary>A failure is logged and leaves the helper uninitialized, so that the next caller tries again.</summary>
    public static async Task InitializeAsync(CancellationToken token)
    {
        Debugger.Verbose("AppUpdateHelper.InitializeAsync");
        // Set before the answer is known, so a failed first attempt leaves a manager without info.
        AppUpdateManager = new AppUpdateManager();
        AppUpdateAnswer answer;
        try
        {
            answer = await AppUpdateManager.GetAppUpdateInfo(token);
        }
        catch (Exception e)
        {
            // A cancellation is caught here too, so callers have to look at the flags and not wait
            // for an exception.
            LogFailure(e.ToString());
            return;
        }

        if (answer.Info is null)
        {
            LogFailure(answer.Error.ToString());
            return;
        }

        AppUpdateInfo = answer.Info;
        Debugger.Verbose($"{nameof(AppUpdateHelper)} Result: {AppUpdateInfo}");
        Debugger.Verbose("AppUpdateHelper: Success");
        IsSuccess = IsInitialized = true;
    }

    /// <summary>Only the failure of an immediate update is passed on.</summary>
    public static async Task StartUpdate(AppUpdateOptions options)
    {
        Debugger.Verbose("AppUpdateHelper.StartUpdate");
        try
        {
            // Thrown inside the try, so that a missing initialization is handled like a failed
            // update: logged, and rethrown for an immediate one.
            if (AppUpdateManager is null || AppUpdateInfo is null)
                throw new InvalidOperationException("The update service has not answered.");
            await AppUpdateManager.StartUpdate(AppUpdateInfo, options);
        }
        catch (Exception e)
        {
            Debugger.Error("StartUpdate throw Exception! Please check! " + e.Message);
            if (options.IsImmediate)
                throw;
        }

        // Also logged after a failure that was not rethrown.
        Debugger.Verbose("AppUpdateHelper.StartUpdate Finished");
    }

    static void LogFailure(string reason)
    {
        Debugger.Error("AppUpdateHelper.InitializeAsync Failed!");
        Debugger.Error(reason);
    }
}
