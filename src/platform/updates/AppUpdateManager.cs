using System.Threading;

namespace Lumivale.StandIns;

/// <summary>Why the update service gave no information.</summary>
public enum AppUpdateErrorCode
{
    NoError,
    ErrorApiNotAvailable,
}

/// <summary>What the store offers.</summary>
public sealed record AppUpdateInfo(int AvailableVersionCode);

/// <summary>The information, or else an error code.</summary>
public sealed record AppUpdateAnswer(AppUpdateInfo? Info, AppUpdateErrorCode Error);

/// <summary>How to update: at once behind a blocking screen, or in the background.</summary>
public sealed record AppUpdateOptions(bool IsImmediate, bool AllowsAssetPackDeletion);

/// <summary>
/// Stands in for the store's in-app update service. Unless scripted, it offers the installed version.
/// </summary>
public sealed class AppUpdateManager
{
    public static int? ScriptedVersionCode { get; set; }

    public static AppUpdateErrorCode ScriptedError { get; set; }

    public async Task<AppUpdateAnswer> GetAppUpdateInfo(CancellationToken cancel)
    {
        await MainLoop.NextFrame(cancel);
        return ScriptedError == AppUpdateErrorCode.NoError
            ? new AppUpdateAnswer(new AppUpdateInfo(ScriptedVersionCode ?? Application.VersionCode), ScriptedError)
            : new AppUpdateAnswer(null, ScriptedError);
    }

    /// <summary>Tells the player what a phone would do here, and ends when that has been read.</summary>
    public Task StartUpdate(AppUpdateInfo info, AppUpdateOptions options)
    {
        if (ScriptedError != AppUpdateErrorCode.NoError)
            return Task.FromException(new InvalidOperationException(ScriptedError.ToString()));

        var ended = new TaskCompletionSource();
        new AppUpdateScreen(info, options).Show(_ => ended.SetResult());
        return ended.Task;
    }
}
