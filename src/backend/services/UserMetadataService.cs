/*
 * Keeps one purchase record per account in the users table, and in the families table the accounts
 * that share a social id. Every route starts from Own, which authenticates the caller and finds or
 * builds its record. The writing routes derive a changed copy and pass it to Store, which stamps,
 * saves and returns it. UpdateSocial fills the families; Read and ReadAll gather their members'
 * records through Relatives.
 */
using System.Globalization;
using System.Linq;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumivale.Backend;

/// <summary>Keeps what each account has bought, and adds it up over the accounts of one social identity.</summary>
sealed class UserMetadataService(BackendContext backend) : Service
{
    readonly Table<User> users = backend.Store.Table<User>("users");
    readonly Table<Family> families = backend.Store.Table<Family>("families");

    public override void Map(RouteTable routes)
    {
        // For an account that already has a record this keeps it, and only updatedAt changes.
        routes.Post("/user/Create", request => Store(Own(request)));
        routes.Post("/user/UpdateSocial", UpdateSocial);
        routes.Post("/user/UpdatePurchase", UpdatePurchase);
        routes.Post("/user/Replace", Replace);
        routes.Post("/user/Read", request => Reply.Json(new { result = "success", user = Relatives(request) }));
        routes.Post("/user/ReadAll", ReadAll);
    }

    /// <summary>
    /// The id stays listed in its families, where Relatives skips it for want of a record, until a
    /// later UpdateSocial drops deleted accounts.
    /// </summary>
    public override void Forget(string userId) => users.Delete(userId);

    Reply UpdateSocial(Request request)
    {
        User user = Own(request);
        var body = request.Json<Body>();
        string socialId = Request.Require(body.SocialId, "socialId");
        HashSet<string> identities = backend.Accounts.Authenticate(request).Identities;
        // The colon makes the whole id match: with the identity x:9123, the id 9123 passes and 123
        // does not.
        if (!identities.Any(identity => identity.EndsWith(":" + socialId, StringComparison.Ordinal)))
            return Reply.Failure("the identity is not linked to this account");

        // Without the accounts deleted since, so that the record does not grow with every account the player had.
        string[] members = [.. MembersOf(socialId).Where(member => backend.Accounts.Find(member) is { IsDeleted: false })];
        // Union lists the caller once, however often it links the same identity.
        families.Put(socialId, new Family([.. members.Union([user.userId])]));
        return Store(user with { repoId = body.RepoId });
    }

    Reply UpdatePurchase(Request request)
    {
        User user = Own(request);
        var body = request.Json<Body>();
        // A missing sum fails to parse. NaN and infinity do parse, and are refused because one of
        // them would spoil the running total for good.
        if (!float.TryParse(body.PurchaseSum, CultureInfo.InvariantCulture, out float price) || !float.IsFinite(price))
            throw new RefusalException("purchaseSum is not a number");
        // The new values are worked out before Store runs, so a purchase without an item is
        // refused with nothing counted.
        return Store(user with
        {
            repoId = body.RepoId,
            isRich = true,
            purchaseCount = user.purchaseCount + 1,
            purchaseSum = user.purchaseSum + price,
            lastPurchaseItem = Request.Require(body.PurchaseItem, "purchaseItem"),
            lastPurchaseAt = backend.Options.UtcNow(),
        });
    }

    Reply Replace(Request request)
    {
        User user = Own(request);
        var body = request.Json<Body>();
        User replacement = body.NewData ?? throw new RefusalException("newData is missing");
        // Everything else comes from the client, counts and sums included. The id stays the
        // caller's own, so the replacement cannot land on another account's record.
        return Store(replacement with { userId = user.userId, repoId = body.RepoId, createdAt = user.createdAt });
    }

    Reply ReadAll(Request request)
    {
        User[] all = Relatives(request);
        var response = new
        {
            purchaseCount = all.Sum(user => user.purchaseCount),
            purchaseSum = all.Sum(user => user.purchaseSum),
        };
        return Reply.Json(new { result = "success", response });
    }

    /// <summary>
    /// The caller's record first, then those of the identity's other accounts if the caller is one of them.
    /// </summary>
    User[] Relatives(Request request)
    {
        User own = Own(request);
        string[] members = MembersOf(request.Json<Body>().SocialId ?? "");
        // Naming a social id is not enough: a caller outside the family gets only its own record.
        // Except keeps the caller from being counted twice, and OfType drops members that have no
        // record.
        return members.Contains(own.userId)
            ? [own, .. members.Except([own.userId]).Select(users.Find).OfType<User>()]
            : [own];
    }

    string[] MembersOf(string socialId) => families.Find(socialId)?.UserIds ?? [];

    User Own(Request request)
    {
        string userId = backend.Accounts.Authenticate(request).UserId;
        // A new record is only built here, not saved; it reaches the table when a route passes it
        // to Store.
        return users.Find(userId) ?? new User { userId = userId, createdAt = backend.Options.UtcNow() };
    }

    /// <summary>
    /// The record's own userId is the key, so callers must pass one that still carries the
    /// authenticated id.
    /// </summary>
    Reply Store(User changed)
    {
        User user = changed with { updatedAt = backend.Options.UtcNow() };
        users.Put(user.userId, user);
        return Reply.Json(new { result = "success", user });
    }

    sealed record Body(string? RepoId, string? SocialId, string? PurchaseItem, string? PurchaseSum, User? NewData);

    /// <summary>
    /// A stored family without UserIds fails to parse, so the table sets it aside and tries the
    /// backup, and MembersOf meets no null list.
    /// </summary>
    sealed record Family([property: JsonRequired] string[] UserIds);

    // Stored as it is sent.
    sealed record User
    {
        public string userId { get; init; } = "";
        public string? repoId { get; init; }
        public bool isRich { get; init; }
        public int purchaseCount { get; init; }
        public float purchaseSum { get; init; }
        public string? lastPurchaseItem { get; init; }
        public JObject? dataMap { get; init; }
        public DateTime createdAt { get; init; }
        public DateTime updatedAt { get; init; }
        public DateTime? lastPurchaseAt { get; init; }
    }
}
