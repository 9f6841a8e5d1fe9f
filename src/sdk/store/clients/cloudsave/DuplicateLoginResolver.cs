/*
 * Connects the duplicate-login interface to GaldricHelper: Execute gets the decision, and
 * ProcessAfterResolve carries it out, either by sending this installation's data or by taking the
 * account over and writing the data kept by Execute.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.Accounts;

namespace Galdric;

/// <summary>Settles a duplicate login by the two accounts' saved data.</summary>
[SendInterface(typeof(IDuplicateLoginResolver))]
public sealed class DuplicateLoginResolver : IDuplicateLoginResolver
{
    public int executeOrder => 100;

    public bool IsReadyToResolve => GaldricHelper.IsReadyToResolveDuplicateLogin();

    public Task<ResolveDuplicateLoginResult> Execute(
        string? clientUserId, string? clientSessionKey, string? serverUserId, string? serverSessionKey) =>
        GaldricHelper.ResolveDuplicateLogin(clientUserId, clientSessionKey, serverUserId, serverSessionKey);

    public async Task<bool> ProcessAfterResolve(ResolveDuplicateLoginResult result)
    {
        if (result == ResolveDuplicateLoginResult.SelectClient)
            return await GaldricHelper.ReplaceDataIfNotEqual(ignoreReadyToSync: true);
        // The takeover comes before the write: if it fails, the kept data is not written and the
        // result is false, as for Error.
        if (result != ResolveDuplicateLoginResult.SelectServer || !await GaldricHelper.TakeOverAccount())
            return false;

        GaldricHelper.SaveTempServerDataToClient();
        return true;
    }
}
