/*
 * Finds the version that the store offers. Get tries the cached number, then makes sure that
 * AppUpdateHelper is initialized, then sends a query of its own through a new manager. Only a
 * number from the store is cached, so after a fallback the next call asks again.
 */
using System.Threading;
using CorlaModule.Sprocklet;
using CorlaModule.StoreUpdateBase;
using CorlaModule.Utility;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaModule.StoreUpdateGoogleStore;

/// <summary>The store's build number; when the store does not answer, the installed version text.</summary>
[SendInterface(typeof(IStoreVersionGetter))]
public sealed class GooglePlayStoreVersionGetter : IStoreVersionGetter
{
    const string Tag = nameof(GooglePlayStoreVersionGetter);

    CorlaVersion? cache;

    /// <summary>
    /// Has no build number, so a comparison goes by text, and throws against a version that has
    /// only a number.
    /// </summary>
    static CorlaVersion Fallback => new(Application.Version);

    public async Task<CorlaVersion> Get(CancellationToken token)
    {
        if (cache is { } cached)
        {
            Debugger.Verbose($"{Tag}: has Cached: {cached}");
            return cached;
        }

        if (!AppUpdateHelper.IsInitialized)
        {
            Debugger.Verbose($"{Tag}: Initialize AppUpdateHelper");
            await AppUpdateHelper.InitializeAsync(token);
        }

        // InitializeAsync logs its failures and does not throw them, so the flag is what tells the
        // outcome.
        if (!AppUpdateHelper.IsSuccess)
        {
            Debugger.Verbose($"{Tag}: Initialize AppUpdateHelper Failed! Return {Fallback}");
            return Fallback;
        }

        Debugger.Verbose($"{Tag}: Start AppUpdateManager");
        var manager = new AppUpdateManager();
        try
        {
            // Awaited inside the try, so that a failed or cancelled query ends in the fallback.
            return VersionOf(await manager.GetAppUpdateInfo(token));
        }
        catch (Exception e)
        {
            Debugger.Error(e.ToString());
            return Fallback;
        }
    }

    CorlaVersion VersionOf(AppUpdateAnswer answer)
    {
        if (answer.Info is null)
        {
            Debugger.Verbose($"{Tag}: appUpdateInfoOperation Failed. Load Default Version");
            Debugger.Verbose(answer.Error.ToString());
            return Fallback;
        }

        // The number comes without a text, so comparisons with it need a number on the other side.
        cache = new CorlaVersion(answer.Info.AvailableVersionCode);
        Debugger.Verbose($"{Tag} Result: {answer.Info}");
        Debugger.Verbose($"{Tag}: Success: {cache}");
        return cache.Value;
    }
}
