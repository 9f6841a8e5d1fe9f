using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Quorvel;

namespace CorlaModule.Utility;

/// <summary>Sorts users into buckets that stay the same from launch to launch.</summary>
public static class UserUniqueIndex
{
    /// <summary>The digest of the vendor id as it was at first use.</summary>
    public static byte[] HashedVid => field ??= MD5.HashData(Encoding.ASCII.GetBytes(Profile.VID));

    /// <summary>The user's bucket, from 0 to <paramref name="max"/> - 1.</summary>
    public static int GetUniqueIndex(int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(max);

        // Widened first: the magnitude of the lowest int is not an int.
        long firstWord = BinaryPrimitives.ReadInt32LittleEndian(HashedVid);
        return (int)(Math.Abs(firstWord) % max);
    }
}
