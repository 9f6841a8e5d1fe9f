/*
 * Keeps a table from identity to owning account and lets an authenticated caller look up, claim or
 * release an identity. The link record alone decides who owns an identity. The account's
 * Identities set is only the way back from an account to its links, and may list identities it has
 * lost. Forget depends on that set, so LinkSocialId has to keep it complete, while OwnerOf weeds
 * out stale entries wherever the set is read.
 */
using System.Linq;
using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>Links social identities to accounts: one account to an identity.</summary>
sealed class SocialService(BackendContext backend) : Service
{
    readonly Table<Link> links = backend.Store.Table<Link>("social-links");

    AccountBook Accounts => backend.Accounts;

    public override void Map(RouteTable routes)
    {
        routes.Post("/GetSocialId", GetSocialId);
        routes.Post("/LinkSocialId", LinkSocialId);
        routes.Post("/UnlinkSocialId", UnlinkSocialId);
    }

    public override void Forget(string userId)
    {
        foreach (string identity in Accounts.Find(userId)?.Identities ?? [])
        {
            // An identity that has moved belongs to another account by now, and its link must
            // survive this deletion.
            if (OwnerOf(identity) == userId)
                links.Delete(identity);
        }
    }

    Reply GetSocialId(Request request)
    {
        Accounts.Authenticate(request);
        return OwnerOf(IdentityIn(request.Json<SocialParam>())) is { } userId
            ? Reply.Json(new { result = "success", userId, password = Accounts.PasswordOf(userId) })
            : Reply.Json(new { result = "not found" });
    }

    Reply LinkSocialId(Request request)
    {
        Account account = Accounts.Authenticate(request);
        var param = request.Json<SocialParam>();
        string identity = IdentityIn(param);
        // A free identity and one already linked here pass. One held elsewhere passes only when
        // the caller names its holder as previousId, which moves it.
        if (OwnerOf(identity) is { } owner && owner != account.UserId && owner != param.PreviousId)
            return Reply.Failure("the identity is linked to another account");

        // Kept to those still linked here, so that the record does not grow with every identity it ever had.
        HashSet<string> identities =
            [.. account.Identities.Where(linked => OwnerOf(linked) == account.UserId), identity];
        if (!identities.SetEquals(account.Identities))
            Accounts.Save(new Account { UserId = account.UserId, IsDeleted = account.IsDeleted, Identities = identities });
        // Written after the account: if this write fails, the set merely has an entry that Forget
        // skips, whereas the other order could leave a link that Forget never finds.
        links.Put(identity, new Link(account.UserId));
        return Reply.Success();
    }

    Reply UnlinkSocialId(Request request)
    {
        Account account = Accounts.Authenticate(request);
        string identity = IdentityIn(request.Json<SocialParam>());
        if (OwnerOf(identity) != account.UserId)
            return Reply.Failure("the identity is not linked to this account");

        links.Delete(identity);
        return Reply.Success();
    }

    /// <summary>
    /// The type in front keeps equal ids of two networks apart: GOOGLE with id 42 gives
    /// "GOOGLE:42".
    /// </summary>
    static string IdentityIn(SocialParam param) => param.SocialType is "FACEBOOK" or "GOOGLE" or "APPLE"
        ? $"{param.SocialType}:{Request.Require(param.SocialId, "socialId")}"
        : throw new RefusalException("unknown socialType");

    string? OwnerOf(string identity) => links.Find(identity)?.UserId;

    sealed record SocialParam(string? SocialType, string? SocialId, string? PreviousId);

    sealed record Link([property: JsonRequired] string UserId);
}
