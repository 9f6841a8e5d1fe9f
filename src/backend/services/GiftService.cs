using System.Linq;
using System.Net;
using System.Text;
using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>Offers the operator's gifts to every account, until that account has received them.</summary>
sealed class GiftService(BackendContext backend) : Service
{
    /// <summary>
    /// The most that a page of received ids holds, as JSON. An account's newest ids are in its record, under its user
    /// id; once they pass this, the oldest go to pages that are written once and never again, so that no write grows
    /// with all that the account has ever received.
    /// </summary>
    internal const int PageBytes = 256 * 1024;

    // Around the ids of a page, and around those of a receipt with room for a little white space.
    const int PageFrameBytes = 16;
    const int ReceiptFrameBytes = 1024;

    // Each character of an id as a JSON writer may escape it, and the quotes and the comma around it.
    const int MostBytesPerChar = 6;
    const int IdFrameBytes = 3;

    /// <summary>
    /// What one list may hold, and one gift in it as sent: the client takes no longer list, nor a name or a value
    /// longer than a gift can hold, so a gift beyond these is never offered rather than offered to no purpose.
    /// </summary>
    internal const int MostGifts = 100_000;

    internal const int MostGiftBytes = 1024;

    readonly Table<Receipts> receipts = backend.Store.Table<Receipts>("gifts", refusesLoss: true);

    public override void Map(RouteTable routes)
    {
        routes.Post("/LoadItems", LoadItems);
        routes.Post("/ReceiveItems", request => Receive(request, claim => [claim.ItemId]));
        routes.Post("/ReceiveMultipleItems", request => Receive(request, claim => claim.ItemIds ?? []));
    }

    public override void Forget(string userId) => receipts.Delete(userId);

    Reply LoadItems(Request request)
    {
        string userId = backend.Accounts.Authenticate(request).UserId;
        return Reply.Json(new
        {
            result = "success",
            items = Listing(PendingFor(ReceivedBy(userId, receipts.Find(userId)))).Take(MostGifts).Select(Offer),
        });
    }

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
        Receipts? record = receipts.Find(userId);
        if (ids.Length == 0 || ids.Except(PendingFor(ReceivedBy(userId, record)).Select(gift => gift.Id)).Any())
            return Reply.Failure("no such gift");

        Note(userId, record, [.. ids.OfType<string>().Distinct()]);
        return Reply.Success();
    }

    /// <summary>
    /// Adds the ids to the account's record, moving its oldest to new pages while the rest would pass one. The pages
    /// are read only once the record counts them, so a receipt that fails on the way has noted nothing.
    /// </summary>
    void Note(string userId, Receipts? record, string[] ids)
    {
        List<string> newest = [.. record?.Ids?.OfType<string>() ?? [], .. ids];
        int[] bytes = [.. newest.Select(id => Encoding.UTF8.GetByteCount(Wire.Format(id)) + 1)];
        long left = PageFrameBytes + bytes.Sum(size => (long)size);
        int pages = record?.Pages ?? 0, start = 0;
        Table<Page> book = receipts.Parts<Page>(userId);
        while (left > PageBytes)
        {
            int end = start;
            for (long page = PageFrameBytes; end < newest.Count && (end == start || page + bytes[end] <= PageBytes); end++)
                page += bytes[end];
            book.Put(PageKey(pages++), new Page([.. newest[start..end]]));
            left -= bytes[start..end].Sum(size => (long)size);
            start = end;
        }

        receipts.Put(userId, new Receipts([.. newest[start..]], pages > 0 ? pages : null));
    }

    /// <summary>Every id that the account has received.</summary>
    /// <exception cref="RefusalException">A page that the record counts cannot be read.</exception>
    HashSet<string> ReceivedBy(string userId, Receipts? record)
    {
        HashSet<string> received = [.. record?.Ids?.OfType<string>() ?? []];
        Table<Page> book = receipts.Parts<Page>(userId);
        for (int page = 0; page < (record?.Pages ?? 0); page++)
        {
            if (book.Find(PageKey(page)) is not { } found)
            {
                backend.Options.ReportProblem(
                    $"A page of the gifts received by the account {userId} is missing; its gifts are refused until "
                    + "it is restored or its receipts are deleted.");
                throw new RefusalException("the record is damaged", HttpStatusCode.InternalServerError);
            }

            received.UnionWith(found.Ids);
        }

        return received;
    }

    static string PageKey(int page) => page.ToString(System.Globalization.CultureInfo.InvariantCulture);

    IEnumerable<Gift> PendingFor(HashSet<string> received) => (backend.Operator.Read<Settings>().Gifts ?? [])
        .OfType<Gift>()
        .Where(gift => !string.IsNullOrEmpty(gift.Id) && !string.IsNullOrEmpty(gift.Item)
            && Encoding.UTF8.GetByteCount(Wire.Format(Offer(gift))) <= MostGiftBytes)
        .Where(gift => !received.Contains(gift.Id!));

    /// <summary>
    /// A receipt names every gift that was listed with it, so the service lists, in order, as many as one request
    /// can name; the rest follow at later loads.
    /// </summary>
    static IEnumerable<Gift> Listing(IEnumerable<Gift> pending)
    {
        long bytes = ReceiptFrameBytes;
        foreach (Gift gift in pending)
        {
            bytes += MostBytesOf(gift.Id!);
            if (bytes > Request.MaxBodyBytes)
                yield break;
            yield return gift;
        }
    }

    static long MostBytesOf(string id) => ((long)id.Length * MostBytesPerChar) + IdFrameBytes;

    sealed record Claim(string? ItemId, string?[]? ItemIds);

    /// <summary>An account's newest received ids, and how many pages hold the older ones.</summary>
    sealed record Receipts(string?[]? Ids, int? Pages = null);

    sealed record Page([property: JsonRequired] string[] Ids);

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
