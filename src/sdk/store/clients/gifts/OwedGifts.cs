using System.Globalization;
using System.Linq;

namespace Wrenfold;

/// <summary>
/// A batch of gifts as one owed record: the account, each item once, and a short row of each gift. Written out one
/// by one, a hundred thousand gifts came to some 15 MB in every save until they were granted.
/// </summary>
static class OwedGifts
{
    // Every field is escaped, so that none of these can stand inside one.
    const char Part = '|';
    const char Row = ' ';
    const char Field = ',';

    public static string Write(string? userId, IReadOnlyList<ItemInfo> gifts)
    {
        List<(string? Type, string? ItemId)> kinds = [.. gifts.Select(gift => (gift.type, gift.itemId)).Distinct()];
        Dictionary<(string?, string?), int> indexOf = kinds.Select((kind, i) => (kind, i)).ToDictionary();
        return string.Join(
            Part,
            Escape(userId),
            string.Join(Row, kinds.Select(kind => Escape(kind.Type) + Field + Escape(kind.ItemId))),
            string.Join(Row, gifts.Select(gift => string.Join(
                Field,
                Escape(gift._id),
                indexOf[(gift.type, gift.itemId)].ToString(CultureInfo.InvariantCulture),
                gift.itemCount.ToString(CultureInfo.InvariantCulture)))));
    }

    /// <exception cref="FormatException">The record is damaged.</exception>
    public static (string UserId, ItemInfo[] Gifts) Read(string record)
    {
        string[] parts = record.Split(Part);
        if (parts.Length != 3)
            throw new FormatException("An owed batch of gifts is damaged.");

        string[][] kinds = [.. Rows(parts[1]).Select(kind => kind.Select(Uri.UnescapeDataString).ToArray())];
        ItemInfo[] gifts =
        [
            .. Rows(parts[2]).Select(row =>
            {
                string[] kind = kinds[int.Parse(row[1], CultureInfo.InvariantCulture)];
                return new ItemInfo
                {
                    _id = Uri.UnescapeDataString(row[0]),
                    type = kind[0],
                    itemId = kind[1],
                    itemCount = int.Parse(row[2], CultureInfo.InvariantCulture),
                };
            }),
        ];
        return (Uri.UnescapeDataString(parts[0]), gifts);

        static IEnumerable<string[]> Rows(string part) =>
            part.Split(Row, StringSplitOptions.RemoveEmptyEntries).Select(row => row.Split(Field));
    }

    static string Escape(string? text) => Uri.EscapeDataString(text ?? "");
}
