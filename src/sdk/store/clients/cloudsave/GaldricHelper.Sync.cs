/*
 * Brings the installation's data and the account's copy into step after a login. SyncAfter checks
 * IsAllowedDataSync, then either runs Sync under a CurtainHold or takes over the decision made for
 * a duplicate login, and at the end sets the flags and raises the events. Sync asks the service to
 * compare the two sides; equal data needs nothing more, a first sync sends everything, and a
 * difference goes to SettleConflict. LastUpdatedAt is the shared stamp that is sent with each
 * comparison and replaced after a good exchange.
 */
using CorlaPlatform.Accounts;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Services;
using CorlaPlatform.Store;
using SyncOutcome = (Galdric.SyncResult result, Galdric.ResolveDataConflictResult conflict);

namespace Galdric;

public enum SyncResult
{
    Success = 0,
    Fail = 1,
    NotAllowed = 2,
}

public static partial class GaldricHelper
{
    /// <summary>
    /// Raised just before OnCompleteDataSync, when IsSyncInitialized and UseAlwaysSync are already
    /// true for a handler to read.
    /// </summary>
    public static event Action? OnSuccessDataSync;

    /// <summary>
    /// Raised for NotAllowed and Fail as well as Success, but only through SyncAfter; a direct call
    /// of Sync raises no event.
    /// </summary>
    public static event Action<SyncResult, ResolveDataConflictResult>? OnCompleteDataSync;

    public static Task<SyncResult> SyncWithInitLoginResult(LoginResult result, LoginBridge.TYPE type) =>
        SyncAfter(result, type);

    public static Task<SyncResult> SyncWithSocialLoginResult(LoginResult result, LoginBridge.TYPE type) =>
        SyncAfter(result, type);

    /// <summary>
    /// Neither checks IsAllowedDataSync nor sets the flags; SyncAfter does both around it.
    /// </summary>
    public static async Task<SyncOutcome> Sync()
    {
        // The request goes out only once the wait succeeds. A failed wait or a null reply gives
        // Fail before either side's data is touched.
        if (!await WaitUntilReadyToSync()
            || await LoadDataIfNotEqual(HalcyraHelper.SessionKey, LastUpdatedAt) is not { } load)
            return Outcome(false);

        Trace($"Sync : result : {load.result}, reason : {load.reason}, LastUpdatedAt : {LastUpdatedAt}");
        switch (load.result)
        {
            case ResponseMessages.Success:
                return load.isEqual ? Outcome(true) : await SettleConflict(load);
            // With a first sync there is nothing to choose between, so the local data goes up
            // without the resolver or TakeOverAccount.
            case Constants.FirstSync:
                return Outcome(await ReplaceDataIfNotEqual());
            default:
                // Failure is an expected answer and passes the assertion; both it and an unknown
                // result end as Fail.
                Debugger.Assert(load.result == ResponseMessages.Failure, "not supported sync result : " + load.result);
                return Outcome(false);
        }
    }

    public static Task<LoadDataIfNotEqualResult?> LoadDataIfNotEqual(string? sessionKey, string lastUpdatedAt)
    {
        Has(sessionKey, nameof(sessionKey));
        Has(lastUpdatedAt, nameof(lastUpdatedAt));
        // Until a stamp has been stored, Sync passes "NONE" as lastUpdatedAt.
        var param = new LoadDataIfNotEqualParam
        {
            deviceId = DeviceId,
            lastUpdatedAt = lastUpdatedAt,
            keyCounts = GetAllDataKeyCounts(),
        };
        Trace($"LoadDataIfNotEqual : {param.deviceId}, {param.lastUpdatedAt}, {param.keyCounts}");
        return Backend.LoadDataIfNotEqual(sessionKey, param);
    }

    /// <summary>Makes this installation the one that may write the account's data.</summary>
    public static Task<UpdateDeviceIdResult?> UpdateDeviceId() =>
        Backend.UpdateDeviceId(HalcyraHelper.SessionKey, new UpdateDeviceIdParam { deviceId = DeviceId });

