/*
 * Reports purchases and the social identity to the metadata service, and sets the help desk's flag
 * for a paying player. Each report waits until the client and the account are ready, goes out
 * once, and on failure is only traced, so callers learn nothing of it. The flag comes from the
 * service's counts or from a purchase made in this run, whichever says yes.
 */
using CorlaPlatform.Accounts;
using CorlaPlatform.Services;

namespace Pirrel;

public static partial class PirrelHelper
{
    /// <summary>Keeps a reply that set out before a purchase of this run from taking the flag back.</summary>
    static bool hasPurchased;

    public static async Task SetPuToHelpMetaData()
    {
        Trace(nameof(SetPuToHelpMetaData));
        // With a social login the count covers all applications; without one, only this
        // application's merged record is asked. A failed request counts as not paying in both
        // cases.
        bool isPaying = HalcyraHelper.IsSocialLoggedIn
            ? await PaysAnywhere()
            : await GetData() is { purchaseCount: > 0 };
        Help.SetCustomMetaData(PIRREL_PU_KEY, isPaying || hasPurchased ? "true" : "false");
    }

    public static async Task UpdateSocial()
    {
        Trace(nameof(UpdateSocial));
        if (await SocialBridgeFor(nameof(UpdateSocial)) is not { } bridge)
            return;
        var request = new UpdateSocialRequest { repoId = RepoId, socialId = bridge.UniqueId };
        TraceFailure(nameof(UpdateSocial), await Backend.UpdateSocial(HalcyraHelper.SessionKey, request));
    }

    /// <summary>A purchase that cannot be reported now is not reported later.</summary>
    public static async Task UpdatePurchase(string purchaseItem, string purchasePrice)
    {
        // Set before the first await, so the help desk hears of the purchase even when the report
        // below is given up.
        hasPurchased = true;
        Help.SetCustomMetaData(PIRREL_PU_KEY, "true");
        if (!await IsReadyFor(nameof(UpdatePurchase)))
            return;
        var request =
            new UpdatePurchaseRequest { repoId = RepoId, purchaseItem = purchaseItem, purchaseSum = purchasePrice };
        TraceFailure(nameof(UpdatePurchase), await Backend.UpdatePurchase(HalcyraHelper.SessionKey, request));
    }

    static async Task<bool> PaysAnywhere()
    {
        // The totals are floats by name; a failed request or a missing "purchaseCount" means no
        // known purchase.
        if (await GetGlobalData() is not { } totals || !totals.TryGetValue("purchaseCount", out float count))
            return false;
        Trace($"SetPuToHelpMetaData :: has purchaseCount : isPU ? : {count >= 1}");
        return count >= 1;
    }

    static void TraceFailure(string operation, ServiceResponse? reply)
    {
        if (reply?.IsSuccess() != true)
            Trace($"{operation} Fail. response result is not success. reason : {reply?.reason ?? "null response"}");
    }
}
