/*
 * Turns the priority of StoreUpdateChecker's suggestion into a call of
 * AppUpdateHelper.StartUpdate. Show does nothing without a suggestion, while ShowManually takes
 * the priority from its caller and goes on only if an update is needed.
 */
using CorlaModule.Sprocklet;
using CorlaModule.StoreUpdateBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaModule.StoreUpdateGoogleStore;

/// <summary>
/// Starts the store's update flow: a blocking one for a mandatory update, else one in the background.
/// </summary>
[SendInterface(typeof(ISystemUpdatePopupHandler))]
public sealed class GoogleSystemUpdatePopupHandler : ISystemUpdatePopupHandler
{
    const int LastApiLevelWithoutUpdates = 20;

    // Testers simulate a device with a suggestion whose message is, for example, "AndroidAPILevel:21".
    static int SimulatedApiLevel =>
        StoreUpdateChecker.GetVersionSuggestion()?.message is { } message
        && message.StartsWith("AndroidAPILevel", StringComparison.Ordinal)
        && int.TryParse(message.Split(':')[^1], out int level) ? level : 0;

    /// <summary>
    /// With cheats on, the message "AndroidAPILevel:21" gives 21, which is above 20, so updates are
    /// available; no message, or one that does not parse, gives 0 and false. With cheats off, the
    /// device's own level counts.
    /// </summary>
    public bool IsAvailable() =>
        (Profile.IsEnableCheat ? SimulatedApiLevel : NativeInterface.GetAndroidAPILevel()) > LastApiLevelWithoutUpdates;

    public Task Show() => StoreUpdateChecker.GetVersionSuggestion() is { } suggestion
        ? ShowManually(suggestion.UpdatePriority)
        : Task.CompletedTask;

    public async Task ShowManually(UpdatePriority priority)
    {
        if (!StoreUpdateChecker.IsNeedUpdate())
            return;

        Debugger.Verbose($"{nameof(GoogleSystemUpdatePopupHandler)}.{nameof(ShowManually)} : {priority}");
        try
        {
            // StartUpdate rethrows only for an immediate update, so the catch below serves that
            // case and the caller sees no exception from it.
            await AppUpdateHelper.StartUpdate(new AppUpdateOptions(
                IsImmediate: priority == UpdatePriority.MustImmediately, AllowsAssetPackDeletion: false));
        }
        catch (Exception e)
        {
            Debugger.Error("AppUpdateHelper.ShowManually Failed!");
            Debugger.Error(e.ToString());
        }
    }
}