    /// <summary>Replaces the account's data by the installation's.</summary>
    public static async Task<bool> ReplaceDataIfNotEqual(bool ignoreReadyToSync = false)
    {
        // Passing true serializes at once, so the caller must know that the converters are ready.
        if (!ignoreReadyToSync && !await WaitUntilReadyToSync())
            return false;

        var param = new ReplaceDataIfNotEqualParam
        {
            deviceId = DeviceId,
            lastUpdatedAt = LastUpdatedAt,
            clientData = SerializeAllClientData(),
        };
        ReplaceDataIfNotEqualResult? reply = await Backend.ReplaceDataIfNotEqual(HalcyraHelper.SessionKey, param);
        // The stamp moves only on a successful reply, and a success without a stamp resets it to
        // "NONE".
        if (Has(reply, "the reply of ReplaceDataIfNotEqual") && reply.IsSuccess())
            LastUpdatedAt = reply.lastUpdatedAt ?? Unset;
        // NoNeedForSync counts as done too. A null reply matches neither constant and gives false.
        return reply?.result is ResponseMessages.Success or Constants.NoNeedForSync;
    }

    internal static async Task<bool> TakeOverAccount()
    {
        UpdateDeviceIdResult? reply = await UpdateDeviceId();
        if (Has(reply, "the reply of UpdateDeviceId") && !reply.IsSuccess())
            Trace($"UpdateDeviceId : result : {reply.result}, reason : {reply.reason}");
        return reply?.IsSuccess() ?? false;
    }

    static SyncOutcome Outcome(bool isSuccess, ResolveDataConflictResult conflict = ResolveDataConflictResult.None) =>
        (isSuccess ? SyncResult.Success : SyncResult.Fail, conflict);

    static async Task<SyncResult> SyncAfter(LoginResult login, LoginBridge.TYPE type)
    {
        Trace($"sync after {login}, {type}");
        // This return leaves IsSyncInitialized as it was, so a refused sync does not open the way
        // for uploads.
        if (!IsAllowedDataSync)
        {
            Trace("if you want sync, you'll need a social login");
            OnCompleteDataSync?.Invoke(SyncResult.NotAllowed, ResolveDataConflictResult.None);
            return SyncResult.NotAllowed;
        }

        (SyncResult result, ResolveDataConflictResult conflict) = login switch
        {
            LoginResult.Success => await SyncBehindCurtain(),
            LoginResult.SuccessWithResolveDuplicateLogin => Outcome(true, TakeDuplicateLoginDecision()),
            _ => Outcome(false),
        };
        // Set after a failed sync too, since uploads are dropped while it is false.
        IsSyncInitialized = true;
        if (result == SyncResult.Success)
        {
            UseAlwaysSync = true;
            OnSuccessDataSync?.Invoke();
        }

        OnCompleteDataSync?.Invoke(result, conflict);
        return result;
    }

    static async Task<SyncOutcome> SyncBehindCurtain()
    {
        using var curtain = new CurtainHold();
        // The await keeps the curtain held until Sync ends; returning the task itself would
        // dispose the hold at Sync's first real wait.
        return await Sync();
    }

    static async Task<SyncOutcome> SettleConflict(LoadDataIfNotEqualResult load)
    {
        // The device is claimed before the resolver is asked, so a failed claim ends in Fail with
        // no decision and no data replaced.
        if (!await TakeOverAccount())
            return Outcome(false);

        (ResolveDataConflictResult decision, var serverObjects) = await Decide(load);
        // The decision is reported even when the upload fails, as (Fail, SelectClient).
        if (decision == ResolveDataConflictResult.SelectClient)
            return Outcome(await ReplaceDataIfNotEqual(), decision);
        if (decision == ResolveDataConflictResult.SelectServer)
            Adopt(serverObjects, load.lastUpdatedAt);
        // SelectServer gives Success; None and Error both give Fail and stay visible in the
        // conflict value.
        return Outcome(decision == ResolveDataConflictResult.SelectServer, decision);
    }

    /// <summary>Puts both sides before the conflict resolver. None when it cannot be asked.</summary>
    static async Task<(ResolveDataConflictResult, Dictionary<string, DataObjectBase>?)> Decide(
        LoadDataIfNotEqualResult load)
    {
        Dictionary<string, DataObjectBase>? server = await DeserializeWithDataObjectsAsync(load.serverData);
        Dictionary<string, DataObjectBase> client = GetAllClientDataObjects();
        // The resolver is non-null here because the wait returns true only after checking it.
        // Undecodable server data skips the question and yields None.
        return server != null && await WaitUntilReadyToResolveConflict()
            ? (await dataConflictResolver!.Execute(LastUpdatedAt, client, load.lastUpdatedAt, server), server)
            : (ResolveDataConflictResult.None, null);
    }
}
