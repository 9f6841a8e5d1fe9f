using System.Linq;

namespace CorlaModule.Utility;

/// <summary>Hashes, index queries and log decoration of texts.</summary>
public static partial class StringExtension
{
    const ulong HashSeed = 5381;
    const ulong HashFactor = 33;

    /// <summary>A hash that, unlike <see cref="string.GetHashCode()"/>, is the same in every process.</summary>
    public static ulong Hash(this string str) => str.Aggregate(HashSeed, (hash, c) => unchecked(hash * HashFactor + c));

    /// <summary>
    /// The numbers that a query such as "1,3-5,8-" names. The bounds stand in for a range's missing ends; a piece
    /// that cannot be read is logged and skipped.
    /// </summary>
    public static IEnumerable<int> QueryToIndices(this string query, int min = 0, int max = int.MaxValue - 1) =>
        query.Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(piece => IndicesOf(piece, min, max));

    static IEnumerable<int> IndicesOf(string piece, int start, int end)
    {
        if (int.TryParse(piece, out int single))
            return [single];

        if (piece.Split('-') is not [string left, string right])
            return Reject(piece, "나눠진 부분이 하이픈으로 연결되어 있지 않습니다: " + piece);
        if (left.Length > 0 && !int.TryParse(left, out start))
            return Reject(piece, $"하이픈 앞을 숫자로 변환할 수 없습니다: {piece} -> {left}");
        if (right.Length > 0 && !int.TryParse(right, out end))
            return Reject(piece, $"하이픈 뒤를 숫자로 변환할 수 없습니다: {piece} -> {right}");
        if (end < start)
            return Reject(piece, "시작 숫자가 뒤 숫자보다 큽니다. " + piece);

        return Enumerable.Range(start, end - start + 1);
    }

    static int[] Reject(string piece, string reason)
    {
        Log.Info(reason);
        Log.Info(piece + "은 변환할 수 없습니다.");
        return [];
    }
}
