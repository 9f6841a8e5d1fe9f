using System.IO;
using System.Security.Cryptography;

namespace Lumivale.Engine;

/// <summary>The key of <see cref="ProtectedPrefs"/>, in a file that only its user can read.</summary>
static class UserKey
{
    internal const string FileName = "user.key";
    const int KeyBytes = 32;

    /// <summary>
    /// Reads or creates the key. It belongs outside the data folder, so that a copy of that folder gives no credential
    /// away, and goes there only for a user who has nowhere else to write.
    /// </summary>
    public static byte[] Open(string dataFolder, string keyFolder)
    {
        string preferred = Path.Combine(keyFolder, FileName);
        string lastResort = Path.Combine(dataFolder, FileName);
        if ((SafeFile.Read(lastResort, Parse) ?? SafeFile.Read(preferred, Parse)) is { } key)
            return key;

        try
        {
            return Create(preferred);
        }
        catch (StorageException e)
        {
            Log.Warning($"{e.Message} The key is kept in the data folder instead.");
            return Create(lastResort);
        }
    }

    static byte[] Create(string path)
    {
        byte[] key = RandomNumberGenerator.GetBytes(KeyBytes);
        byte[] content = [.. key, .. SHA256.HashData(key)];

        // The file never changes, so only a second write gives it a backup.
        SafeFile.Write(path, content);
        SafeFile.Write(path, content);
        return key;
    }

    static byte[]? Parse(byte[] content)
    {
        byte[] key = content[..KeyBytes];
        return content.AsSpan(KeyBytes).SequenceEqual(SHA256.HashData(key)) ? key : null;
    }
}
