using System.Linq;
using System.Text;

namespace Lumivale.Backend;

/// <summary>Offers the operator's gifts to every account, until that account has received them.</summary>
sealed class GiftService(BackendContext backend) : Service
{
    /// <summary>
    /// What one list may hold, and one gift in it as sent: the client takes no longer list, nor a name or a value
    /// longer than a gift can hold, so a gift beyond these is never offered rather than offered to no purpose.
    /// </summary>
    internal const int MostGifts = 100_000;

    internal const int MostGiftBytes = 1024;

    readonly Table<Receipts> receipts = backend.Store.Table<Receipts>("gifts");

    public override void Map(RouteTable routes)
    {
        routes.Post("/LoadItems", LoadItems);
        routes.Post("/ReceiveItems", request => Receive(request, claim => [claim.ItemId]));
        routes.Post("/ReceiveMultipleItems", request => Receive(request, claim => claim.ItemIds ?? []));
    }

    public override void Forget(string userId) => receipts.Delete(userId);

    Reply LoadItems(Request request) => Reply.Json(new
    {
        result = "success",
        items = PendingFor(backend.Accounts.Authenticate(request).UserId).Select(Offer).Take(MostGifts),
    });

    static object Offer(Gift gift) => new
    {
        _id = gift.Id,
        type = gift.Source,
        itemId = gift.Item,
        itemName = gift.Name ?? gift.Item,
        itemCount = gift.Amount,
        inGameNotiTitle = gift.Title,
        inGameNotiMsg = gift.Text,
    };

    // All or nothing, and never twice: the client grants whatever it has asked for.
    Reply Receive(Request request, Func<Claim, string?[]> idsOf)
    {
        string userId = backend.Accounts.Authenticate(request).UserId;
        string?[] ids = idsOf(request.Json<Claim>());
        if (ids.Length == 0 || ids.Except(PendingFor(userId).Select(gift => gift.Id)).Any())
            return Reply.Failure("no such gift");

        receipts.Put(userId, new Receipts([.. ReceivedBy(userId), .. ids]));
        return Reply.Success();
    }

    string?[] ReceivedBy(string userId) => receipts.Find(userId)?.Ids ?? [];

    IEnumerable<Gift> PendingFor(string userId) => (backend.Operator.Read<Settings>().Gifts ?? [])
        .OfType<Gift>()
        .Where(gift => !string.IsNullOrEmpty(gift.Id) && !string.IsNullOrEmpty(gift.Item)
            && Encoding.UTF8.GetByteCount(Wire.Format(Offer(gift))) <= MostGiftBytes)
        .ExceptBy(ReceivedBy(userId), gift => gift.Id);

    sealed record Claim(string? ItemId, string?[]? ItemIds);

    sealed record Receipts(string?[]? Ids);

    sealed class Settings
    {
        public Gift?[]? Gifts { get; init; }
    }

    sealed class Gift
    {
        public string? Id { get; init; }
        public string? Item { get; init; }
        public string Source { get; init; } = "inventory";
        public int Amount { get; init; } = 1;
        public string? Name { get; init; }
        public string? Title { get; init; }
        public string? Text { get; init; }
    }
}
